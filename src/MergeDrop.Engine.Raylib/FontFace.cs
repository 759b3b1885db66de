namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// One rasterised size of the font: a Raylib font whose atlas is premultiplied, plus a codepoint to
/// glyph lookup. Owned by <see cref="FontLibrary"/>.
/// </summary>
internal sealed unsafe class FontFace
{
    public Font Font;
    /// <summary>Ascender-to-descender height the glyphs were rasterised for.</summary>
    public int PixelHeight;
    /// <summary>Pixels per em of this face.</summary>
    public float EmPixels;
    /// <summary>Distance from a line's top to the baseline as Raylib rounded it.</summary>
    public int AscentPixels;
    public int Generation;
    /// <summary>The library's frame counter when this face last drew.</summary>
    public int LastUsed;
    public bool Owned;
    public readonly Dictionary<int, int> Index = new();
    public int FallbackIndex;

    public int GlyphOf(int codepoint) => Index.TryGetValue(codepoint, out var i) ? i : FallbackIndex;

    public ref GlyphInfo Glyph(int index) => ref Font.Glyphs[index];

    public ref Rectangle Rect(int index) => ref Font.Recs[index];
}
