namespace MergeDrop.Engine.Raylib;

/// <summary>
/// Measures with the metrics of the font the window draws with, so layouts (wrapping, alignment,
/// best fit) match what appears on screen. Widths scale exactly with the size; bold is the same
/// font (the default font is already bold).
/// </summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    readonly FontLibrary fonts;

    public RaylibTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float em = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int c = NextCodepoint(text, ref i);
            fonts.EnsureCodepoint(c);
            em += fonts.AdvancePerEm(c);
        }
        return em * fontSize;
    }

    public float GetLineHeight(float fontSize) => fonts.LineHeightPerEm * fontSize;

    /// <summary>The codepoint at <paramref name="i"/>; moves past the low half of a surrogate pair.</summary>
    public static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        char ch = text[i];
        if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(ch, text[i]);
        }
        return ch;
    }
}
