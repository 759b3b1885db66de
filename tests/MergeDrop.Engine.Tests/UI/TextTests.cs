namespace MergeDrop.Engine.Tests.UI;

public class TextTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 1000);
    readonly Canvas canvas;

    public TextTests() => canvas = UITestScene.PixelCanvas();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The upper left alignment gives line positions a fixed starting point; the alignment test
    /// overrides it.
    /// </summary>
    Text Make(string value, float w, float h, int size = 20)
    {
        var text = UIBuilder.CreateText("t", canvas.Transform, value, size, alignment: TextAnchor.UpperLeft);
        text.RectTransform.SizeDelta = new Vector2(w, h);
        return text;
    }

    /// <summary>
    /// Unknown tags and a lone &lt; stay as text. A colour tag with an unreadable value also stays,
    /// yet its closing tag is still removed.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>red</color> plain", "red plain")]
    [InlineData("<b>bold</b> and <color=#00FF00AA><b>both</b></color>", "bold and both")]
    [InlineData("Score <color=yellow>+10</color>", "Score +10")]
    [InlineData("<i>it</i><size=30>big</size>", "itbig")]
    [InlineData("a < b and <unknown> stays", "a < b and <unknown> stays")]
    [InlineData("<color=#XYZ>bad</color>", "<color=#XYZ>bad")]
    [InlineData("no tags", "no tags")]
    public void Rich_text_tags_are_stripped_and_never_drawn(string source, string plain)
    {
        Assert.Equal(plain, RichTextParser.Strip(source));
        // Wide enough to keep each sample on one line, so wrapping cannot affect the runs.
        var text = Make(source, 2000, 100);
        var drawn = string.Empty;
        foreach (var run in text.Layout.Runs) drawn += run.Text;
        // Spaces are removed from both sides, so the check does not depend on how runs carry them.
        Assert.Equal(plain.Replace(" ", ""), drawn.Replace(" ", ""));
    }

    [Fact]
    public void A_value_set_from_characters_reads_lays_out_and_changes_like_one_set_as_a_string()
    {
        var chars = Make("", 1000, 100);
        var plain = Make("", 1000, 100);
        foreach (var (value, number) in new[] { ("1234", 1234L), ("98", 98L), ("-7", -7L) })
        {
            // Setting a number must give the same value, size and preferred width as setting its
            // text. The values get shorter and then negative, which would show characters left
            // over from the one before.
            chars.SetValue(number);
            plain.Value = value;
            Assert.Equal(value, chars.Value);
            Assert.Equal(value, chars.PlainText);
            Assert.Equal(plain.Layout.Size, chars.Layout.Size);
            Assert.Equal(value, Assert.Single(chars.Layout.Runs.ToArray()).Text.ToString());
            Assert.Equal(plain.PreferredWidth, chars.PreferredWidth);
        }
        // A value set from characters still goes through the tag parser.
        chars.SetValue("a <b>b</b>".AsSpan());
        Assert.Equal("a b", chars.PlainText);
        // Mixes both ways of setting the same content; the number must read back correctly after a
        // string.
        chars.Value = "12";
        chars.SetValue(12);
        Assert.Equal("12", chars.Value);
    }

    [Fact]
    public void Colour_and_bold_tags_become_styled_runs()
    {
        var text = Make("a<color=#FF0000>b<b>c</b></color>d", 1000, 100);
        var runs = text.Layout.Runs;
        Assert.Equal(4, runs.Length);
        Assert.False(runs[0].HasColor);
        Assert.True(runs[1].HasColor);
        Assert.Equal(Color.Red, runs[1].Color);
        // The inner bold tag adds to the colour around it instead of replacing it.
        Assert.True(runs[2].Bold && runs[2].HasColor);
        Assert.False(runs[3].HasColor || runs[3].Bold);
        // The tag supplies the colour, while the alpha of the text's own colour still fades it.
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].ResolveColor(new Color(1, 1, 1, 0.5f)));
    }

    [Fact]
    public void Long_text_wraps_at_spaces_within_the_width()
    {
        // 20 px characters are 11 px wide: two words and a space need 99 px.
        var text = Make("aaaa bbbb cccc", 90, 200);
        var lines = text.Layout.Lines;
        Assert.Equal(3, lines.Length);
        // Start and Length index into the text without tags and leave out the space at the break.
        Assert.Equal("bbbb", text.Layout.PlainText.Substring(lines[1].Start, lines[1].Length));
        Assert.Equal(24f, lines[0].Top - lines[1].Top, 3);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Without wrapping the 14 characters stay on one line, though at 154 px it is wider than
        // the rectangle.
        Assert.Equal(1, text.Layout.Lines.Length);
    }

    /// <summary>
    /// The block is 44 × 24 in a 100 × 100 rectangle around the origin. Centred it starts at -22
    /// with its top at 12; at the lower right it starts at 50 - 44 = 6 with its top at -50 + 24 =
    /// -26.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -50f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, -22f, 12f)]
    [InlineData(TextAnchor.LowerRight, 6f, -26f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor anchor, float x, float top)
    {
        var text = Make("abcd", 100, 100);
        text.Alignment = anchor;
        var line = text.Layout.Lines[0];
        Assert.Equal(x, line.X, 2);
        Assert.Equal(top, line.Top, 2);
    }

    [Fact]
    public void Best_fit_shrinks_the_size_until_the_text_fits()
    {
        var text = Make("a fairly long label", 120, 30, size: 40);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 8;
        text.ResizeTextMaxSize = 40;
        int fitted = text.ResolvedFontSize;
        // At 40 px a single line is already higher than 30, so the result has to be below the
        // maximum.
        Assert.InRange(fitted, 8, 39);
        Assert.True(text.Layout.Size.Y <= 30.01f && text.Layout.Size.X <= 120.01f);
        // One size up would not fit.
        var bigger = Make("a fairly long label", 120, 30, size: fitted + 1);
        Assert.True(bigger.Layout.Size.Y > 30f || bigger.Layout.Size.X > 120f);

        text.RectTransform.SizeDelta = new Vector2(1000, 200);
        // With more room the size grows back, but no further than the maximum.
        Assert.Equal(40, text.ResolvedFontSize);
    }

    [Fact]
    public void Best_fit_stops_at_the_minimum_size()
    {
        var text = Make("far too much text for a tiny box", 20, 10, size: 30);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 12;
        // The minimum wins even where the text still does not fit.
        Assert.Equal(12, text.ResolvedFontSize);
    }

    [Fact]
    public void Truncate_drops_lines_below_the_rectangle()
    {
        var text = Make("one\ntwo\nthree", 200, 50);
        Assert.Equal(3, text.Layout.Lines.Length);
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        // Three lines need 72 px and two need 48, so the third does not fit into 50.
        Assert.Equal(2, text.Layout.Lines.Length);
    }

    [Fact]
    public void Layout_is_cached_until_the_text_or_the_rectangle_changes()
    {
        var text = Make("hello", 200, 50);
        var first = text.Layout.Version;
        host.Step(3);
        Assert.Equal(first, text.Layout.Version);
        // Assigning an equal value must not cause a new layout.
        text.Value = "hello";
        Assert.Equal(first, text.Layout.Version);
        text.Value = "world";
        int second = text.Layout.Version;
        Assert.NotEqual(first, second);
        // A new size counts as a change even though the short word would be laid out the same way.
        text.RectTransform.SizeDelta = new Vector2(300, 50);
        Assert.NotEqual(second, text.Layout.Version);
    }

    [Fact]
    public void A_new_measurer_is_used_on_the_next_layout()
    {
        var text = Make("abc", 500, 50);
        float before = text.Layout.Size.X;
        var previous = TextMetrics.Measurer;
        try
        {
            TextMetrics.Measurer = new DoubleWidth();
            // Neither the text nor its rectangle changed, so the cached layout has to notice the
            // new measurer by itself.
            Assert.Equal(before * 2, text.Layout.Size.X, 2);
        }
        finally { TextMetrics.Measurer = previous; }
    }

    // Headless metrics: 20 px text is 24 px high and 11 px wide a character.
    [Theory]
    [InlineData("ab", 1000, 100, 25)]  // room enough: the full scale
    [InlineData("abcd", 44, 100, 20)]  // already at the edge: stays as designed
    [InlineData("abcd", 100, 26, 21)]  // the height stops it on the way
    [InlineData("abcdefghij", 50, 30, 20)]  // overflowing as designed: no worse
    public void A_larger_text_scale_grows_texts_only_as_far_as_they_fit(string value, float w, float h, int expected)
    {
        var text = Make(value, w, h);
        try
        {
            // The full scale would give 20 × 1.25 = 25. In a height of 26 the text stops at 21,
            // whose line is 25.2 high, because 22 would need 26.4.
            TextMetrics.Scale = 1.25f;
            Assert.Equal(expected, text.ResolvedFontSize);
            // A result of 20 is exempt, since a text that overflows at its designed size is
            // allowed to go on doing so.
            Assert.True(expected == 20 || text.Layout.Size.X <= w && text.Layout.Size.Y <= h);
        }
        finally { TextMetrics.Scale = 1f; }
        // The scale must not leave a lasting mark on the text's own size.
        Assert.Equal(20, text.ResolvedFontSize);
    }

    /// <summary>
    /// Doubles widths but passes line heights through, so the test can expect exactly twice the
    /// width from one unchanged line.
    /// </summary>
    sealed class DoubleWidth : ITextMeasurer
    {
        readonly HeadlessTextMeasurer inner = new();
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => 2 * inner.MeasureWidth(text, fontSize, bold);
        public float GetLineHeight(float fontSize) => inner.GetLineHeight(fontSize);
    }
}
