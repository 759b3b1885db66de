/*
 * Turns tagged text into plain text plus style spans in one left-to-right scan. Parse copies
 * ordinary characters to a buffer and asks TryTag about each '<'; a recognised tag makes Flush
 * close the current segment before the style changes. The open colours form a stack and bold is a
 * depth count, so closing an inner tag brings the outer style back. Span positions refer to the
 * plain text, not to the source.
 */
using System.Text;

namespace MergeDrop.Engine;

/// <summary>
/// Splits text with <c>&lt;color=#RRGGBB[AA]&gt;</c> (or a colour name), <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and
/// <c>&lt;size=n&gt;</c> tags into plain text and styled spans. Colour and bold nest; italic and size are
/// accepted and dropped. Anything that is not a well-formed tag stays in the text as written.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Each thread creates its own buffers on first use in Parse, because a field initializer would
    /// run for one thread only. They keep their contents between calls, so Parse must clear them
    /// before scanning.
    /// </summary>
    [ThreadStatic] static StringBuilder? builder;
    [ThreadStatic] static List<Color>? colorStack;

    static readonly (string Name, Color Color)[] names =
    {
        ("black", Color.Black), ("white", Color.White), ("red", Color.Red), ("green", new Color(0, 0.5f, 0)),
        ("lime", Color.Green), ("blue", Color.Blue), ("yellow", new Color(1, 1, 0)), ("orange", new Color(1, 0.647f, 0)),
        ("grey", Color.Gray), ("gray", Color.Gray), ("cyan", new Color(0, 1, 1)), ("magenta", new Color(1, 0, 1)),
        ("purple", new Color(0.5f, 0, 0.5f)), ("brown", new Color(0.647f, 0.165f, 0.165f)),
    };

    /// <summary>The text without its tags.</summary>
    public static string Strip(string source)
    {
        var spans = new List<RichTextSpan>();
        return Parse(source, spans);
    }

    /// <summary>Fills <paramref name="spans"/> (cleared first; contiguous, covering the whole plain text) and returns the plain text.</summary>
    public static string Parse(string source, List<RichTextSpan> spans)
    {
        spans.Clear();
        source ??= string.Empty;
        // Without a '<' there can be no tag, so the source itself is returned with one unstyled
        // span, or none when it is empty.
        if (source.IndexOf('<') < 0)
        {
            if (source.Length > 0) spans.Add(new RichTextSpan(0, source.Length, false, default, false));
            return source;
        }
        var sb = builder ??= new StringBuilder(64);
        var colors = colorStack ??= new List<Color>(4);
        sb.Clear();
        colors.Clear();
        int bold = 0;
        int segStart = 0;
        int i = 0;
        while (i < source.Length)
        {
            char ch = source[i];
            // When the tag is rejected only the '<' is copied and the scan resumes at the next
            // character, so a real tag further on is still found: "a < <b>x" gives "a < x" with a
            // bold x.
            if (ch == '<' && TryTag(source, i, out int end, out var kind, out var color))
            {
                // The text gathered so far belongs to the old style, so it must be flushed before
                // the switch changes the colours or the depth.
                Flush(spans, segStart, sb.Length, colors, bold);
                switch (kind)
                {
                    case TagKind.ColorOpen: colors.Add(color); break;
                    // A closing tag with nothing open changes no style but is still removed from
                    // the text.
                    case TagKind.ColorClose: if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); break;
                    case TagKind.BoldOpen: bold++; break;
                    case TagKind.BoldClose: if (bold > 0) bold--; break;
                }
                segStart = sb.Length;
                i = end;
                continue;
            }
            sb.Append(ch);
            i++;
        }
        Flush(spans, segStart, sb.Length, colors, bold);
        return sb.ToString();
    }

    /// <summary>
    /// Skips empty segments and merges a segment into the previous span when the style is the same,
    /// so dropped tags don't split runs: "a&lt;i&gt;b&lt;/i&gt;c" yields one span (0, 3).
    /// </summary>
    static void Flush(List<RichTextSpan> spans, int start, int end, List<Color> colors, int bold)
    {
        if (end <= start) return;
        bool hasColor = colors.Count > 0;
        var span = new RichTextSpan(start, end - start, hasColor, hasColor ? colors[^1] : default, bold > 0);
        if (spans.Count > 0 && spans[^1].SameStyle(span) && spans[^1].Start + spans[^1].Length == start)
        {
            var last = spans[^1];
            spans[^1] = last with { Length = last.Length + span.Length };
            return;
        }
        spans.Add(span);
    }

    enum TagKind { ColorOpen, ColorClose, BoldOpen, BoldClose, Ignored }

    /// <summary>
    /// On success end is the index just past '&gt;'. On failure end may already be set, so the
    /// caller must use the out values only when the result is true.
    /// </summary>
    static bool TryTag(string s, int open, out int end, out TagKind kind, out Color color)
    {
        end = 0;
        kind = TagKind.Ignored;
        color = default;
        int close = s.IndexOf('>', open + 1);
        if (close < 0) return false;
        var tag = s.AsSpan(open + 1, close - open - 1);
        end = close + 1;
        if (Is(tag, "b")) { kind = TagKind.BoldOpen; return true; }
        if (Is(tag, "/b")) { kind = TagKind.BoldClose; return true; }
        if (Is(tag, "i") || Is(tag, "/i") || Is(tag, "/size")) return true;
        if (Is(tag, "/color")) { kind = TagKind.ColorClose; return true; }
        if (StartsWith(tag, "size="))
        {
            var v = tag[5..];
            // The number is discarded but must parse, so "<size=big>" stays in the text.
            return v.Length > 0 && float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _);
        }
        if (StartsWith(tag, "color="))
        {
            // Quotes around the value are optional.
            var v = tag[6..].Trim('"');
            if (v.Length == 0) return false;
            if (v[0] == '#')
            {
                if (!TryHex(v[1..], out color)) return false;
                kind = TagKind.ColorOpen;
                return true;
            }
            // An unknown name falls through to false, which leaves the tag visible as text.
            foreach (var (name, c) in names)
                if (v.Equals(name, StringComparison.OrdinalIgnoreCase)) { color = c; kind = TagKind.ColorOpen; return true; }
        }
        return false;
    }

    static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    static bool StartsWith(ReadOnlySpan<char> tag, string prefix) => tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);

    static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so they move up a byte and get an opaque one: FF8000 becomes
        // FF8000FF, read from the top as 255, 128, 0, 255.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
