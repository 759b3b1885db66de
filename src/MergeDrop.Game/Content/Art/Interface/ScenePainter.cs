/*
 * Draws the scenery and effect pictures, one method for each picture, straight onto a canvas whose
 * pixel size is passed in. The methods do not call each other, apart from the home backdrop using
 * the cloud helper, and share no changing state, only the wood colours. Each one paints from back
 * to front, so the order of its calls decides what stays visible. Shaders, paints and paths are
 * mostly made for one call and released by using.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Backdrops, the box, the aim and loss lines and the effect particles, drawn in pixels.</summary>
internal static class ScenePainter
{
    public static void PlayBackground(SKCanvas c, int w, int h)
    {
        using (var sky = Draw.Linear(0, 0, 0, h, new[] { Ink.Hex("#B9E3FF"), Ink.Hex("#E6F1FF"), Ink.Hex("#FFE4CC") }, new[] { 0f, 0.5f, 1f }))
        using (var p = new SKPaint { Shader = sky })
            c.DrawRect(0, 0, w, h, p);
        var noise = new ArtNoise(101);
        for (int i = 0; i < 14; i++)
        {
            float x = noise.Range(0, w), y = noise.Range(0, h), r = noise.Range(10, 38);
            Draw.SoftEllipse(c, x, y, r, r, Ink.Alpha(Ink.White, noise.Range(0.15f, 0.3f)), r * 0.25f);
        }
        var dot = Ink.Alpha(Ink.White, 0.35f);
        // The grid runs one step past the far edges so the staggered rows leave no bare strip: at
        // height 480 the rows end at 480, and at width 270 the columns end at 288. Odd rows move
        // 12 pixels right, half a step.
        for (int row = 0; row * 24 < h + 24; row++)
            for (int col = 0; col * 24 < w + 24; col++)
                Draw.Circle(c, col * 24 + (row % 2) * 12, row * 24, 2.2f, dot);
    }

    public static void HomeBackground(SKCanvas c, int w, int h)
    {
        using (var sky = Draw.Linear(0, 0, 0, h, new[] { Ink.Hex("#74C0FF"), Ink.Hex("#A7B6FF"), Ink.Hex("#D3A8FF") }, new[] { 0f, 0.55f, 1f }))
        using (var p = new SKPaint { Shader = sky })
            c.DrawRect(0, 0, w, h, p);
        float cx = w / 2f, cy = h * 0.36f;
        const int rays = 18;
        var ray = Ink.Alpha(Ink.White, 0.1f);
        // Steps by two through 18 slices of 20 degrees, so 9 rays are drawn with equal gaps
        // between them: i = 2 covers 40 to 60 degrees.
        for (int i = 0; i < rays; i += 2)
        {
            float a0 = i * MathF.PI * 2 / rays, a1 = (i + 1) * MathF.PI * 2 / rays;
            using var b = new SKPathBuilder();
            b.MoveTo(cx, cy);
            // A reach of 1.5 heights puts the outer ends beyond the picture: at 270 by 480 that is
            // 720 pixels, while the farthest corner is about 336 from the centre.
            b.LineTo(cx + MathF.Cos(a0) * h * 1.5f, cy + MathF.Sin(a0) * h * 1.5f);
            b.LineTo(cx + MathF.Cos(a1) * h * 1.5f, cy + MathF.Sin(a1) * h * 1.5f);
            b.Close();
            Draw.Path(c, b, ray);
        }
        Draw.SoftEllipse(c, cx, cy, w * 0.45f, w * 0.45f, Ink.Alpha(Ink.White, 0.25f), w * 0.15f);
        var noise = new ArtNoise(202);
        for (int i = 0; i < 18; i++)
        {
            float x = noise.Range(0, w), y = noise.Range(0, h * 0.8f), r = noise.Range(2, 5);
            using var star = Draw.StarPath(x, y, r * 2, r * 0.5f, 4);
            Draw.Path(c, star, Ink.Alpha(Ink.White, noise.Range(0.5f, 0.9f)));
        }
        Cloud(c, w * 0.12f, h * 0.95f, w * 0.34f);
        Cloud(c, w * 0.55f, h * 0.99f, w * 0.42f);
        Cloud(c, w * 0.95f, h * 0.93f, w * 0.3f);
    }

    /// <summary>
    /// Joins three circles and a block into one path, so the translucent white is laid down once
    /// and overlaps do not show as brighter patches. The block reaches s below y, which takes the
    /// clouds of the home backdrop past the bottom edge: at 270 by 480 the first has its block from
    /// 456 to about 548.
    /// </summary>
    static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x - s * 0.5f, y, s * 0.42f);
        b.AddCircle(x, y - s * 0.22f, s * 0.55f);
        b.AddCircle(x + s * 0.55f, y, s * 0.45f);
        b.AddRect(new SKRect(x - s * 0.9f, y, x + s, y + s));
        using var cloud = b.Detach();
        Draw.Blurred(c, cloud, Ink.Alpha(Ink.Hex("#8A78D8"), 0.35f), s * 0.08f);
        c.Save();
        // Only the white body moves down, by 5% of the size; the blurred violet copy stays put and
        // shows as a soft rim along the top.
        c.Translate(0, s * 0.05f);
        Draw.Path(c, cloud, Ink.Alpha(Ink.White, 0.92f));
        c.Restore();
    }

    static readonly SKColor woodLight = Ink.Hex("#F6C983");
    static readonly SKColor woodMid = Ink.Hex("#DE9A52");
    static readonly SKColor woodDark = Ink.Hex("#A4602C");

    /// <summary>A wooden plank; <paramref name="vertical"/> runs its grain top to bottom so it tiles along its length.</summary>
    public static void Plank(SKCanvas c, int w, int h, bool vertical)
    {
        // The drawing below knows only an upright plank, so a lying one is made by turning the
        // canvas and swapping the sizes. For 256 by 64 the code then draws 64 wide and 256 tall:
        // local (0, 0) lands at (256, 0) and local (64, 256) at (0, 64), which fills the picture
        // exactly.
        if (!vertical)
        {
            c.Translate(w, 0);
            c.RotateDegrees(90);
            (w, h) = (h, w);
        }
        using (var shader = Draw.Linear(0, 0, w, 0, new[] { woodDark, woodLight, woodMid, woodMid, woodDark }, new[] { 0f, 0.25f, 0.5f, 0.8f, 1f }))
        using (var p = new SKPaint { Shader = shader })
            c.DrawRect(0, 0, w, h, p);
        var grain = Ink.Alpha(Ink.Hex("#8A4E22"), 0.35f);
        float[] xs = { 0.32f, 0.47f, 0.62f, 0.7f };
        // Lines start and end 2 pixels outside the picture, so their ends never show where planks
        // meet.
        foreach (float fx in xs) Draw.Line(c, w * fx, -2, w * fx, h + 2, grain, 1.5f);
        Draw.Line(c, w * 0.2f, -2, w * 0.2f, h + 2, Ink.Alpha(Ink.White, 0.45f), 2.5f);
        using var edge = new SKPaint { Color = Ink.UiOutline, Style = SKPaintStyle.Fill };
        // Dark edges go on the two long sides only; one across the ends would show as a bar at
        // each repeat.
        c.DrawRect(0, 0, 4, h, edge);
        c.DrawRect(w - 4, 0, 4, h, edge);
    }

    public static void BoxBack(SKCanvas c, int w, int h)
    {
        var rr = new SKRoundRect(new SKRect(2, 2, w - 2, h - 2), 44, 44);
        using (var shader = Draw.Linear(0, 0, 0, h, new[] { Ink.Alpha(Ink.White, 0.42f), Ink.Alpha(Ink.White, 0.26f) }))
        using (var p = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawRoundRect(rr, p);
        // The frame sits 6 pixels further in than the fill, so its radius is 44 - 6 = 38 and both
        // corners share one centre.
        using (var p = Draw.Stroke(Ink.Alpha(Ink.White, 0.75f), 3))
            c.DrawRoundRect(new SKRoundRect(new SKRect(8, 8, w - 8, h - 8), 38, 38), p);
        using (var shine = new SKPathBuilder())
        {
            // The shine keeps within the 64-pixel slicing border that UiArt.Format gives this
            // picture, so it is not stretched with the middle.
            shine.MoveTo(18, 60);
            shine.QuadTo(20, 20, 60, 18);
            using var s = shine.Detach();
            Draw.StrokePath(c, s, Ink.Alpha(Ink.White, 0.7f), 6);
        }
    }

    /// <summary>
    /// One dash of a line: a white body, tinted by the line's colour, inside a dark rim that keeps it
    /// readable on pale boxes and dark skies alike.
    /// </summary>
    public static void Dash(SKCanvas c, int w, int h, bool loss)
    {
        // At 64 by 16 the body is 8.96 tall and 37.12 long for the loss line, 32 for the aim line.
        // It is centred, so the empty ends become the gaps between repeated dashes.
        float thickness = h * 0.56f, y = (h - thickness) / 2f, len = w * (loss ? 0.58f : 0.5f), x = (w - len) / 2f;
        float rim = h * 0.14f;
        using var dark = Draw.Fill(Ink.Alpha(Ink.Hex("#2A1D45"), loss ? 0.8f : 0.7f));
        c.DrawRoundRect(new SKRoundRect(new SKRect(x - rim, y - rim, x + len + rim, y + thickness + rim), thickness / 2 + rim, thickness / 2 + rim), dark);
        using var white = Draw.Fill(Ink.White);
        c.DrawRoundRect(new SKRoundRect(new SKRect(x, y, x + len, y + thickness), thickness / 2, thickness / 2), white);
    }

    public static void Ripple(SKCanvas c, int w, int h)
    {
        // The 8-pixel margin leaves room for the stroke, half of which lies outside the radius: at
        // 128 wide the ring reaches 56 + 3 = 59 of 64.
        float cx = w / 2f, cy = h / 2f, r = w / 2f - 8;
        using (var glow = Draw.Stroke(Ink.Alpha(Ink.White, 0.45f), 12))
        using (var mf = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4))
        {
            glow.MaskFilter = mf;
            c.DrawCircle(cx, cy, r - 2, glow);
        }
        using var ring = Draw.Stroke(Ink.White, 6);
        c.DrawCircle(cx, cy, r, ring);
    }

    public static void Sparkle(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f;
        using (var glow = Draw.Radial(cx, cy, w * 0.32f, new[] { Ink.Alpha(Ink.White, 0.7f), Ink.Alpha(Ink.White, 0f) }))
        using (var p = new SKPaint { IsAntialias = true, Shader = glow })
            c.DrawCircle(cx, cy, w * 0.32f, p);
        using var star = Draw.StarPath(cx, cy, w * 0.48f, w * 0.08f, 4);
        Draw.Path(c, star, Ink.White);
        using var small = Draw.StarPath(cx, cy, w * 0.26f, w * 0.06f, 4, 45);
        Draw.Path(c, small, Ink.White);
    }

    public static void StarParticle(SKCanvas c, int w, int h)
    {
        using var star = Draw.RoundStarPath(w / 2f, h * 0.53f, w * 0.46f, w * 0.22f, 5, 0.16f);
        using (var shader = Draw.Radial(w * 0.45f, h * 0.42f, w * 0.5f, new[] { Ink.White, Ink.Hex("#F2F2F2") }))
            Draw.Shaded(c, star, shader);
    }

    public static void Glow(SKCanvas c, int w, int h)
    {
        // The last stop is fully transparent exactly at the circle's radius, so the disc fades out
        // with no visible edge.
        using var shader = Draw.Radial(w / 2f, h / 2f, w / 2f, new[] { Ink.White, Ink.Alpha(Ink.White, 0.45f), Ink.Alpha(Ink.White, 0f) }, new[] { 0f, 0.35f, 1f });
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(w / 2f, h / 2f, w / 2f, p);
    }
}
