namespace MergeDrop.Engine;

/// <summary>Measures text in the font the backend draws with. Sizes are in canvas units.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance from one line's top to the next at line spacing 1.</summary>
    float GetLineHeight(float fontSize);
}
