/*
 * Turns a text's characters and style spans into positioned lines and runs, all written into the
 * TextLayout that is passed in. Build settles the font size first, searching for a best fit and
 * then growing it by the text scale, and only then breaks, truncates and aligns at that size. Both
 * searches ask Fits, which runs the same BreakLines as the final pass. The layout's Breaks list is
 * shared scratch: each BreakLines call overwrites it, so it describes only the size tried last.
 * The layout's plain text and spans must be set before Build runs.
 */
namespace MergeDrop.Engine;

/// <summary>Line breaking, best fit and alignment for <see cref="Text"/>. Called only when a layout is stale.</summary>
internal static class TextLayoutBuilder
{
    /// <summary>
    /// Slack added to a limit before comparing, so that rounding in summed widths does not reject
    /// text that fits exactly: a line of 100.005 still fits a width of 100.
    /// </summary>
    const float Epsilon = 0.01f;

    public readonly struct Settings
    {
        public readonly int FontSize;
        public readonly bool Bold;
        public readonly TextAnchor Alignment;
        public readonly float LineSpacing;
        public readonly bool Wrap;
        public readonly bool Truncate;
        public readonly bool BestFit;
        /// <summary>
        /// Read only with BestFit, which then ignores FontSize. The two bounds may come in either
        /// order, and Build raises each to at least 1.
        /// </summary>
        public readonly int MinSize;
        public readonly int MaxSize;

        public Settings(int fontSize, bool bold, TextAnchor alignment, float lineSpacing, bool wrap, bool truncate, bool bestFit, int minSize, int maxSize)
        {
            FontSize = fontSize; Bold = bold; Alignment = alignment; LineSpacing = lineSpacing; Wrap = wrap;
            Truncate = truncate; BestFit = bestFit; MinSize = minSize; MaxSize = maxSize;
        }
    }

    /// <summary>Lays <paramref name="plain"/> (with its spans already in the layout) out in <paramref name="rect"/>.</summary>
    public static void Build(TextLayout layout, Rect rect, in Settings s)
    {
        var m = TextMetrics.Measurer;
        var chars = layout.Plain;
        var plain = chars.Span;
        var spans = layout.Spans;
        int size = Math.Max(1, s.FontSize);
        if (s.BestFit)
        {
            // Binary search for the largest size that fits, which relies on smaller sizes fitting
            // whenever a larger one does. From 10 to 40 it tries 25 first, then 33 if that fits or
            // 17 if not. When nothing fits, the smallest size stays.
            int lo = Math.Max(1, Math.Min(s.MinSize, s.MaxSize)), hi = Math.Max(1, Math.Max(s.MinSize, s.MaxSize));
            size = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fits(layout, m, rect, s, mid)) { size = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
        }
        if (TextMetrics.Scale > 1f) size = Grown(layout, m, rect, s, size);
        float maxWidth = s.Wrap ? rect.Width : float.PositiveInfinity;
        // Broken again even after a search, because Breaks may still hold the lines of a rejected
        // size.
        BreakLines(plain, spans, m, size, s.Bold, maxWidth, layout.Breaks);
        float lineHeight = m.GetLineHeight(size);
        float step = lineHeight * s.LineSpacing;
        int count = layout.Breaks.Count;
        if (s.Truncate && count > 0)
        {
            // The first line needs its full height and each further one a step. With height 100,
            // line height 30 and step 36, this gives 1 + floor(70.01 / 36) = 2 lines. A step of
            // zero or less cannot be divided by, so all lines stay.
            int fit = rect.Height + Epsilon < lineHeight ? 0 : 1 + (step > 0 ? (int)MathF.Floor((rect.Height - lineHeight + Epsilon) / step) : count);
            count = Math.Min(count, fit);
        }
        float blockHeight = count == 0 ? 0 : lineHeight + (count - 1) * step;
        int a = (int)s.Alignment;
        // Depends on the row-by-row order of TextAnchor: MiddleRight is 5, so 5 % 3 = 2 gives 1
        // (right) and 5 / 3 = 1 gives 0.5 (middle).
        float hAlign = (a % 3) * 0.5f, vAlign = (a / 3) * 0.5f;
        // Y points up, so the block hangs down from YMax. A block taller than the rectangle makes
        // the difference negative and, unless top-aligned, starts above it.
        float top = rect.YMax - (rect.Height - blockHeight) * vAlign;

        layout.LineList.Clear();
        layout.RunList.Clear();
        float maxLine = 0;
        for (int i = 0; i < count; i++)
        {
            var (start, end) = layout.Breaks[i];
            int firstRun = layout.RunList.Count;
            float x = 0;
            for (int k = 0; k < spans.Count; k++)
            {
                var sp = spans[k];
                // Clips the span to this line, so a span crossing a break yields one run on each
                // line. Characters outside the spans get no run and no width, and x advances in
                // list order, so spans must follow text order.
                int rs = Math.Max(start, sp.Start), re = Math.Min(end, sp.Start + sp.Length);
                if (re <= rs) continue;
                bool bold = s.Bold || sp.Bold;
                float w = m.MeasureWidth(plain.Slice(rs, re - rs), size, bold);
                // Slices the memory rather than the span because the run is stored in the layout;
                // the characters are not copied.
                layout.RunList.Add(new TextRun(chars.Slice(rs, re - rs), rs, x, w, sp.HasColor, sp.Color, bold));
                x += w;
            }
            maxLine = MathF.Max(maxLine, x);
            float lineX = rect.XMin + (rect.Width - x) * hAlign;
            layout.LineList.Add(new TextLine(firstRun, layout.RunList.Count - firstRun, start, end - start, lineX, top - i * step, x, lineHeight));
        }
        layout.FontSize = size;
        layout.LineHeight = lineHeight;
        layout.Size = new Vector2(maxLine, blockHeight);
        // Raised after the new lines and runs are in place, so a renderer that compares versions
        // drops what it cached from the old ones.
        layout.Version++;
    }

