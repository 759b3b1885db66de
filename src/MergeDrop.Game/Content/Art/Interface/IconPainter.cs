/*
 * Draws the interface icons as vector shapes, picked by a UiSprite value. Paint scales the canvas
 * to a 100-unit grid and hands over to one drawing method per picture, so coordinates below it are
 * grid units, not pixels. Those methods build paths with the small shape helpers, usually merge
 * them into one silhouette, and pass that to Sticker or repeat its layers by hand: shadow,
 * outline, fill, gloss. Drawing order decides what covers what. Paths and shaders are native
 * objects, so whoever receives one from a helper disposes it.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Sticker-style icons on a 100 x 100 grid: soft shadow, thick outline, shaded fill, gloss.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Outline width as seen, in grid units. A stroke is centred on its path and the fill then
    /// hides the inner half, so strokes are made at twice this width.
    /// </summary>
    const float Ol = 5f;
    static readonly SKColor outline = Ink.UiOutline;
    static readonly SKColor white = Ink.White;
    static readonly SKColor whiteShade = Ink.Hex("#E4DEF2");
    static readonly SKColor skin = Ink.Hex("#FFD9B8");
    static readonly SKColor skinShade = Ink.Hex("#F4B48C");

    /// <summary>
    /// Changes the canvas transform and does not restore it, so a caller that goes on drawing on
    /// the same canvas needs its own Save and Restore around this call.
    /// </summary>
    public static void Paint(SKCanvas c, UiSprite id, int w, int h)
    {
        // Width and height scale separately, so a target that is not square stretches the icon. At
        // 48 x 48, one grid unit is 0.48 pixels.
        c.Scale(w / 100f, h / 100f);
        switch (id)
        {
            case UiSprite.Home: Home(c); break;
            case UiSprite.Shop: Shop(c); break;
            case UiSprite.Theme: Palette(c); break;
            case UiSprite.Settings: Gear(c); break;
            case UiSprite.Coin: Coin(c, 50, 50, 40); break;
            case UiSprite.Close: Close(c); break;
            case UiSprite.Back: Back(c); break;
            case UiSprite.Pause: Pause(c); break;
            case UiSprite.Play: Play(c); break;
            case UiSprite.Restart: Restart(c); break;
            case UiSprite.Music: Music(c); break;
            // The "off" icons are the plain icon with the bar drawn over it, so a change to Music,
            // Sound or Vibration shows in both states.
            case UiSprite.MusicOff: Music(c); Slash(c); break;
            case UiSprite.Sound: Sound(c); break;
            case UiSprite.SoundOff: Sound(c); Slash(c); break;
            case UiSprite.Vibration: Vibration(c); break;
            case UiSprite.VibrationOff: Vibration(c); Slash(c); break;
            case UiSprite.UpArrow: UpArrow(c); break;
            case UiSprite.Plus: Plus(c); break;
            case UiSprite.AdBadge: AdBadge(c); break;
            case UiSprite.Star: Star(c, 50, 52, 44); break;
            case UiSprite.Check: Check(c); break;
            case UiSprite.Lock: Lock(c); break;
            case UiSprite.Heart: Heart(c); break;
            case UiSprite.Crown: Crown(c); break;
            case UiSprite.HandUp: Hand(c, false); break;
            case UiSprite.HandPressed: Hand(c, true); break;
            case UiSprite.CoinPileSmall: CoinPile(c, 0); break;
            case UiSprite.CoinPileMedium: CoinPile(c, 1); break;
            // Catches the largest coin pile and also each value without a case above, so a new
            // UiSprite shows as a coin pile until it gets its own line.
            default: CoinPile(c, 2); break;
        }
    }

    // ---- sticker machinery -------------------------------------------------------------------

    static SKShader Vertical(SKPath path, SKColor top, SKColor bottom)
    {
        // The gradient spans the path's own bounds, so a shape shows the full range from top to
        // bottom colour whatever its size or position.
        var b = path.Bounds;
        return Draw.Linear(0, b.Top, 0, b.Bottom, new[] { top, bottom });
    }

    /// <summary>Shadow, outline, vertical gradient fill and a gloss on the upper part of the shape.</summary>
    static void Sticker(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float ol = Ol, bool gloss = true, bool shadow = true)
    {
        if (shadow) Draw.DropShadow(c, path, 3.5f, 2.2f, 0.3f);
        // Must come before the fill, which covers the inner half of this stroke and leaves ol
        // units showing outside the shape.
        Draw.StrokePath(c, path, outline, ol * 2);
        using (var shader = Vertical(path, top, bottom))
            Draw.Shaded(c, path, shader);
        if (gloss) Gloss(c, path);
    }

    /// <summary>
    /// Lays white over the upper half of the bounds, fading from 0.55 opacity at the top edge to
    /// nothing at mid-height. For a shape from y 10 to 90 the shine ends at 50.
    /// </summary>
    static void Gloss(SKCanvas c, SKPath path)
    {
        var b = path.Bounds;
        c.Save();
        // The rectangle below is wider than most shapes at a given height, so the clip keeps the
        // shine inside the outline; Restore then lifts the clip for later drawing.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var shader = Draw.Linear(0, b.Top, 0, b.Top + b.Height * 0.5f, new[] { Ink.Alpha(white, 0.55f), Ink.Alpha(white, 0f) });
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * 0.5f), p);
        c.Restore();
    }

    /// <summary>
    /// Turns a line into the filled area its stroke would cover. Path operations and gradient fills
    /// work on areas, so a line has to pass through here before it can be merged or shaded as a
    /// sticker.
    /// </summary>
    static SKPath Stroked(SKPath path, float width, bool round = true)
    {
        using var paint = Draw.Stroke(SKColors.Black, width, round);
        using var builder = new SKPathBuilder();
        paint.GetFillPath(path, builder);
        return builder.Detach();
    }

    /// <summary>
    /// Op returns null when the operation fails; a copy of the first path then stands in and the
    /// second is left out. Either way the caller gets a new path to dispose, separate from both
    /// inputs.
    /// </summary>
    static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    /// <summary>
    /// On failure this yields the first path uncut, again as a separate copy.
    /// </summary>
    static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    static SKPath RoundRect(float x, float y, float w, float h, float r) => Draw.RoundRectPath(x, y, w, h, r);

    /// <summary>
    /// Leaves the input untouched and returns a new path. With y pointing down, positive degrees
    /// turn clockwise.
    /// </summary>
    static SKPath Rotated(SKPath path, float deg, float cx, float cy)
    {
        var m = SKMatrix.CreateRotationDegrees(deg, cx, cy);
        var result = new SKPath();
        path.Transform(in m, result);
        return result;
    }

    /// <summary>
    /// Reads xy as x, y pairs, so it needs at least one pair and an even count; an odd count runs
    /// past the end of the array. Without close the path stays an open line, as Check needs for its
    /// tick.
    /// </summary>
    static SKPath Poly(bool close, params float[] xy)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) b.LineTo(xy[i], xy[i + 1]);
        if (close) b.Close();
        return b.Detach();
    }

    /// <summary>
    /// Takes the corners in drawing order and closes the shape before rounding, so the first point
    /// need not be repeated at the end.
    /// </summary>
    static SKPath RoundPoly(float radius, params float[] xy)
    {
        using var sharp = Poly(true, xy);
        return Critter.Rounded(sharp, radius);
    }

    static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var s = Draw.StarPath(x, y, r, r * 0.28f, 4);
        Draw.Path(c, s, color);
    }

    // ---- icons -------------------------------------------------------------------------------

    static void Home(SKCanvas c)
    {
        using var chimney = RoundRect(64, 18, 12, 24, 3);
        using var walls = RoundRect(22, 44, 56, 44, 7);
        using var roof = RoundPoly(6, 8, 52, 50, 14, 92, 52);
        // Merging the three parts first gives one shadow and one outer outline; stroking them
        // separately would draw lines where they overlap.
        using (var all = Union(walls, roof))
        using (var all2 = Union(all, chimney))
        {
            Draw.DropShadow(c, all2, 3.5f, 2.2f, 0.3f);
            Draw.StrokePath(c, all2, outline, Ol * 2);
        }
        using (var s = Vertical(chimney, Ink.Hex("#D9734A"), Ink.Hex("#B0502E"))) Draw.Shaded(c, chimney, s);
        using (var s = Vertical(walls, Ink.Hex("#FFF7E4"), Ink.Hex("#F4D9A8"))) Draw.Shaded(c, walls, s);
        using (var door = RoundRect(41, 60, 18, 28, 8))
        {
            Draw.StrokePath(c, door, outline, 3);
            using var s = Vertical(door, Ink.Hex("#C9854A"), Ink.Hex("#9A5C2E"));
            Draw.Shaded(c, door, s);
            Draw.Circle(c, 54, 75, 2, Ink.Hex("#FFD15C"));
        }
        // The stroke is 3 wide but half lies under the fill, so small details get a 1.5 unit edge,
        // finer than the main outline.
        using (var win = RoundRect(64, 56, 10, 10, 2))
        {
            Draw.StrokePath(c, win, outline, 3);
            Draw.Path(c, win, Ink.Hex("#8FD6FF"));
        }
        // The roof comes last because it must cover the foot of the chimney and the top of the
        // walls, which reach up behind it to y 44 while the eaves are at 52.
        Draw.StrokePath(c, roof, outline, 2 * 2);
        using (var s = Vertical(roof, Ink.Hex("#FF8A6A"), Ink.Hex("#E8453C"))) Draw.Shaded(c, roof, s);
        Gloss(c, roof);
    }

    static void Shop(SKCanvas c)
    {
        // The handle is drawn before the bag, whose top edge at y 34 hides the handle's open ends
        // at y 40.
        using (var handle = new SKPathBuilder())
        {
            handle.MoveTo(35, 40);
            // A cubic curve does not reach its control points: with ends at y 40 and controls at
            // 12, the top lies at 0.25 * 40 + 0.75 * 12 = 19.
            handle.CubicTo(35, 12, 65, 12, 65, 40);
            using var h = handle.Detach();
            // An 18 wide dark line under an 8 wide coloured one leaves a rim of 5 on each side,
            // equal to Ol.
            Draw.StrokePath(c, h, outline, 8 + Ol * 2);
            Draw.StrokePath(c, h, Ink.Hex("#C2417A"), 8);
        }
        using var bag = RoundPoly(9, 20, 34, 80, 34, 86, 90, 14, 90);
        Sticker(c, bag, Ink.Hex("#FF8DC0"), Ink.Hex("#E8508A"));
        using (var band = RoundRect(22, 36, 56, 9, 3))
            Draw.Path(c, band, Ink.Alpha(Ink.Hex("#C2417A"), 0.8f));
        using var star = Draw.RoundStarPath(50, 66, 16, 7.5f, 5, 0.2f);
        Draw.StrokePath(c, star, Ink.Alpha(Ink.Hex("#B23A70"), 0.9f), 4);
        Draw.Path(c, star, white);
    }

    static void Palette(SKCanvas c)
    {
        using var blob = Draw.OvalPath(50, 52, 42, 36);
        using var notch = Draw.CirclePath(86, 66, 15);
        using var hole = Draw.CirclePath(64, 70, 7);
        // The bite at the right edge and the thumb hole are cut from the shape itself, so the
        // outline follows both and the background shows through the hole.
        using var cut = Difference(blob, notch);
        using var palette = Difference(cut, hole);
        Sticker(c, palette, Ink.Hex("#FBDDA8"), Ink.Hex("#E0A35A"));
        (float x, float y, string color)[] dots = { (28, 46, "#FF5B6E"), (46, 30, "#FFD33D"), (68, 36, "#4DA6FF"), (30, 68, "#5BD15B"), (47, 76, "#B36BFF") };
        foreach (var d in dots)
        {
            using var dot = Draw.CirclePath(d.x, d.y, 8.5f);
            var col = Ink.Hex(d.color);
            Draw.StrokePath(c, dot, outline, 4);
            // The gradient centre sits up and to the left of the dot, matching the small highlight
            // drawn at the same point.
            using var s = Draw.Radial(d.x - 3, d.y - 3, 11, new[] { Ink.Lighter(col, 0.4f), col });
            Draw.Shaded(c, dot, s);
            Draw.Circle(c, d.x - 3, d.y - 3, 2.2f, Ink.Alpha(white, 0.85f));
        }
    }

    static void Gear(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        const int teeth = 8;
        // Four points make one tooth, 32 in all, 11.25 degrees apart. Points 1 and 2 of each four
        // lie on the outer radius 44, points 0 and 3 on the inner 33.
        for (int i = 0; i < teeth * 4; i++)
        {
            // The last term shifts the ring by half a step, 5.625 degrees. Points 31 and 0 then
            // fall at equal angles either side of straight up, so a gap between teeth faces the
            // top and the gear is symmetric.
            float a = (i * 360f / (teeth * 4) - 90f + 360f / (teeth * 8)) * MathF.PI / 180f;
            float r = (i % 4 == 1 || i % 4 == 2) ? 44 : 33;
            float x = 50 + MathF.Cos(a) * r, y = 50 + MathF.Sin(a) * r;
            if (i == 0) b.MoveTo(x, y); else b.LineTo(x, y);
        }
        b.Close();
        using var sharp = b.Detach();
        using var rounded = Critter.Rounded(sharp, 4);
        using var hole = Draw.CirclePath(50, 50, 13);
        using var gear = Difference(rounded, hole);
        Sticker(c, gear, Ink.Hex("#C3D3EC"), Ink.Hex("#7F96C0"));
        using var ring = Draw.CirclePath(50, 50, 22);
        Draw.StrokePath(c, ring, Ink.Alpha(Ink.Hex("#5E739C"), 0.6f), 3);
        // Same centre and radius as the cut-out, so this edge goes over the fill around the hole
        // and has to follow any change to it.
        using var holeEdge = Draw.CirclePath(50, 50, 13);
        Draw.StrokePath(c, holeEdge, outline, Ol * 1.2f);
    }

    /// <summary>A gold coin with a star and a shine, centred at (x, y).</summary>
    public static void Coin(SKCanvas c, float x, float y, float r, bool shadow = true, float ol = Ol)
    {
        // Proportions follow r, but the shadow and ol are fixed grid units, so a small coin needs
        // a thinner ol or its outline looks heavy.
        using var rim = Draw.CirclePath(x, y, r);
        if (shadow) Draw.DropShadow(c, rim, 3.5f, 2.2f, 0.3f);
        Draw.StrokePath(c, rim, outline, ol * 2);
        using (var s = Draw.Linear(x - r, y - r, x + r, y + r, new[] { Ink.Hex("#FFE27A"), Ink.Hex("#F5A623"), Ink.Hex("#E08A12") }))
            Draw.Shaded(c, rim, s);
        using (var face = Draw.CirclePath(x, y, r * 0.76f))
        {
            // Runs from lower right to upper left, against the rim's gradient, which makes the
            // face look sunk into the rim.
            using var s = Draw.Linear(x + r, y + r, x - r, y - r, new[] { Ink.Hex("#FFE06A"), Ink.Hex("#F7B02E") });
            Draw.StrokePath(c, face, Ink.Hex("#D98A1A"), r * 0.06f);
            Draw.Shaded(c, face, s);
        }
        using (var star = Draw.RoundStarPath(x, y + r * 0.04f, r * 0.46f, r * 0.22f, 5, 0.18f))
        {
            // The darker star is shifted by a small share of r, 1.6 and 2.4 units at r 40, to act
            // as a shadow; Restore is needed before the bright star or it would shift too.
            c.Save();
            c.Translate(r * 0.04f, r * 0.06f);
            Draw.Path(c, star, Ink.Hex("#D98A1A"));
            c.Restore();
            Draw.Path(c, star, Ink.Hex("#FFF1A8"));
        }
        c.Save();
        c.ClipPath(rim, SKClipOperation.Intersect, true);
        using (var glint = Poly(true, x - r * 0.9f, y - r * 0.1f, x - r * 0.1f, y - r * 0.9f, x + r * 0.15f, y - r * 0.75f, x - r * 0.75f, y + r * 0.15f))
            Draw.Path(c, glint, Ink.Alpha(white, 0.35f));
        c.Restore();
        // Drawn after the clip is lifted, because its points reach past the rim: the outer tip
        // lies at (0.92r, -0.62r), about 1.11r from the centre.
        Sparkle(c, x + r * 0.62f, y - r * 0.62f, r * 0.3f, white);
    }

    /// <summary>
    /// One upright bar turned both ways about the grid centre makes the cross; the union keeps the
    /// bars' edges from showing where they meet.
    /// </summary>
    static void Close(SKCanvas c)
    {
        using var a = RoundRect(41, 12, 18, 76, 9);
        using var ra = Rotated(a, 45, 50, 50);
        using var rb = Rotated(a, -45, 50, 50);
        using var x = Union(ra, rb);
        Sticker(c, x, white, whiteShade);
    }

    static void Back(SKCanvas c)
    {
        using var arrow = RoundPoly(6, 10, 50, 50, 14, 50, 36, 88, 36, 88, 64, 50, 64, 50, 86);
        Sticker(c, arrow, white, whiteShade);
    }

    static void Pause(SKCanvas c)
    {
        using var a = RoundRect(24, 18, 19, 64, 7);
        using var b = RoundRect(57, 18, 19, 64, 7);
        // The bars do not touch, but as one path they share a single shadow, gradient and gloss.
        using var both = Union(a, b);
        Sticker(c, both, white, whiteShade);
    }

    static void Play(SKCanvas c)
    {
        // The triangle looks shifted right by its bounds, 30 to 84, but its centre of mass is at x
        // (30 + 84 + 30) / 3 = 48, which balances it in the square.
        using var tri = RoundPoly(9, 30, 16, 84, 50, 30, 84);
        Sticker(c, tri, white, whiteShade);
    }

    static void Restart(SKCanvas c)
    {
        using var arcB = new SKPathBuilder();
        // Starts at -30 degrees and sweeps 280 clockwise to 250, leaving an 80 degree gap at the
        // upper right for the arrow head.
        arcB.AddArc(new SKRect(20, 22, 80, 82), -30, 280);
        using var arc = arcB.Detach();
        using var band = Stroked(arc, 14, false);
        float a = -30 * MathF.PI / 180f;
        // Finds the arc's starting point, about (76, 37), from the centre (50, 52) and radius 30
        // of the rectangle above. The numbers are repeated here, so moving or resizing the arc
        // means changing them too.
        float ex = 50 + MathF.Cos(a) * 30, ey = 52 + MathF.Sin(a) * 30;
        using var head = RoundPoly(3, ex - 16, ey - 4, ex + 14, ey - 6, ex + 2, ey + 20);
        using var headR = Rotated(head, -10, ex, ey);
        using var shape = Union(band, headR);
        Sticker(c, shape, white, whiteShade);
    }

    static void Music(SKCanvas c)
    {
        // Built around the origin so that Moved can tilt it in place and then set it down twice,
        // once for each note head.
        using var h1 = Draw.OvalPath(0, 0, 13, 10);
        using var head1 = Moved(h1, -20, 30, 72);
        using var head2 = Moved(h1, -20, 70, 64);
        // Each stem starts 6 units right of its head's centre and ends inside the head, while the
        // slanted beam covers the stem tops; moving a head means moving its stem and beam end too.
        using var stem1 = RoundRect(36, 22, 8, 52, 3);
        using var stem2 = RoundRect(76, 14, 8, 52, 3);
        using var beam = Poly(true, 36, 20, 84, 10, 84, 26, 36, 36);
        using var u1 = Union(head1, head2);
        using var u2 = Union(u1, stem1);
        using var u3 = Union(u2, stem2);
        using var note = Union(u3, beam);
        Sticker(c, note, white, whiteShade);
    }

    /// <summary>
    /// Rotates about the origin first and then shifts. In the reverse order the shape would swing
    /// around the origin and land elsewhere, so the input should be centred on (0, 0).
    /// </summary>
    static SKPath Moved(SKPath p, float deg, float x, float y)
    {
        var m = SKMatrix.CreateRotationDegrees(deg).PostConcat(SKMatrix.CreateTranslation(x, y));
        var result = new SKPath();
        p.Transform(in m, result);
        return result;
    }

    static void Sound(SKCanvas c)
    {
        using var box = RoundRect(12, 38, 20, 26, 4);
        using var cone = RoundPoly(3, 26, 38, 50, 18, 50, 84, 26, 64);
        using var speaker = Union(box, cone);
        using var w1b = new SKPathBuilder();
        // Sweeps from -50 to +50 degrees, the right-hand side of the oval, so the wave opens
        // towards the speaker. The second wave uses the same angles on a larger oval.
        w1b.AddArc(new SKRect(44, 36, 70, 66), -50, 100);
        using var w1 = w1b.Detach();
        using var wave1 = Stroked(w1, 8);
        using var w2b = new SKPathBuilder();
        w2b.AddArc(new SKRect(42, 20, 90, 82), -50, 100);
        using var w2 = w2b.Detach();
        using var wave2 = Stroked(w2, 8);
        using var u1 = Union(speaker, wave1);
        using var all = Union(u1, wave2);
        Sticker(c, all, white, whiteShade);
    }

    static void Vibration(SKCanvas c)
    {
        using var phone = RoundRect(33, 14, 34, 72, 9);
        // The body's gloss is off; the screen and button are drawn on top as separate details.
        Sticker(c, phone, white, whiteShade, gloss: false);
        using (var screen = RoundRect(38, 22, 24, 50, 3))
        using (var s = Vertical(screen, Ink.Hex("#7FC3FF"), Ink.Hex("#4A7BE0")))
            Draw.Shaded(c, screen, s);
        Draw.Circle(c, 50, 79, 2.6f, Ink.Hex("#9A90B8"));
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 2; i++)
            {
                // Gives x 24 and 14 on the left and 76 and 86 on the right; multiplying the
                // offsets below by side mirrors the zigzag.
                float x = 50 + side * (26 + i * 10);
                using var b = new SKPathBuilder();
                b.MoveTo(x, 34);
                b.LineTo(x - side * 4, 42);
                b.LineTo(x + side * 1, 50);
                b.LineTo(x - side * 4, 58);
                b.LineTo(x, 66);
                using var zig = b.Detach();
                // The dark line is 13 wide and the white one 5, leaving a rim of 4, a little
                // thinner than the main outline.
                Draw.StrokePath(c, zig, outline, 5 + Ol * 1.6f);
                Draw.StrokePath(c, zig, white, 5);
            }
    }

    static void Slash(SKCanvas c)
    {
        using var bar = RoundRect(44, 6, 12, 88, 6);
        // Turning the upright bar by -45 degrees lays it from upper left to lower right. It goes
        // over a finished icon, so it casts no shadow on it.
        using var slash = Rotated(bar, -45, 50, 50);
        Sticker(c, slash, Ink.Hex("#FF7A7A"), Ink.Hex("#E8334F"), Ol * 0.8f, gloss: false, shadow: false);
    }

    static void UpArrow(SKCanvas c)
    {
        using var arrow = RoundPoly(5, 50, 8, 88, 48, 66, 48, 66, 90, 34, 90, 34, 48, 12, 48);
        Sticker(c, arrow, Ink.Hex("#9BF07C"), Ink.Hex("#2FAE45"));
        Sparkle(c, 84, 20, 8, Ink.Hex("#FFE066"));
        Sparkle(c, 16, 78, 6, Ink.Hex("#FFE066"));
    }

    static void Plus(SKCanvas c)
    {
        using var disc = Draw.CirclePath(50, 50, 42);
        Sticker(c, disc, Ink.Hex("#9BF07C"), Ink.Hex("#2FAE45"));
        using var v = RoundRect(42, 24, 16, 52, 6);
        using var hz = RoundRect(24, 42, 52, 16, 6);
        using var plus = Union(v, hz);
        // Stroked before the white fill, so 2.5 units of dark green remain around the plus.
        Draw.StrokePath(c, plus, Ink.Hex("#1F7A32"), 5);
        Draw.Path(c, plus, white);
    }

    static void AdBadge(SKCanvas c)
    {
        // Both dark antenna lines come before the pale ones, so neither outline crosses the
        // other's colour at the joint; the set's top edge at y 22 then covers the feet at 24.
        Draw.Line(c, 50, 24, 34, 8, outline, 5 + Ol * 1.6f);
        Draw.Line(c, 50, 24, 66, 8, outline, 5 + Ol * 1.6f);
        Draw.Line(c, 50, 24, 34, 8, Ink.Hex("#C9C3DA"), 5);
        Draw.Line(c, 50, 24, 66, 8, Ink.Hex("#C9C3DA"), 5);
        using var tv = RoundRect(8, 22, 84, 66, 14);
        Sticker(c, tv, Ink.Hex("#FF9A5C"), Ink.Hex("#F0503C"), gloss: false);
        using (var screen = RoundRect(16, 30, 68, 50, 9))
        using (var s = Vertical(screen, Ink.Hex("#7C6BFF"), Ink.Hex("#4A3AD6")))
        {
            Draw.Shaded(c, screen, s);
            // The shine goes on the screen alone, which is why the set's body is drawn without
            // one.
            Gloss(c, screen);
        }
        using var font = new SKFont(ArtFonts.Bold, 34) { Embolden = true, Edging = SKFontEdging.Antialias };
        // The measured width centres the text across the screen, while the baseline is fixed at y
        // 67, so a change of font size needs a new baseline.
        float width = font.MeasureText("AD");
        using var text = font.GetTextPath("AD", new SKPoint(50 - width / 2, 67));
        Draw.StrokePath(c, text, outline, 6);
        Draw.Path(c, text, white);
    }

    static void Star(SKCanvas c, float x, float y, float r)
    {
        using var star = Draw.RoundStarPath(x, y, r, r * 0.5f, 5, 0.14f);
        Sticker(c, star, Ink.Hex("#FFE870"), Ink.Hex("#FFAA1F"));
        // A paler star at 55 percent of the size, set 2 units lower, lightens the middle without
        // another outline.
        using var inner = Draw.RoundStarPath(x, y + 2, r * 0.55f, r * 0.27f, 5, 0.14f);
        Draw.Path(c, inner, Ink.Alpha(Ink.Hex("#FFF5B8"), 0.55f));
    }

    static void Check(SKCanvas c)
    {
        // The open line is only the tick's spine; Stroked widens it to 20 units, so the drawn
        // shape reaches about 10 beyond these points.
        using var line = Poly(false, 20, 52, 42, 74, 82, 28);
        using var tick = Stroked(line, 20);
        Sticker(c, tick, Ink.Hex("#9BF07C"), Ink.Hex("#2FAE45"));
    }

    static void Lock(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(32, 50);
        b.LineTo(32, 36);
        // The circle is centred on (50, 36) with radius 18. Half a turn from 180 degrees goes over
        // the top from (32, 36) to (68, 36), meeting both straight legs exactly.
        b.ArcTo(new SKRect(32, 18, 68, 54), 180, 180, false);
        b.LineTo(68, 50);
        using var shackleLine = b.Detach();
        // Three strokes on one line, 21, 11 and 3 wide, build the outline, the metal and a thin
        // shine. The body starts at y 44 and hides the leg ends at 50.
        Draw.StrokePath(c, shackleLine, outline, 11 + Ol * 2);
        Draw.StrokePath(c, shackleLine, Ink.Hex("#C5CCDA"), 11);
        Draw.StrokePath(c, shackleLine, Ink.Alpha(white, 0.6f), 3);
        using var body = RoundRect(20, 44, 60, 46, 11);
        Sticker(c, body, Ink.Hex("#FFDD6A"), Ink.Hex("#F29A1F"));
        Draw.Circle(c, 50, 62, 7, outline);
        using (var slot = RoundPoly(2, 46, 64, 54, 64, 56, 78, 44, 78)) Draw.Path(c, slot, outline);
    }

    static void Heart(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        // The right half mirrors the left: matching x values add up to 100, as in 12 and 88 or 42
        // and 58. A change on one side needs its partner changed to keep the heart even.
        b.MoveTo(50, 88);
        b.CubicTo(12, 62, 6, 40, 14, 28);
        b.CubicTo(22, 14, 42, 14, 50, 30);
        b.CubicTo(58, 14, 78, 14, 86, 28);
        b.CubicTo(94, 40, 88, 62, 50, 88);
        b.Close();
        using var heart = b.Detach();
        Sticker(c, heart, Ink.Hex("#FF8C9E"), Ink.Hex("#E8334F"));
        Draw.Ellipse(c, 28, 34, 8, 5, Ink.Alpha(white, 0.8f), -40);
    }

    static void Crown(SKCanvas c)
    {
        using var crown = RoundPoly(4, 14, 34, 32, 52, 50, 20, 68, 52, 86, 34, 80, 80, 20, 80);
        Sticker(c, crown, Ink.Hex("#FFE870"), Ink.Hex("#F29A1F"));
        // The band spans y 66 to 80, and the gems sit at its middle, 73.
        using (var band = RoundRect(20, 66, 60, 14, 3)) Draw.Path(c, band, Ink.Alpha(Ink.Hex("#E08A12"), 0.7f));
        (float x, string col)[] gems = { (32, "#FF5B6E"), (50, "#4DA6FF"), (68, "#5BD15B") };
        foreach (var g in gems)
        {
            using var gem = Draw.CirclePath(g.x, 73, 5);
            Draw.StrokePath(c, gem, outline, 3);
            Draw.Path(c, gem, Ink.Hex(g.col));
        }
        // Placed 2 units above the crown's three peaks and drawn afterwards, so the balls hide the
        // rounded tips.
        foreach (var (x, y) in new[] { (14f, 32f), (50f, 18f), (86f, 32f) })
        {
            using var ball = Draw.CirclePath(x, y, 6);
            Draw.StrokePath(c, ball, outline, 5);
            Draw.Path(c, ball, Ink.Hex("#FFF1A8"));
        }
    }

    static void Hand(SKCanvas c, bool pressed)
    {
        if (pressed)
        {
            for (int i = -1; i <= 1; i++)
            {
                // Gives -135, -90 and -45 degrees: three short rays fanning upwards from (48, 20),
                // each running from 11 to 16 units out.
                float a = (-90 + i * 45) * MathF.PI / 180f;
                float x0 = 48 + MathF.Cos(a) * 11, y0 = 20 + MathF.Sin(a) * 11;
                float x1 = 48 + MathF.Cos(a) * 16, y1 = 20 + MathF.Sin(a) * 16;
                Draw.Line(c, x0, y0, x1, y1, outline, 4f + 3.5f);
                Draw.Line(c, x0, y0, x1, y1, white, 4f);
            }
        }
        // The rays are drawn before this, so they stay in plain grid units while the hand shrinks
        // and shifts. The fingertip at y 8 scales to 50 - 42 * 0.8 = 16.4 and moves to 21.4 when
        // pressed, near the rays' centre; at rest it lies at about 16.7.
        c.Translate(0, pressed ? 5 : 2);
        c.Scale(pressed ? 0.82f : 0.84f, pressed ? 0.8f : 0.84f, 52, 50);
        using var finger = RoundRect(39, 8, 17, 54, 8.5f);
        using var palm = RoundRect(35, 44, 44, 40, 15);
        using var thumbRaw = RoundRect(24, 46, 15, 30, 7.5f);
        using var thumb = Rotated(thumbRaw, -28, 32, 62);
        using var cuff = RoundRect(33, 80, 48, 17, 5);
        using var u1 = Union(finger, palm);
        using var u2 = Union(u1, thumb);
        // This silhouette serves just the shadow and outline. The parts are then shaded one by
        // one, each with its own gradient, and later ones cover the joints of earlier ones.
        using var hand = Union(u2, cuff);
        Draw.DropShadow(c, hand, 3.5f, 2.2f, 0.3f);
        Draw.StrokePath(c, hand, outline, Ol * 2);
        using (var s = Vertical(palm, skin, skinShade)) Draw.Shaded(c, palm, s);
        using (var s = Vertical(thumb, skin, skinShade)) Draw.Shaded(c, thumb, s);
        // The merged outline does not run between thumb and palm, so this thin line separates
        // them.
        Draw.StrokePath(c, thumb, Ink.Alpha(outline, 0.7f), 2.5f);
        using (var s = Vertical(finger, Ink.Lighter(skin, 0.3f), skin)) Draw.Shaded(c, finger, s);
        Draw.Ellipse(c, 47.5f, 15, 4.5f, 3, Ink.Alpha(Ink.Hex("#FFE9DA"), 0.9f));
        // The curled fingers start at x 56, the pointing finger's right edge, and get shorter
        // downwards. Their rows overlap slightly, so each covers the lower edge of the one above,
        // and the cuff comes after them.
        float[] ys = { 47, 58, 68 };
        float[] ws = { 22, 21, 19 };
        for (int i = 0; i < 3; i++)
        {
            using var knuckle = RoundRect(56, ys[i], ws[i], 12, 6);
            Draw.StrokePath(c, knuckle, Ink.Alpha(outline, 0.85f), 3);
            using var s = Vertical(knuckle, skin, skinShade);
            Draw.Shaded(c, knuckle, s);
        }
        using (var s = Vertical(cuff, white, whiteShade)) Draw.Shaded(c, cuff, s);
        using (var band = RoundRect(33, 84, 48, 5, 2)) Draw.Path(c, band, Ink.Hex("#4DA6FF"));
    }

    static void CoinPile(SKCanvas c, int size)
    {
        // Thinner than Ol, because these coins have radii of 15 to 24 against 40 for the single
        // coin icon.
        const float ol = 3.6f;
        if (size == 0)
        {
            Coin(c, 34, 56, 22, true, ol);
            Coin(c, 66, 52, 22, true, ol);
            Coin(c, 50, 70, 24, true, ol);
            return;
        }
        if (size == 1)
        {
            Stack(c, 30, 84, 6, 19, ol);
            Stack(c, 70, 84, 4, 19, ol);
            Coin(c, 50, 70, 22, true, ol);
            Sparkle(c, 84, 22, 7, Ink.Hex("#FFF6C2"));
            return;
        }
        // Drawn from back to front: the side stacks, then the middle one standing lower at y 90,
        // then the loose coins before them. Changing the order changes which coins look nearest.
        Stack(c, 20, 86, 5, 15, ol);
        Stack(c, 80, 86, 7, 15, ol);
        Stack(c, 50, 90, 9, 17, ol);
        Coin(c, 32, 74, 17, true, ol);
        Coin(c, 68, 74, 17, true, ol);
        Coin(c, 50, 80, 18, true, ol);
        Sparkle(c, 16, 30, 7, Ink.Hex("#FFF6C2"));
        Sparkle(c, 86, 16, 9, Ink.Hex("#FFF6C2"));
    }

    /// <summary>A stack of coins seen from the side, <paramref name="count"/> high, standing on (x, bottom).</summary>
    static void Stack(SKCanvas c, float x, float bottom, int count, float r, float ol)
    {
        // ry flattens the coin's top into an oval, and step is the rise per coin. For r 15 they
        // are 5.7 and 5.4, so with bottom 86 the first two tops are centred at y 80.3 and 74.9.
        float ry = r * 0.38f, step = r * 0.36f;
        // Works from the bottom up, so each coin covers the top of the one below and leaves its
        // edge showing. A count of 0 draws nothing.
        for (int i = 0; i < count; i++)
        {
            float y = bottom - ry - i * step;
            // The edge reaches 0.6 of a step below the top oval's lowest point, which gives the
            // coin its visible thickness.
            using var side = RoundRect(x - r, y - ry * 0.2f, r * 2, ry * 1.2f + step * 0.6f, ry);
            using var top = Draw.OvalPath(x, y, r, ry);
            using var both = Union(side, top);
            // One shadow under the lowest coin grounds the stack; a shadow per coin would darken
            // those beneath.
            if (i == 0) Draw.DropShadow(c, both, 3, 2, 0.3f);
            Draw.StrokePath(c, both, outline, ol * 2);
            // Dark, light, dark from left to right makes the edge look round. The y values are
            // both 0, so the shading lines up from coin to coin.
            using (var s = Draw.Linear(x - r, 0, x + r, 0, new[] { Ink.Hex("#E08A12"), Ink.Hex("#FFC93C"), Ink.Hex("#D97A0F") }))
                Draw.Shaded(c, side, s);
            using (var s = Draw.Linear(x - r, y - ry, x + r, y + ry, new[] { Ink.Hex("#FFF0A0"), Ink.Hex("#F7B02E") }))
                Draw.Shaded(c, top, s);
            using var inner = Draw.OvalPath(x, y, r * 0.7f, ry * 0.62f);
            Draw.StrokePath(c, inner, Ink.Alpha(Ink.Hex("#D98A1A"), 0.8f), 1.6f);
        }
    }
}
