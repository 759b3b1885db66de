namespace MergeDrop.Engine;

/// <summary>A font-free approximation: every character 0.55 × size wide (bold 0.6), lines 1.2 × size tall.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.6f : 0.55f);

    public float GetLineHeight(float fontSize) => fontSize * 1.2f;
}