    /// <summary>
    /// The largest size up to the text scale's that still fits in as many lines (so no word is cut
    /// or pushed down); the designed size where even that one does not.
    /// </summary>
    static int Grown(TextLayout layout, ITextMeasurer m, Rect rect, in Settings s, int size)
    {
        int target = (int)MathF.Round(size * TextMetrics.Scale);
        // Fits is called for its side effect too: it fills Breaks at the starting size, and the
        // line count below is read from there.
        if (target <= size || !Fits(layout, m, rect, s, size)) return size;
        int lines = layout.Breaks.Count;
        int lo = size + 1, hi = target;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            // The count must be read after Fits, which has just refilled Breaks for mid. A size
            // that fits the height but wraps into an extra line is refused.
            if (Fits(layout, m, rect, s, mid) && layout.Breaks.Count <= lines) { size = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return size;
    }

    /// <summary>
    /// Tests one size against the rectangle's width and height, ignoring Truncate, and leaves that
    /// size's line breaks in the layout.
    /// </summary>
    static bool Fits(TextLayout layout, ITextMeasurer m, Rect rect, in Settings s, int size)
    {
        float maxWidth = s.Wrap ? rect.Width : float.PositiveInfinity;
        float widest = BreakLines(layout.Plain.Span, layout.Spans, m, size, s.Bold, maxWidth, layout.Breaks);
        int n = layout.Breaks.Count;
        float lh = m.GetLineHeight(size);
        // Same block height as in Build: three lines of 20 at spacing 1.2 take 20 + 2 * 24 = 68.
        float height = n == 0 ? 0 : lh + (n - 1) * lh * s.LineSpacing;
        return widest <= rect.Width + Epsilon && height <= rect.Height + Epsilon;
    }

    /// <summary>Width of the text between two indices, style by style.</summary>
    public static float Measure(ReadOnlySpan<char> plain, List<RichTextSpan> spans, ITextMeasurer m, float size, bool bold, int start, int end)
    {
        if (end <= start) return 0;
        float w = 0;
        for (int k = 0; k < spans.Count; k++)
        {
            var sp = spans[k];
            int rs = Math.Max(start, sp.Start), re = Math.Min(end, sp.Start + sp.Length);
            if (re > rs) w += m.MeasureWidth(plain.Slice(rs, re - rs), size, bold || sp.Bold);
        }
        return w;
    }

    /// <summary>
    /// Greedy breaking at spaces (and inside words longer than a line); '\n' always breaks. Fills
    /// <paramref name="lines"/> with character ranges without trailing spaces; returns the widest line.
    /// </summary>
    public static float BreakLines(ReadOnlySpan<char> plain, List<RichTextSpan> spans, ITextMeasurer m, float size, bool bold, float maxWidth, List<(int Start, int End)> lines)
    {
        lines.Clear();
        float widest = 0;
        int n = plain.Length;
        // Empty text gives no lines at all, unlike a lone line break, which gives two empty ones.
        if (n == 0) return 0;
        int p = 0;
        while (true)
        {
            // Each pass handles one paragraph, from p up to the next line break or the end of the
            // text.
            int pEnd = plain[p..].IndexOf('\n');
            pEnd = pEnd < 0 ? n : p + pEnd;
            int lineStart = p, lineEnd = p;
            float lineWidth = 0;
            bool hasWord = false;
            int pos = p;
            while (pos < pEnd)
            {
                int ws = pos;
                while (ws < pEnd && plain[ws] == ' ') ws++;
                int we = ws;
                while (we < pEnd && plain[we] != ' ') we++;
                // Only spaces are left. lineEnd still points behind the last word, so they stay
                // out of the range and the width.
                if (ws == we) break;
                if (hasWord)
                {
                    float gap = Measure(plain, spans, m, size, bold, lineEnd, ws);
                    float word = Measure(plain, spans, m, size, bold, ws, we);
                    // With a limit of 100, a line of 60, a gap of 5 and a word of 40 make 105, so
                    // the word moves down. An infinite limit never breaks here.
                    if (lineWidth + gap + word <= maxWidth + Epsilon)
                    {
                        lineWidth += gap + word;
                        lineEnd = we;
                        pos = we;
                        continue;
                    }
                    lines.Add((lineStart, lineEnd));
                    widest = MathF.Max(widest, lineWidth);
                    hasWord = false;
                    // The new line starts at the word, so the spaces before it belong to neither
                    // line. The same word is then placed below as a first word.
                    lineStart = lineEnd = ws;
                    lineWidth = 0;
                }
                // First word of a line; leading spaces count only at the start of a paragraph.
                if (lineStart != p) lineStart = ws;
                float w = Measure(plain, spans, m, size, bold, lineStart, we);
                if (w <= maxWidth + Epsilon)
                {
                    lineWidth = w;
                }
                else
                {
                    // A word longer than the line is cut between characters.
                    int chunk = lineStart;
                    float cw = 0;
                    for (int c = lineStart; c < we; c++)
                    {
                        float ch = Measure(plain, spans, m, size, bold, c, c + 1);
                        // The second condition keeps at least one character on each line, even
                        // when the limit is narrower than that character. With a limit of 25 and
                        // characters 10 wide, "abcdef" becomes "ab", "cd" and "ef".
                        if (cw + ch > maxWidth + Epsilon && c > chunk)
                        {
                            lines.Add((chunk, c));
                            widest = MathF.Max(widest, cw);
                            chunk = c;
                            cw = 0;
                        }
                        cw += ch;
                    }
                    // The last piece is not added yet; it stays open so that following words can
                    // join it.
                    lineStart = chunk;
                    lineWidth = cw;
                }
                lineEnd = we;
                hasWord = true;
                pos = we;
            }
            if (!hasWord)
            {
                // Empty or blank line: keep its spaces only when nothing else is on it.
                lineEnd = lineStart == p ? pEnd : lineStart;
                // A blank paragraph still becomes a line and takes up height, and its spaces count
                // towards the widest line.
                lineWidth = Measure(plain, spans, m, size, bold, lineStart, lineEnd);
            }
            lines.Add((lineStart, lineEnd));
            widest = MathF.Max(widest, lineWidth);
            // Text ending in a line break does not stop at that break: p becomes n, and one more
            // pass adds the empty last line.
            if (pEnd >= n) break;
            p = pEnd + 1;
        }
        return widest;
    }
}
