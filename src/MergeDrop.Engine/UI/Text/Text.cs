namespace MergeDrop.Engine;

/// <summary>
/// A text in the rectangle. Rich-text colour and bold tags become styled runs (tags are never
/// drawn). The layout (<see cref="Layout"/>) is cached and rebuilt only when the text, a setting,
/// the rectangle's size or the measurer changes. Vertical overflow defaults to Overflow, so a
/// rectangle a little too small still shows its text.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    readonly TextLayout layout = new();
    readonly List<(int Start, int End)> scratch = new(4);
    // Null while the value was set from characters and nobody has asked for it as a string.
    string? value = string.Empty;
    char[]? chars;
    int charCount;
    bool fromChars;
    int fontSize = 36;
    FontStyle fontStyle;
    TextAnchor alignment = TextAnchor.UpperLeft;
    float lineSpacing = 1f;
    HorizontalWrapMode horizontalOverflow;
    VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    bool bestFit;
    int minSize = 10;
    int maxSize = 40;
    bool richText = true;

    int settingsVersion = 1;
    int builtSettings = -1;
    int builtMetrics = -1;
    Vector2 builtSize = new(float.NaN);
    int parsedSettings = -1;
    int preferredSettings = -1;
    int preferredMetrics = -1;
    float preferredWidth;
    float preferredHeight;
    float preferredHeightForWidth = float.NaN;

    public string Value
    {
        get => fromChars ? value ??= new string(chars!, 0, charCount) : value!;
        set
        {
            value ??= string.Empty;
            if (!fromChars && string.Equals(this.value, value, StringComparison.Ordinal)) return;
            fromChars = false;
            this.value = value;
            Touch();
        }
    }

    /// <summary>The value without making a string of it.</summary>
    public ReadOnlySpan<char> ValueSpan => fromChars ? chars.AsSpan(0, charCount) : value.AsSpan();

    /// <summary>
    /// Sets the value from characters. The text keeps its own copy, so a text that changes every frame
    /// (a count-up, a clock) makes no string; one is made only if <see cref="Value"/> is read.
    /// </summary>
    public void SetValue(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(ValueSpan)) return;
        if (chars == null || chars.Length < text.Length) chars = new char[Math.Max(16, text.Length)];
        text.CopyTo(chars);
        charCount = text.Length;
        fromChars = true;
        value = null;
        Touch();
    }

    /// <summary>Shows a whole number as the invariant culture writes it, without making a string.</summary>
    public void SetValue(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        SetValue(digits[..n]);
    }

    public int FontSize { get => fontSize; set { value = Math.Max(1, value); if (fontSize != value) { fontSize = value; Touch(); } } }
    public FontStyle FontStyle { get => fontStyle; set { if (fontStyle != value) { fontStyle = value; Touch(); } } }
    public TextAnchor Alignment { get => alignment; set { if (alignment != value) { alignment = value; Touch(); } } }
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value && float.IsFinite(value)) { lineSpacing = value; Touch(); } } }
    public HorizontalWrapMode HorizontalOverflow { get => horizontalOverflow; set { if (horizontalOverflow != value) { horizontalOverflow = value; Touch(); } } }
    public VerticalWrapMode VerticalOverflow { get => verticalOverflow; set { if (verticalOverflow != value) { verticalOverflow = value; Touch(); } } }

    /// <summary>Shrinks (or grows) the size between the min and max sizes to the largest that fits the rectangle.</summary>
    public bool ResizeTextForBestFit { get => bestFit; set { if (bestFit != value) { bestFit = value; Touch(); } } }
    public int ResizeTextMinSize { get => minSize; set { value = Math.Max(1, value); if (minSize != value) { minSize = value; Touch(); } } }
    public int ResizeTextMaxSize { get => maxSize; set { value = Math.Max(1, value); if (maxSize != value) { maxSize = value; Touch(); } } }
    public bool SupportRichText { get => richText; set { if (richText != value) { richText = value; Touch(); } } }

    /// <summary>The laid-out lines and runs for the current rectangle (cached).</summary>
    public TextLayout Layout
    {
        get
        {
            var size = RectTransform.Size;
            if (builtSettings == settingsVersion && builtMetrics == TextMetrics.Version && builtSize == size) return layout;
            EnsureParsed();
            var settings = new TextLayoutBuilder.Settings(fontSize, fontStyle == FontStyle.Bold, alignment, lineSpacing,
                horizontalOverflow == HorizontalWrapMode.Wrap, verticalOverflow == VerticalWrapMode.Truncate, bestFit, minSize, maxSize);
            TextLayoutBuilder.Build(layout, RectTransform.Rect, settings);
            builtSettings = settingsVersion;
            builtMetrics = TextMetrics.Version;
            builtSize = size;
            return layout;
        }
    }

    /// <summary>The box the laid-out lines cover, in the same space as <see cref="RectTransform.WorldRect"/>.</summary>
    public Rect DrawnWorldRect
    {
        get
        {
            var lines = Layout.Lines;
            if (lines.Length == 0) return new Rect(RectTransform.WorldRect.Center, Vector2.Zero);
            float xMin = float.MaxValue, xMax = float.MinValue;
            foreach (var line in lines)
            {
                xMin = MathF.Min(xMin, line.X);
                xMax = MathF.Max(xMax, line.X + line.Width);
            }
            var last = lines[^1];
            var local = Rect.MinMax(new Vector2(xMin, last.Top - last.Height), new Vector2(xMax, lines[0].Top));
            return RectTransform.TransformRect(local, RectTransform.WorldMatrix);
        }
    }

    /// <summary>The size the text is drawn at (after best fit).</summary>
    public int ResolvedFontSize => Layout.FontSize;

    /// <summary>The text without rich-text tags.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return layout.PlainText;
        }
    }

    void EnsureParsed()
    {
        if (parsedSettings == settingsVersion) return;
        if (fromChars && (!richText || ValueSpan.IndexOf('<') < 0))
        {
            layout.Spans.Clear();
            if (charCount > 0) layout.Spans.Add(new RichTextSpan(0, charCount, false, default, false));
            layout.SetPlain(chars.AsMemory(0, charCount));
        }
        else if (richText) layout.PlainText = RichTextParser.Parse(Value, layout.Spans);
        else
        {
            var plain = Value;
            layout.Spans.Clear();
            if (plain.Length > 0) layout.Spans.Add(new RichTextSpan(0, plain.Length, false, default, false));
            layout.PlainText = plain;
        }
        parsedSettings = settingsVersion;
    }

    void Touch()
    {
        settingsVersion++;
        SetLayoutDirty();
    }

    public override void SetNativeSize()
    {
        var rt = RectTransform;
        rt.SetAnchors(rt.AnchorMin, rt.AnchorMin);
        rt.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
    }

    // Layout: the preferred width is the unwrapped text, the preferred height the text wrapped at the current width.

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    public float PreferredWidth
    {
        get
        {
            RefreshPreferred();
            return preferredWidth;
        }
    }

    public float PreferredHeight
    {
        get
        {
            RefreshPreferred();
            float width = horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Size.X : float.PositiveInfinity;
            if (preferredHeightForWidth == width) return preferredHeight;
            var m = TextMetrics.Measurer;
            bool bold = fontStyle == FontStyle.Bold;
            TextLayoutBuilder.BreakLines(layout.Plain.Span, layout.Spans, m, fontSize, bold, width, scratch);
            int n = scratch.Count;
            float lh = m.GetLineHeight(fontSize);
            preferredHeight = n == 0 ? 0 : lh + (n - 1) * lh * lineSpacing;
            preferredHeightForWidth = width;
            return preferredHeight;
        }
    }

    void RefreshPreferred()
    {
        if (preferredSettings == settingsVersion && preferredMetrics == TextMetrics.Version) return;
        EnsureParsed();
        var m = TextMetrics.Measurer;
        bool bold = fontStyle == FontStyle.Bold;
        preferredWidth = TextLayoutBuilder.BreakLines(layout.Plain.Span, layout.Spans, m, fontSize, bold, float.PositiveInfinity, scratch);
        preferredHeightForWidth = float.NaN;
        preferredSettings = settingsVersion;
        preferredMetrics = TextMetrics.Version;
    }
}
