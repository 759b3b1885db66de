/*
 * Draws a bar chart of round scores and copies it into a texture the caller already holds.
 * DrawInto has ArtRenderer run Paint at that texture's size, then moves the resulting bytes
 * across. Paint lays down the panel, then the grid, then the bars with their badges, so later
 * layers cover earlier ones; NiceStep sets the scale that grid and bars share. An empty list ends
 * after the panel and a hint.
 */
using System.Globalization;
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>
/// The history chart in the house look: the score of each round as a rounded candy bar, coloured by
/// the highest level the round reached (that level's own character colour, its number on a badge
/// above the bar), the best round in gold under a crown, a soft grid and the top score written at
/// the side. Drawn at the size asked, top row first.
/// </summary>
public static class HistoryChartArt
{
    /// <summary>One round as the chart shows it.</summary>
    public readonly record struct Bar(int Score, int TopLevel, bool IsBest);

    static readonly SKColor cream = Ink.Hex("#FFF8EC");
    static readonly SKColor grid = Ink.Hex("#E9DCC8");
    static readonly SKColor ink = Ink.Hex("#3B2A5C");
    static readonly SKColor inkSoft = Ink.Hex("#6E5A8E");
    static readonly SKColor gold = Ink.Hex("#FFC93C");

    /// <summary>Draws the chart of <paramref name="bars"/> (oldest first) into <paramref name="into"/>'s pixels.</summary>
    public static void DrawInto(Texture2D into, IReadOnlyList<Bar> bars)
    {
        var fresh = ArtRenderer.Render("HistoryChart", into.Width, into.Height, c => Paint(c, into.Width, into.Height, bars));
        // Copying bytes into the existing array lets holders of this texture keep the same object;
        // the smaller length bounds the copy, and Apply must follow it.
        Buffer.BlockCopy(fresh.Pixels, 0, into.Pixels, 0, Math.Min(fresh.Pixels.Length, into.Pixels.Length));
        into.Apply();
    }

    static void Paint(SKCanvas c, int w, int h, IReadOnlyList<Bar> bars)
    {
        using (var back = Draw.RoundRectPath(4, 4, w - 8, h - 8, 36)) Draw.Outlined(c, back, cream, Ink.UiOutline, 6);
        float left = 110, right = w - 40, top = 90, bottom = h - 70;
        using var label = new SKFont(ArtFonts.Bold, 30) { Edging = SKFontEdging.Antialias };
        using var small = new SKFont(ArtFonts.Bold, 24) { Edging = SKFontEdging.Antialias };
        if (bars.Count == 0)
        {
            Centred(c, "Play a round to see it here", w / 2f, h / 2f, label, inkSoft);
            return;
        }
        // Starting at 1 keeps axisTop above zero when the scores are all 0, since the grid and the
        // bar heights divide by it.
        int max = 1;
        foreach (var b in bars) max = Math.Max(max, b.Score);
        int step = NiceStep(max);
        // Rounds max up to a whole number of steps: 1300 with step 500 gives (1300 + 499) / 500 *
        // 500 = 1500, so the tallest bar stays inside the grid.
        int axisTop = (max + step - 1) / step * step;
        for (int v = 0; v <= axisTop; v += step)
        {
            float y = bottom - (bottom - top) * v / axisTop;
            Draw.Line(c, left - 10, y, right, y, grid, v == 0 ? 5 : 3);
            string text = v.ToString(CultureInfo.InvariantCulture);
            float tw = small.MeasureText(text);
            using var p = small.GetTextPath(text, new SKPoint(left - 20 - tw, y + 9));
            Draw.Path(c, p, inkSoft);
        }
        float slot = (right - left) / bars.Count;
        float barWidth = Math.Clamp(slot * 0.66f, 6, 70);
        for (int i = 0; i < bars.Count; i++)
        {
            var b = bars[i];
            float cx = left + slot * (i + 0.5f);
            // The floor of 10 leaves a visible stub for a round that scored 0.
            float height = Math.Max(10, (bottom - top) * b.Score / axisTop);
            // The clamp keeps the colour lookup within the existing levels; the badge prints the
            // unclamped level plus one, as levels count from 0.
            var main = b.IsBest ? gold : ToSk(CharacterArt.MainColor(0, Math.Clamp(b.TopLevel, 0, CharacterArt.LevelCount - 1)));
            var shader = Draw.Linear(0, bottom - height, 0, bottom, new[] { Ink.Lighter(main, 0.35f), main });
            using (var bar = Draw.RoundRectPath(cx - barWidth / 2, bottom - height, barWidth, height, Math.Min(barWidth / 2, 18)))
            {
                Draw.OutlinedShaded(c, bar, shader, Ink.UiOutline, 4);
            }
            shader.Dispose();
            float badgeR = Math.Clamp(barWidth * 0.42f, 9, 22);
            float by = bottom - height - badgeR - 8;
            if (b.IsBest)
            {
                using var crown = Draw.RoundStarPath(cx, by - badgeR * 1.7f, badgeR * 1.3f, badgeR * 0.6f, 5);
                Draw.Outlined(c, crown, gold, Ink.UiOutline, 4);
            }
            using (var disc = Draw.CirclePath(cx, by, badgeR)) Draw.Outlined(c, disc, Ink.White, Ink.UiOutline, 3);
            using var number = new SKFont(ArtFonts.Bold, badgeR * 1.15f) { Edging = SKFontEdging.Antialias };
            Centred(c, (b.TopLevel + 1).ToString(CultureInfo.InvariantCulture), cx, by, number, ink);
        }
        Centred(c, "score per round  ·  badge: highest level reached", w / 2f, h - 34, small, inkSoft);
        using var title = new SKFont(ArtFonts.Bold, 34) { Edging = SKFontEdging.Antialias };
        Centred(c, $"last {bars.Count} round{(bars.Count == 1 ? "" : "s")}", w / 2f, 48, title, ink);
    }

    /// <summary>
    /// Rounds a quarter of max up to 1, 2, 5 or 10 times a power of ten, which gives at most four
    /// intervals. For 1300, raw is 325, mag 100 and n 3.25, so the step is 500. The inner Max keeps
    /// the logarithm from going negative for small scores.
    /// </summary>
    static int NiceStep(int max)
    {
        double raw = max / 4.0;
        double mag = Math.Pow(10, Math.Floor(Math.Log10(Math.Max(raw, 1))));
        double n = raw / mag;
        double nice = n <= 1 ? 1 : n <= 2 ? 2 : n <= 5 ? 5 : 10;
        return Math.Max(1, (int)(nice * mag));
    }

    /// <summary>
    /// Centres the text on (x, y) by its measured ink: MidY is negative for glyphs above the
    /// baseline, so subtracting it moves the baseline down.
    /// </summary>
    static void Centred(SKCanvas c, string text, float x, float y, SKFont font, SKColor color)
    {
        float width = font.MeasureText(text, out var bounds);
        using var path = font.GetTextPath(text, new SKPoint(x - width / 2, y - bounds.MidY));
        Draw.Path(c, path, color);
    }

    /// <summary>
    /// The casts truncate, and alpha is dropped: the result is opaque.
    /// </summary>
    static SKColor ToSk(Color color) => new((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255));
}
