/*
 * Paints the two-part title centred on the canvas, with lengths taken as shares of its height. The
 * text is measured first and shrunk if too wide; then each letter becomes its own tilted path,
 * kept in a list and also merged into one path. The merged path carries the shadow and both
 * outlines, the single letters carry the gradients and gloss, and the two characters are painted
 * last, over the ends of the word.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>The bouncy "MergeDrop" title with two characters hopping beside it.</summary>
internal static class LogoPainter
{
    const string first = "Merge";
    const string second = "Drop";

    public static void Paint(SKCanvas c, int w, int h)
    {
        using var font = new SKFont(ArtFonts.Bold, h * 0.5f) { Embolden = true, Edging = SKFontEdging.Antialias, Subpixel = true };
        float gap = h * 0.04f;
        float total = font.MeasureText(first) + gap + font.MeasureText(second);
        // Only shrinks, since the factor stops at 1: the title may take 78% of the width, about
        // 799 of 1024 pixels. The gap stays unscaled here and is scaled where the pen crosses it.
        float scale = MathF.Min(1f, (w * 0.78f) / total);
        font.Size *= scale;
        total *= scale;
        float x = (w - total) / 2f, baseline = h * 0.7f;

        using var letters = new SKPathBuilder();
        var glyphs = new List<(SKPath path, bool second)>();
        float pen = x;
        string text = first + second;
        for (int i = 0; i < text.Length; i++)
        {
            if (i == first.Length) pen += gap * scale;
            string ch = text[i].ToString();
            float bounce = MathF.Sin(i * 1.3f) * h * 0.035f;
            var glyph = font.GetTextPath(ch, new SKPoint(pen, baseline + bounce));
            float advance = font.MeasureText(ch);
            var b = glyph.Bounds;
            // Turns the letter about its own middle by at most 5 degrees, so the lean does not
            // shift it along the line.
            var tilt = SKMatrix.CreateRotationDegrees(MathF.Sin(i * 2.1f) * 5f, b.MidX, b.MidY);
            var tilted = new SKPath();
            glyph.Transform(in tilt, tilted);
            glyph.Dispose();
            glyphs.Add((tilted, i >= first.Length));
            letters.AddPath(tilted);
            pen += advance;
        }
        using var all = letters.Detach();

        Draw.DropShadow(c, all, h * 0.04f, h * 0.02f, 0.35f);
        // Widest stroke first: at height 320 it is 35.2 pixels against 14.4 for the white one, so
        // a dark rim stays visible around the white.
        Draw.StrokePath(c, all, Ink.UiOutline, h * 0.11f);
        Draw.StrokePath(c, all, Ink.White, h * 0.045f);
        foreach (var (glyph, isSecond) in glyphs)
        {
            var b = glyph.Bounds;
            var top = isSecond ? Ink.Hex("#9BE8FF") : Ink.Hex("#FFE96A");
            var bottom = isSecond ? Ink.Hex("#2F7FE8") : Ink.Hex("#FF8A1F");
            using (var shader = Draw.Linear(0, b.Top, 0, b.Bottom, new[] { top, bottom }))
                Draw.Shaded(c, glyph, shader);
            c.Save();
            c.ClipPath(glyph, SKClipOperation.Intersect, true);
            using (var gloss = Draw.Linear(0, b.Top, 0, b.MidY, new[] { Ink.Alpha(Ink.White, 0.6f), Ink.Alpha(Ink.White, 0.05f) }))
            using (var p = new SKPaint { IsAntialias = true, Shader = gloss })
                c.DrawOval(b.MidX, b.Top + b.Height * 0.12f, b.Width * 0.55f, b.Height * 0.3f, p);
            c.Restore();
            glyph.Dispose();
        }

        Character(c, x - h * 0.02f, h * 0.3f, h * 0.19f, 0, -14);
        Character(c, x + total + h * 0.12f, h * 0.66f, h * 0.16f, 2, 12);
    }

    static void Character(SKCanvas c, float cx, float cy, float r, int level, float tilt)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(tilt);
        Draw.SoftEllipse(c, 0, r * 0.16f, r * 1.02f, r * 1.02f, Ink.Alpha(Ink.UiOutline, 0.35f), r * 0.08f);
        c.Translate(-r, -r);
        // The shift by -r puts the middle of the 2r square on the pivot; the size is cut to whole
        // pixels, so 121.6 becomes 121.
        CharacterArt.Paint(c, 0, level, (int)(r * 2));
        c.Restore();
    }
}
