/*
 * Draws the interface's panels, buttons, switches, bars and focus marks as stacked rounded shapes:
 * a dark outline first, then a lip or track, a gradient face and at last gloss and highlights. The
 * public methods each paint one picture and keep no state between calls; the small private helpers
 * build a rounded rectangle and fill, shade or stroke it. Many insets and radii are fixed pixels,
 * so they must fit the picture sizes and slicing borders set in UiArt.Format, because only the
 * part between the borders stretches.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Panels, ribbons, buttons, tabs and bars, drawn in pixels.</summary>
internal static class UiPainter
{
    static readonly SKColor outline = Ink.UiOutline;

    /// <summary>
    /// Takes a width and height, not right and bottom edges, so an inset of n on all sides is
    /// written as Round(n, n, w - 2n, h - 2n, r). A shape set n further in takes a radius n smaller
    /// to keep its corners concentric.
    /// </summary>
    static SKRoundRect Round(float x, float y, float w, float h, float r) => new(new SKRect(x, y, x + w, y + h), r, r);

    static void FillRound(SKCanvas c, SKRoundRect rr, SKColor color)
    {
        using var p = Draw.Fill(color);
        c.DrawRoundRect(rr, p);
    }

    /// <summary>
    /// Releases only its own paint. The shader stays with the caller, which made it and disposes of
    /// it after the call.
    /// </summary>
    static void ShadeRound(SKCanvas c, SKRoundRect rr, SKShader shader)
    {
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawRoundRect(rr, p);
    }

    static void StrokeRound(SKCanvas c, SKRoundRect rr, SKColor color, float width)
    {
        using var p = Draw.Stroke(color, width);
        c.DrawRoundRect(rr, p);
    }

    /// <summary>
    /// The two heights are canvas positions, not offsets inside the shape, so they have to follow
    /// the shape when it moves. Each call makes a new shader that the caller must dispose of.
    /// </summary>
    static SKShader Vertical(float y0, float y1, SKColor top, SKColor bottom) => Draw.Linear(0, y0, 0, y1, new[] { top, bottom });

    public static void Panel(SKCanvas c, int w, int h)
    {
        FillRound(c, Round(2, 2, w - 4, h - 4, 46), outline);
        var body = Round(8, 8, w - 16, h - 16, 40);
        FillRound(c, body, Ink.Hex("#F0C891"));
        // The face ends 14 pixels above the body, at h - 22 against h - 8, and the strip left
        // uncovered reads as the panel's thickness.
        var face = Round(8, 8, w - 16, h - 30, 40);
        using (var shader = Vertical(8, h - 22, Ink.Hex("#FFFBF2"), Ink.Hex("#FFEBCB")))
            ShadeRound(c, face, shader);
        StrokeRound(c, Round(15, 15, w - 30, h - 42, 33), Ink.Alpha(Ink.White, 0.9f), 3);
    }

    public static void PanelInner(SKCanvas c, int w, int h)
    {
        var rr = Round(3, 3, w - 6, h - 6, 26);
        using (var shader = Vertical(3, h - 3, Ink.Hex("#F3DDBB"), Ink.Hex("#F8E8CF")))
            ShadeRound(c, rr, shader);
        c.Save();
        c.ClipRoundRect(rr, SKClipOperation.Intersect, true);
        // An inner shadow: with the even-odd rule the big rectangle loses the rounded hole, which
        // sits 6 pixels lower than the panel. What is left is blurred, and the clip keeps only the
        // part that falls inside, mostly along the top. The rectangle overshoots by 20 so its own
        // blurred outer edge stays out of view.
        using (var top = new SKPathBuilder { FillType = SKPathFillType.EvenOdd })
        {
            top.AddRect(new SKRect(-20, -20, w + 20, h + 20));
            top.AddRoundRect(Round(3, 9, w - 6, h - 6, 26));
            Draw.Blurred(c, top, Ink.Alpha(Ink.Hex("#B98A55"), 0.45f), 3);
        }
        c.Restore();
        // Drawn after Restore, since the clip would cut off the outer half of the stroke.
        StrokeRound(c, rr, Ink.Hex("#DDB98A"), 3);
    }

    public static void HeaderRibbon(SKCanvas c, int w, int h)
    {
        var tail = Ink.Hex("#D23C62");
        var fold = Ink.Hex("#8E2446");
        // Both tails come from one set of points; the second pass mirrors the canvas, so x becomes
        // w - x and 64 lands on 448 at width 512. They are painted before the band, which starts
        // at 36 and hides their inner ends.
        for (int side = 0; side < 2; side++)
        {
            c.Save();
            if (side == 1) { c.Translate(w, 0); c.Scale(-1, 1); }
            using var b = new SKPathBuilder();
            b.MoveTo(64, 38);
            b.LineTo(6, 38);
            b.LineTo(30, 77);
            b.LineTo(6, 116);
            b.LineTo(64, 116);
            b.Close();
            using var shape = b.Detach();
            using var rounded = Critter.Rounded(shape, 5);
            Draw.Outlined(c, rounded, tail, outline, 3);
            using var f = new SKPathBuilder();
            f.MoveTo(44, 98);
            f.LineTo(64, 116);
            f.LineTo(64, 98);
            f.Close();
            Draw.Path(c, f, fold);
            c.Restore();
        }
        // The heights here are fixed and do not use h, so they suit the 128-pixel picture height
        // given in UiArt.Format; only the width follows w.
        var band = Round(40, 12, w - 80, 86, 22);
        FillRound(c, Round(36, 8, w - 72, 94, 26), outline);
        using (var shader = Vertical(12, 98, Ink.Hex("#FF8AA6"), Ink.Hex("#E8456B")))
            ShadeRound(c, band, shader);
        using (var gloss = Vertical(14, 54, Ink.Alpha(Ink.White, 0.45f), Ink.Alpha(Ink.White, 0.05f)))
            ShadeRound(c, Round(52, 16, w - 104, 36, 16), gloss);
        StrokeRound(c, Round(46, 18, w - 92, 74, 17), Ink.Alpha(Ink.Hex("#FFD1DC"), 0.7f), 2.5f);
    }

    public static void Button(SKCanvas c, int w, int h, ButtonColor color, bool pressed)
    {
        // Pressing lowers the face and thins the lip together, so the face keeps nearly its
        // height. At h = 128 it spans 9 to 105 when up and 17 to 114 when down, while the
        // outline's bottom stays at 125 in both states.
        float shift = pressed ? 8 : 0, lip = pressed ? 5 : 14;
        if (pressed) color = color.Pressed();
        FillRound(c, Round(3, 3 + shift * 0.5f, w - 6, h - 6 - shift * 0.5f, 42), outline);
        float top = 9 + shift, bottom = h - 9;
        FillRound(c, Round(9, top, w - 18, bottom - top, 36), color.Lip);
        var face = Round(9, top, w - 18, bottom - top - lip, 36);
        using (var shader = Vertical(top, bottom - lip, color.Top, color.Bottom))
            ShadeRound(c, face, shader);
        float faceH = bottom - top - lip;
        using (var gloss = Vertical(top + 4, top + faceH * 0.5f, Ink.Alpha(Ink.White, 0.5f), Ink.Alpha(Ink.White, 0.05f)))
            ShadeRound(c, Round(20, top + 5, w - 40, faceH * 0.42f, 20), gloss);
        // These highlights end at about x = 48, inside the button's 60-pixel border, so slicing
        // does not stretch them.
        Draw.Ellipse(c, 30, top + 14, 9, 5, Ink.Alpha(Ink.White, 0.85f), -20);
        Draw.Circle(c, 45, top + 11, 3, Ink.Alpha(Ink.White, 0.8f));
    }

    public static void RoundButton(SKCanvas c, int size, ButtonColor color, bool pressed)
    {
        float r = size / 2f, shift = pressed ? 6 : 0, lip = pressed ? 4 : 10;
        if (pressed) color = color.Pressed();
        Draw.Circle(c, r, r, r - 3, outline);
        float inner = r - 9;
        Draw.Circle(c, r, r, inner, color.Lip);
        c.Save();
        // The face has the full inner radius but an offset centre, so without the clip it would
        // paint over the outline: at size 144 the raised face would begin at y = -1.
        using (var clip = Draw.CirclePath(r, r, inner))
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        // At size 144 the centre is 62 when up, leaving a 10-pixel crescent of lip below, and 74
        // when pressed, leaving 2 pixels of lip above.
        float cy = r - lip + shift;
        using (var face = Draw.CirclePath(r, cy, inner))
        using (var shader = Vertical(cy - inner, cy + inner, color.Top, color.Bottom))
            Draw.Shaded(c, face, shader);
        using (var gloss = Vertical(cy - inner, cy, Ink.Alpha(Ink.White, 0.5f), Ink.Alpha(Ink.White, 0.03f)))
        using (var g = Draw.OvalPath(r, cy - inner * 0.45f, inner * 0.72f, inner * 0.42f))
            Draw.Shaded(c, g, gloss);
        c.Restore();
        Draw.Ellipse(c, r - inner * 0.55f, cy - inner * 0.5f, 7, 4.5f, Ink.Alpha(Ink.White, 0.85f), -45);
    }

    public static void Tab(SKCanvas c, int w, int h, bool selected)
    {
        var top = selected ? Ink.Hex("#FFDC6E") : Ink.Hex("#9C8BD0");
        var bottom = selected ? Ink.Hex("#FFA631") : Ink.Hex("#7563B0");
        var lip = selected ? Ink.Hex("#D2731A") : Ink.Hex("#53438A");
        FillRound(c, Round(3, 3, w - 6, h - 6, 34), outline);
        FillRound(c, Round(9, 9, w - 18, h - 18, 28), lip);
        // Stops 10 pixels short of the lip's bottom, at h - 19 against h - 9, so the lip shows as
        // a lower edge.
        var face = Round(9, 9, w - 18, h - 28, 28);
        using (var shader = Vertical(9, h - 19, top, bottom))
            ShadeRound(c, face, shader);
        using (var gloss = Vertical(12, h * 0.45f, Ink.Alpha(Ink.White, selected ? 0.55f : 0.3f), Ink.Alpha(Ink.White, 0.02f)))
            ShadeRound(c, Round(18, 13, w - 36, h * 0.34f, 16), gloss);
        if (selected) StrokeRound(c, Round(14, 14, w - 28, h - 38, 22), Ink.Alpha(Ink.White, 0.75f), 2.5f);
    }

    public static void Toggle(SKCanvas c, int w, int h, bool on)
    {
        float r = h / 2f;
        FillRound(c, Round(3, 3, w - 6, h - 6, r - 3), outline);
        // The radius is half the track's height, 35 of 70 at h = 88, which makes the ends full
        // half circles.
        var track = Round(9, 9, w - 18, h - 18, r - 9);
        using (var shader = on ? Vertical(9, h - 9, Ink.Hex("#4FC23A"), Ink.Hex("#7EE36A")) : Vertical(9, h - 9, Ink.Hex("#8E95A3"), Ink.Hex("#B9BFC9")))
            ShadeRound(c, track, shader);
        c.Save();
        c.ClipRoundRect(track, SKClipOperation.Intersect, true);
        // The same inner shadow as in PanelInner, with the hole 5 pixels lower than the track.
        using (var shade = new SKPathBuilder { FillType = SKPathFillType.EvenOdd })
        {
            shade.AddRect(new SKRect(-10, -10, w + 10, h + 10));
            shade.AddRoundRect(Round(9, 14, w - 18, h - 18, r - 9));
            Draw.Blurred(c, shade, Ink.Alpha(SKColors.Black, 0.35f), 2.5f);
        }
        c.Restore();
        // The knob is centred on the half circle at its end: at 160 by 88, x is 116 when on and 44
        // when off.
        float knobR = r - 13, kx = on ? w - r : r;
        Draw.SoftEllipse(c, kx, r + 4, knobR, knobR, Ink.Alpha(SKColors.Black, 0.3f), 3);
        Draw.Circle(c, kx, r, knobR + 3, outline);
        using (var knob = Draw.CirclePath(kx, r, knobR))
        using (var shader = Vertical(r - knobR, r + knobR, Ink.White, Ink.Hex("#DCD6EA")))
            Draw.Shaded(c, knob, shader);
        Draw.Ellipse(c, kx - knobR * 0.35f, r - knobR * 0.45f, knobR * 0.35f, knobR * 0.2f, Ink.Alpha(Ink.White, 0.9f), -30);
    }

    public static void LoadingBarFrame(SKCanvas c, int w, int h)
    {
        float r = h / 2f;
        FillRound(c, Round(2, 2, w - 4, h - 4, r - 2), outline);
        // At the 64-pixel height from UiArt.Format the track is 48 tall, the same as the separate
        // fill picture.
        var track = Round(8, 8, w - 16, h - 16, r - 8);
        FillRound(c, track, Ink.Hex("#2A1B3D"));
        c.Save();
        c.ClipRoundRect(track, SKClipOperation.Intersect, true);
        using (var shade = new SKPathBuilder { FillType = SKPathFillType.EvenOdd })
        {
            shade.AddRect(new SKRect(-10, -10, w + 10, h + 10));
            shade.AddRoundRect(Round(8, 13, w - 16, h - 16, r - 8));
            Draw.Blurred(c, shade, Ink.Alpha(SKColors.Black, 0.5f), 2.5f);
        }
        c.Restore();
        StrokeRound(c, Round(3.5f, 3.5f, w - 7, h - 7, r - 3.5f), Ink.Alpha(Ink.White, 0.18f), 1.5f);
    }

    public static void LoadingBarFill(SKCanvas c, int w, int h)
    {
        float r = h / 2f;
        var pill = Round(1, 1, w - 2, h - 2, r - 1);
        using (var shader = Vertical(1, h - 1, Ink.Hex("#C9F56A"), Ink.Hex("#4FC23A")))
            ShadeRound(c, pill, shader);
        using (var gloss = Vertical(3, h * 0.5f, Ink.Alpha(Ink.White, 0.6f), Ink.Alpha(Ink.White, 0.1f)))
            ShadeRound(c, Round(r * 0.6f, 4, w - r * 1.2f, h * 0.32f, h * 0.16f), gloss);
        StrokeRound(c, pill, Ink.Hex("#2E8A2A"), 2);
    }

    /// <summary>The focus ring: a white band with a dark rim on both sides and a bright inner line,
    /// so it reads on light and dark panels alike; its corners follow a button's, a little further out.</summary>
    public static void FocusRing(SKCanvas c, int w, int h)
    {
        const float inset = 9, radius = 48;
        // The path runs 9 pixels in, so the 16-wide dark stroke covers 1 to 17 and stays inside
        // the picture. The 10-wide white covers 4 to 14, leaving 3 dark pixels on either side.
        var ring = Round(inset, inset, w - 2 * inset, h - 2 * inset, radius);
        StrokeRound(c, ring, Ink.Alpha(outline, 0.8f), 16);
        StrokeRound(c, ring, Ink.White, 10);
        StrokeRound(c, Round(inset - 2.5f, inset - 2.5f, w - 2 * inset + 5, h - 2 * inset + 5, radius + 2.5f), Ink.Alpha(Ink.White, 0.55f), 2);
    }

    /// <summary>The halo around the focus ring: a wide soft band lying where the ring lies when placed 40 pixels larger all round.</summary>
    public static void FocusHalo(SKCanvas c, int w, int h)
    {
        // 49 is the ring's inset of 9 plus the 40 extra pixels on each side, so both follow the
        // same path. If the ring's inset or radius changes, this one has to change with it.
        const float inset = 49, radius = 48;
        using var band = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        band.AddRoundRect(Round(inset - 16, inset - 16, w - 2 * inset + 32, h - 2 * inset + 32, radius + 16));
        // The even-odd rule cuts this shape out of the first, leaving a band from 33 to 53 pixels
        // in, which is then blurred.
        band.AddRoundRect(Round(inset + 4, inset + 4, w - 2 * inset - 8, h - 2 * inset - 8, radius - 4));
        Draw.Blurred(c, band, Ink.White, 13);
    }

    /// <summary>The focus ring drawn round, for a piece on the board: the same strokes as <see cref="FocusRing"/> on a circle filling the picture.</summary>
    public static void FocusRingRound(SKCanvas c, int size)
    {
        const float inset = 9;
        // Needs a size above 18, or the radius drops to zero or below; UiArt.FocusRound asks for
        // at least 32.
        float centre = size / 2f, r = centre - inset;
        using var shade = Draw.Stroke(Ink.Alpha(outline, 0.8f), 16);
        c.DrawCircle(centre, centre, r, shade);
        using var white = Draw.Stroke(Ink.White, 10);
        c.DrawCircle(centre, centre, r, white);
        using var shine = Draw.Stroke(Ink.Alpha(Ink.White, 0.55f), 2);
        c.DrawCircle(centre, centre, r + 2.5f, shine);
    }

    /// <summary>The round ring's halo: the band of <see cref="FocusHalo"/> on a circle, for a picture 80 pixels wider than the ring's.</summary>
    public static void FocusHaloRound(SKCanvas c, int size)
    {
        const float inset = 49;
        // With size = ring + 80 this equals the ring's own radius: ring 112 gives 96 - 49 = 47,
        // and 56 - 9 = 47.
        float centre = size / 2f, r = centre - inset;
        using var band = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        band.AddCircle(centre, centre, r + 16);
        // The floor of 1 takes effect only below size 108. The smallest halo from UiArt.FocusRound
        // is 112, where the hole has radius 3.
        band.AddCircle(centre, centre, MathF.Max(1f, r - 4));
        Draw.Blurred(c, band, Ink.White, 13);
    }

    /// <summary>
    /// The corner radius of 20 fits inside the 24-pixel slicing border, so the corners keep their
    /// shape at any stretched size.
    /// </summary>
    public static void RoundedWhite(SKCanvas c, int w, int h) => FillRound(c, Round(0, 0, w, h, 20), Ink.White);

    public static void CircleWhite(SKCanvas c, int w, int h) => Draw.Circle(c, w / 2f, h / 2f, w / 2f, Ink.White);
}
