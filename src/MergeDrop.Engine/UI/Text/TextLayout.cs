using System.Runtime.InteropServices;

namespace MergeDrop.Engine;

/// <summary>
/// The cached result of laying out a <see cref="Text"/>: lines and styled runs positioned in the
/// text's local space. Rebuilt only when the text, its settings, its rectangle's size or the
/// measurer change; <see cref="Version"/> tells a renderer when its own caches (UTF-8, glyphs) are stale.
/// </summary>
public sealed class TextLayout
{
    internal readonly List<TextLine> LineList = new(4);
    internal readonly List<TextRun> RunList = new(4);
    internal readonly List<RichTextSpan> Spans = new(4);
    internal readonly List<(int Start, int End)> Breaks = new(4);

    ReadOnlyMemory<char> plain = string.Empty.AsMemory();
    string? plainText = string.Empty;

    /// <summary>The text without rich-text tags.</summary>
    public string PlainText
    {
        get => plainText ??= plain.ToString();
        internal set
        {
            plainText = value;
            plain = value.AsMemory();
        }
    }

    /// <summary>The plain text as characters; for a text set from characters, no string is made for it.</summary>
    internal ReadOnlyMemory<char> Plain => plain;

    /// <summary>Characters the text owns: they stay as they are until the text changes, which rebuilds the layout.</summary>
    internal void SetPlain(ReadOnlyMemory<char> chars)
    {
        plain = chars;
        plainText = null;
    }

    /// <summary>The size used, after best fit.</summary>
    public int FontSize { get; internal set; }

    public float LineHeight { get; internal set; }

    /// <summary>Width of the longest line and height of the block of lines.</summary>
    public Vector2 Size { get; internal set; }

    public int Version { get; internal set; }

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(LineList);

    public ReadOnlySpan<TextRun> Runs => CollectionsMarshal.AsSpan(RunList);

    /// <summary>Runs of one line.</summary>
    public ReadOnlySpan<TextRun> RunsOf(in TextLine line) => CollectionsMarshal.AsSpan(RunList).Slice(line.FirstRun, line.RunCount);
}
