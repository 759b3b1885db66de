namespace MergeDrop.Engine;

/// <summary>
/// A piece of a line in one style. X is measured from the line's left edge; Text never holds tags and
/// is a slice of the layout's plain text, valid until the text changes.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Text, int Start, float X, float Width, bool HasColor, Color Color, bool Bold)
{
    /// <summary>The run's colour given the text's drawn colour: a tag's colour keeps the text's alpha.</summary>
    public Color ResolveColor(Color textColor) => HasColor ? new Color(Color.R, Color.G, Color.B, Color.A * textColor.A) : textColor;
}
