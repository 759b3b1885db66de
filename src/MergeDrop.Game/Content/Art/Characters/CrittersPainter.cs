/*
 * Draws one animal face per level onto a Skia canvas, from layered vector shapes. Paint looks up
 * the body and outline colours for theme 1, derives a line width from px and hands both to the
 * drawing method for that level. Each drawing method starts with Ball.Body, and since paint lands
 * in call order, the order of calls is the layering: what comes before Ball.Shading is tinted by
 * it, what comes after lies on top. Positions are in units of roughly one body radius around (0,
 * 0), with y growing downward. No state passes between calls; the static colours are read-only.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Theme 1: round animal faces, from a chick to a whale.</summary>
internal static class CrittersPainter
{
    /// <summary>
    /// These two are used by more than one animal: earPink by Mouse and Cat, cream by Fox and
    /// Tiger. Changing one recolours both of its users.
    /// </summary>
    static readonly SKColor earPink = Ink.Hex("#FFB3CB");
    static readonly SKColor cream = Ink.Hex("#FFF5E6");

    /// <summary>
    /// The level picks both the colours, through CharacterCatalog.Look, and the shape, through the
    /// switch, so the catalogue and the cases have to list the animals in the same order. px serves
    /// to work out line widths; the shapes themselves keep fixed coordinates at any size.
    /// </summary>
    public static void Paint(SKCanvas c, int level, float px)
    {
        var look = CharacterCatalog.Look(1, level);
        float ol = Ball.OutlineWidth(px);
        var line = look.Outline;
        switch (level)
        {
            case 0: Chick(c, look.Body, line, ol, px); break;
            case 1: Mouse(c, look.Body, line, ol, px); break;
            case 2: Frog(c, look.Body, line, ol, px); break;
            case 3: Fox(c, look.Body, line, ol, px); break;
            case 4: Cat(c, look.Body, line, ol, px); break;
            case 5: Pig(c, look.Body, line, ol, px); break;
            case 6: Lion(c, look.Body, line, ol, px); break;
            case 7: Owl(c, look.Body, line, ol, px); break;
            case 8: Tiger(c, look.Body, line, ol, px); break;
            case 9: Dragon(c, look.Body, line, ol, px); break;
            // Takes level 10 and also any other value outside 0 to 9, negative ones included, as
            // far as Look accepts it.
            default: Whale(c, look.Body, line, ol, px); break;
        }
    }

    /// <summary>
    /// The beak is built here from two paths, so Face is asked for eyes only, with MouthStyle.None.
    /// </summary>
    static void Chick(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var wing = Ink.Hex("#F5B51C");
        for (int side = -1; side <= 1; side += 2)
        {
            // The angles are degrees that add up to 180 (62 + 118), which makes the two wings
            // mirror images about the vertical axis.
            using var w = Draw.LeafPath(side * 0.98f, 0.05f, 0.55f, 0.2f, side < 0 ? 62 : 118);
            Draw.Outlined(c, w, wing, line, ol * 0.4f);
        }
        Ball.Shading(c, body);
        Ball.Highlight(c, -0.5f, -0.45f, 0.9f);
        var tuft = Ink.Hex("#FFC21A");
        // The upright feather at -90 comes last so that it overlaps the two side feathers. It is
        // also the longer one, 0.4 against 0.32; the exact float comparison below works because
        // -90 is stored without rounding.
        float[] angles = { -118, -62, -90 };
        foreach (float a in angles)
        {
            using var f = Draw.LeafPath(0, -0.56f, a == -90 ? 0.4f : 0.32f, 0.12f, a);
            Draw.Outlined(c, f, tuft, line, ol * 0.4f);
        }
        using (var upper = new SKPathBuilder())
        {
            upper.MoveTo(-0.15f, 0.14f);
            // A quadratic curve goes only halfway to its control point: the ends are at y 0.14 and
            // the control at 0, so the top of the beak arches up to y 0.07.
            upper.QuadTo(0, 0.0f, 0.15f, 0.14f);
            upper.LineTo(0, 0.27f);
            upper.Close();
            Draw.Outlined(c, upper, Ink.Hex("#FF9A1F"), line, ol * 0.4f);
        }
        // Painted after the upper half on purpose: it starts at y 0.2 while the upper tip reaches
        // 0.27, so it covers that tip. Swapping the blocks would put the point in front.
        using (var lower = new SKPathBuilder())
        {
            lower.MoveTo(-0.11f, 0.2f);
            lower.LineTo(0.11f, 0.2f);
            lower.QuadTo(0.02f, 0.36f, 0, 0.35f);
            lower.QuadTo(-0.02f, 0.36f, -0.11f, 0.2f);
            lower.Close();
            Draw.Outlined(c, lower, Ink.Hex("#EE7A12"), line, ol * 0.4f);
        }
        Face.Make(EyeStyle.Round, MouthStyle.None, eyeY: -0.06f, spacing: 0.38f).Paint(c, px);
    }

    static void Mouse(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        for (int side = -1; side <= 1; side += 2)
            Critter.RoundEar(c, side, 0.36f, Ink.Darker(body, 0.1f), earPink, line, ol, 46f, 0.76f);
        Ball.Shading(c, body);
        Ball.Highlight(c, -0.7f, -0.12f, 0.7f, -72f);
        // The pale muzzle comes after Shading and Highlight, so neither of them tints it.
        Draw.Ellipse(c, 0, 0.3f, 0.4f, 0.26f, Ink.Lighter(body, 0.55f));
        // The width has a floor of 1.2 / px, so whiskers don't fade away on small drawings. At px
        // 40 the floor is 0.03 units, and it wins whenever ol * 0.28 is smaller.
        Critter.Whiskers(c, 0.26f, 0.3f, 0.86f, Ink.Alpha(line, 0.65f), MathF.Max(ol * 0.28f, 1.2f / px));
        using (var teeth = Draw.RoundRectPath(-0.075f, 0.36f, 0.15f, 0.11f, 0.03f))
            Draw.Outlined(c, teeth, Ink.White, Ink.Eye, ol * 0.3f);
        // Splits the single tooth block in two. The block runs from y 0.36 to 0.47 and the line
        // from 0.37 to 0.46, so it stops just short of the outline at both ends.
        Draw.Line(c, 0, 0.37f, 0, 0.46f, Ink.Alpha(Ink.Eye, 0.6f), ol * 0.25f);
        var face = Face.Make(EyeStyle.Dot, MouthStyle.Cat, eyeY: -0.04f, spacing: 0.33f, eyeSize: 0.15f, mouthY: 0.32f, mouthSize: 0.1f);
        face.Paint(c, px);
        // Drawn after the face so that the nose lies over the mouth strokes; most other animals
        // here draw the nose before the face.
        using (var nose = Draw.OvalPath(0, 0.22f, 0.09f, 0.07f))
            Draw.Outlined(c, nose, Ink.Hex("#FF86A8"), Ink.Eye, ol * 0.3f);
    }

    static void Frog(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        Draw.SoftEllipse(c, 0, 0.82f, 0.9f, 0.55f, Ink.Hex("#CDEE93"), 0.05f);
        Ball.Shading(c, body);
        Ball.Highlight(c, -0.62f, -0.05f, 0.7f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The bulb's centre is 0.7 from the origin (0.42 and 0.56 squared add up to 0.49), and
            // with its radius of 0.3 it reaches exactly 1.0, the edge of a unit circle. Moving or
            // enlarging it pushes it past that edge.
            float x = side * 0.42f, y = -0.56f;
            using var bulb = Draw.CirclePath(x, y, 0.3f);
            using var shader = Draw.Radial(x - 0.1f, y - 0.12f, 0.4f, new[] { Ink.Lighter(body, 0.35f), body });
            Draw.OutlinedShaded(c, bulb, shader, line, ol * 0.5f);
            Draw.Circle(c, x, y + 0.02f, 0.21f, Ink.White);
            // The pupil shifts outward with side, but the glint on the next line has a fixed
            // offset to the upper left, so both eyes appear lit from the same direction.
            Draw.Circle(c, x + side * 0.02f, y + 0.04f, 0.12f, Ink.Eye);
            Draw.Circle(c, x - 0.03f, y - 0.02f, 0.045f, Ink.White);
        }
        Draw.Circle(c, -0.09f, -0.1f, 0.035f, Ink.Alpha(Ink.Darker(body, 0.6f), 0.8f));
        Draw.Circle(c, 0.09f, -0.1f, 0.035f, Ink.Alpha(Ink.Darker(body, 0.6f), 0.8f));
        using (var mouth = new SKPathBuilder())
        {
            mouth.MoveTo(-0.56f, 0.08f);
            // The path is left open, so only the smile line is stroked. It dips to y 0.33, halfway
            // between the corners at 0.08 and the control point at 0.58.
            mouth.QuadTo(0, 0.58f, 0.56f, 0.08f);
            Draw.StrokePath(c, mouth, Ink.Eye, MathF.Max(ol * 0.6f, 1.6f / px));
        }
        // Eyes and mouth are already drawn above, so both styles are None and the call adds only
        // what Face paints besides them.
        Face.Make(EyeStyle.None, MouthStyle.None, eyeY: -0.02f, spacing: 0.46f).Paint(c, px);
    }

    static void Fox(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        for (int side = -1; side <= 1; side += 2)
            Critter.PointedEar(c, side, Ink.Hex("#C9501C"), Ink.Hex("#FFD9B0"), line, ol);
        // The muzzle goes on before Shading and so takes the same light as the body, while the
        // nose, drawn later, keeps its flat colour.
        Critter.Muzzle(c, 0.42f, 0.3f, 0.3f, cream);
        Ball.Shading(c, body);
        Ball.Highlight(c, -0.7f, -0.12f, 0.7f, -72f);
        Critter.Nose(c, 0, 0.2f, 0.1f, Ink.Eye, Ink.Eye, ol);
        Face.Make(EyeStyle.Happy, MouthStyle.Cat, eyeY: -0.1f, spacing: 0.36f, mouthY: 0.32f, mouthSize: 0.12f).Paint(c, px);
    }

    static void Cat(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        for (int side = -1; side <= 1; side += 2)
            Critter.PointedEar(c, side, body, earPink, line, ol);
        // The stripes come from the body colour, so they follow a change in the catalogue. They
        // are painted before Shading, which lets the ball's light run across them.
        var stripe = Ink.Darker(body, 0.32f);
        Critter.Stripe(c, 0, -0.78f, 0, -0.5f, 0.06f, stripe);
        Critter.Stripe(c, -0.18f, -0.76f, -0.13f, -0.54f, 0.045f, stripe);
        Critter.Stripe(c, 0.18f, -0.76f, 0.13f, -0.54f, 0.045f, stripe);
        for (int side = -1; side <= 1; side += 2)
        {
            // Multiplying x by side mirrors each stripe. They start near the rim at about 1.0 and
            // end near 0.75, which leaves the middle free for eyes and muzzle.
            Critter.Stripe(c, side * 1.0f, -0.05f, side * 0.74f, 0.0f, 0.06f, stripe);
            Critter.Stripe(c, side * 0.98f, 0.2f, side * 0.76f, 0.2f, 0.05f, stripe);
        }
        Critter.Muzzle(c, 0.3f, 0.16f, 0.15f, Ink.Lighter(body, 0.6f));
        Ball.Shading(c, body);
        Ball.Highlight(c, -0.7f, -0.12f, 0.7f, -72f);
        Critter.Whiskers(c, 0.28f, 0.36f, 0.9f, Ink.Alpha(line, 0.6f), MathF.Max(ol * 0.28f, 1.2f / px));
        Critter.Nose(c, 0, 0.2f, 0.07f, Ink.Hex("#FF86A8"), Ink.Eye, ol);
        Face.Make(EyeStyle.Sparkle, MouthStyle.Cat, eyeY: -0.08f, spacing: 0.38f, mouthY: 0.3f, mouthSize: 0.11f).Paint(c, px);
    }

    static void Pig(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        for (int side = -1; side <= 1; side += 2)
            Critter.PointedEar(c, side, Ink.Hex("#F781AC"), Ink.Hex("#FFC4D8"), line, ol, 0.08f);
        Ball.Shading(c, body);
        Ball.Highlight(c, -0.7f, -0.12f, 0.7f, -72f);
        using (var snout = Draw.OvalPath(0, 0.3f, 0.36f, 0.25f))
        using (var shader = Draw.Radial(-0.08f, 0.22f, 0.4f, new[] { Ink.Hex("#FFB2CB"), Ink.Hex("#FF84AC") }))
            Draw.OutlinedShaded(c, snout, shader, line, ol * 0.45f);
        Draw.Ellipse(c, -0.12f, 0.31f, 0.055f, 0.085f, Ink.Hex("#B8406F"));
        Draw.Ellipse(c, 0.12f, 0.31f, 0.055f, 0.085f, Ink.Hex("#B8406F"));
        // The snout's lower edge is at y 0.55 (0.3 + 0.25), so the mouth sits at 0.64 to stay
        // clear of it.
        Face.Make(EyeStyle.Round, MouthStyle.Tiny, eyeY: -0.14f, spacing: 0.4f, eyeSize: 0.13f, mouthY: 0.64f, mouthSize: 0.12f).Paint(c, px);
    }

    static void Lion(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        var mane = Ink.Hex("#E3852C");
        // The ball is filled with the mane colour, not with body; body is used for the ears and
        // for the face disc laid on top. Shading further down gets mane for the same reason.
        Ball.Body(c, mane);
        var maneDark = Ink.Darker(mane, 0.22f);
        for (int ring = 0; ring < 2; ring++)
        {
            // The outer ring has 16 tufts at 0.92 and is drawn first; the inner has 14 at 0.78 and
            // overlaps it. With a tuft radius of 0.19 they reach from 0.59 to 1.11, and the face
            // disc then covers the innermost edges.
            int n = ring == 0 ? 16 : 14;
            float rr = ring == 0 ? 0.92f : 0.78f;
            for (int i = 0; i < n; i++)
            {
                // The inner ring is turned by half a step, about 12.9 degrees for 14 tufts, so
                // that its tufts don't start in line with the outer ones.
                float a = (i + ring * 0.5f) * MathF.PI * 2 / n;
                float x = MathF.Cos(a) * rr, y = MathF.Sin(a) * rr;
                using var tuft = Draw.CirclePath(x, y, 0.19f);
                using var shader = Draw.Radial(x - 0.05f, y - 0.06f, 0.24f, new[] { Ink.Lighter(mane, 0.2f), ring == 0 ? maneDark : mane });
                Draw.Shaded(c, tuft, shader);
            }
        }
        Ball.Shading(c, mane);
        Ball.Highlight(c, -0.3f, -0.3f, 0.6f);
        for (int side = -1; side <= 1; side += 2)
            Critter.RoundEar(c, side, 0.17f, body, Ink.Hex("#E89A3A"), line, ol, 42f, 0.64f);
        // Ball.Shading has already run, so the face disc gets its own three-colour gradient to
        // look round.
        using (var face = Draw.CirclePath(0, 0.06f, 0.66f))
        using (var shader = Draw.Radial(-0.2f, -0.15f, 0.9f, new[] { Ink.Lighter(body, 0.3f), body, Ink.Darker(body, 0.12f) }))
            Draw.OutlinedShaded(c, face, shader, Ink.Alpha(line, 0.8f), ol * 0.45f);
        Critter.Muzzle(c, 0.33f, 0.14f, 0.14f, Ink.Hex("#FFF1CC"));
        Critter.Nose(c, 0, 0.22f, 0.08f, Ink.Hex("#6B3A22"), Ink.Eye, ol);
        Face.Make(EyeStyle.Round, MouthStyle.Cat, eyeY: -0.06f, spacing: 0.28f, eyeSize: 0.12f, mouthY: 0.33f, mouthSize: 0.1f).Paint(c, px);
    }

    static void Owl(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var dark = Ink.Darker(body, 0.25f);
        using (var belly = Draw.OvalPath(0, 0.62f, 0.6f, 0.5f))
            Draw.Path(c, belly, Ink.Hex("#EBD3F2"));
        var mark = Ink.Alpha(Ink.Hex("#B98AD0"), 0.9f);
        for (int row = 0; row < 2; row++)
            for (int i = -1; i <= 1; i++)
            {
                // The second row is shifted by half a column. The top row has marks at -0.22, 0
                // and 0.22, the lower one at -0.11 and 0.11; its third, at 0.33, is skipped to
                // keep the row centred.
                float x = i * 0.22f + (row == 1 ? 0.11f : 0), y = 0.5f + row * 0.2f;
                if (row == 1 && i == 1) continue;
                using var v = new SKPathBuilder();
                v.MoveTo(x - 0.07f, y);
                v.QuadTo(x, y + 0.08f, x + 0.07f, y);
                Draw.StrokePath(c, v, mark, ol * 0.45f);
            }
        for (int side = -1; side <= 1; side += 2)
        {
            using var wing = Draw.LeafPath(side * 0.96f, -0.12f, 0.95f, 0.24f, side < 0 ? 72 : 108);
            Draw.Outlined(c, wing, dark, line, ol * 0.4f);
        }
        Ball.Shading(c, body);
        Ball.Highlight(c, -0.55f, -0.52f, 0.6f);
        for (int side = -1; side <= 1; side += 2)
        {
            using var b = new SKPathBuilder();
            b.MoveTo(side * 0.2f, -0.72f);
            b.LineTo(side * 0.5f, -1.02f);
            b.LineTo(side * 0.68f, -0.58f);
            b.Close();
            Draw.Outlined(c, b, dark, line, ol * 0.45f);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // The discs' 0.36 and -0.2 repeat the spacing and eyeY passed to Face below, so the
            // eyes land on the discs. Change them together.
            using var disc = Draw.CirclePath(side * 0.36f, -0.2f, 0.31f);
            Draw.Outlined(c, disc, Ink.Hex("#FFF6E8"), Ink.Darker(body, 0.5f), ol * 0.45f);
        }
        using (var beak = new SKPathBuilder())
        {
            beak.MoveTo(-0.1f, 0.03f);
            beak.LineTo(0.1f, 0.03f);
            beak.LineTo(0, 0.22f);
            beak.Close();
            // Detach takes the finished path out of the builder, because Rounded needs a path to
            // work on, as with the star in Dragon. Both paths are disposed at the end of the
            // block.
            using var sharp = beak.Detach();
            using var round = Critter.Rounded(sharp, 0.04f);
            Draw.Outlined(c, round, Ink.Hex("#FFA62B"), line, ol * 0.4f);
        }
        // The blush is switched off here and painted by hand on the next two lines, further out
        // and just under the eye discs.
        Face.Make(EyeStyle.Sparkle, MouthStyle.None, eyeY: -0.2f, spacing: 0.36f, eyeSize: 0.15f, blush: false).Paint(c, px);
        Draw.SoftEllipse(c, -0.62f, 0.18f, 0.13f, 0.08f, Ink.Alpha(Ink.Blush, 0.7f), 0.03f);
        Draw.SoftEllipse(c, 0.62f, 0.18f, 0.13f, 0.08f, Ink.Alpha(Ink.Blush, 0.7f), 0.03f);
    }

    static void Tiger(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        for (int side = -1; side <= 1; side += 2)
            Critter.RoundEar(c, side, 0.3f, body, cream, line, ol, 44f, 0.8f);
        var stripe = Ink.Hex("#3D2418");
        Critter.Stripe(c, 0, -0.86f, 0, -0.56f, 0.07f, stripe);
        Critter.Stripe(c, -0.2f, -0.84f, -0.14f, -0.6f, 0.05f, stripe);
        Critter.Stripe(c, 0.2f, -0.84f, 0.14f, -0.6f, 0.05f, stripe);
        for (int side = -1; side <= 1; side += 2)
        {
            // The side stripes lean towards the middle of the face: the upper one drops from -0.25
            // to -0.18 while the lowest rises from 0.4 to 0.36.
            Critter.Stripe(c, side * 1.0f, -0.25f, side * 0.66f, -0.18f, 0.07f, stripe);
            Critter.Stripe(c, side * 1.0f, 0.08f, side * 0.7f, 0.1f, 0.065f, stripe);
            Critter.Stripe(c, side * 0.96f, 0.4f, side * 0.72f, 0.36f, 0.055f, stripe);
        }
        Critter.Muzzle(c, 0.34f, 0.2f, 0.18f, cream);
        Ball.Shading(c, body);
        Ball.Highlight(c, -0.7f, -0.12f, 0.7f, -72f);
        Critter.Whiskers(c, 0.33f, 0.42f, 0.86f, Ink.Alpha(stripe, 0.5f), MathF.Max(ol * 0.25f, 1.1f / px));
        Critter.Nose(c, 0, 0.22f, 0.09f, Ink.Hex("#FF8FA0"), Ink.Eye, ol);
        Face.Make(EyeStyle.Round, MouthStyle.Cat, eyeY: -0.1f, spacing: 0.36f, mouthY: 0.34f, mouthSize: 0.12f).Paint(c, px);
    }

    static void Dragon(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var crest = Ink.Hex("#FF9F43");
        for (int i = -1; i <= 1; i++)
        {
            // The middle spike is larger (0.17 against 0.13) and sits 0.04 higher. Spikes are
            // painted left to right and stand closer than their sizes, so each one overlaps the
            // one before it.
            using var spike = Draw.StarPath(i * 0.17f, -0.74f - (i == 0 ? 0.04f : 0), i == 0 ? 0.17f : 0.13f, 0.06f, 3);
            using var round = Critter.Rounded(spike, 0.04f);
            Draw.Outlined(c, round, crest, line, ol * 0.4f);
        }
        for (int side = -1; side <= 1; side += 2)
            Critter.Horn(c, side, new(0.36f, -0.52f), new(0.44f, -0.74f), new(0.66f, -0.8f), new(0.66f, -0.58f), new(0.56f, -0.44f), Ink.Hex("#FFE7A6"), line, ol * 0.45f);
        var scale = Ink.Alpha(Ink.Lighter(body, 0.45f), 0.8f);
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
            {
                using var arc = new SKPathBuilder();
                // The remainder of i moves the middle scale outward: x is 0.74, 0.84, 0.74 while y
                // goes -0.2, -0.04, 0.12, giving a staggered column on each cheek.
                float x = side * (0.74f + (i % 2) * 0.1f), y = -0.2f + i * 0.16f;
                arc.MoveTo(x - 0.06f, y);
                arc.QuadTo(x, y + 0.07f, x + 0.06f, y);
                Draw.StrokePath(c, arc, scale, ol * 0.4f);
            }
        using (var snout = Draw.OvalPath(0, 0.42f, 0.56f, 0.36f))
            Draw.Path(c, snout, Ink.Hex("#A9EDD8"));
        Ball.Shading(c, body);
        Ball.Highlight(c, -0.52f, -0.5f, 0.7f);
        Draw.Ellipse(c, -0.14f, 0.26f, 0.04f, 0.03f, Ink.Darker(body, 0.6f));
        Draw.Ellipse(c, 0.14f, 0.26f, 0.04f, 0.03f, Ink.Darker(body, 0.6f));
        Face.Make(EyeStyle.Sparkle, MouthStyle.Fang, eyeY: -0.18f, spacing: 0.38f, mouthY: 0.42f, mouthSize: 0.15f).Paint(c, px);
    }

    static void Whale(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var spot = Ink.Alpha(Ink.Lighter(body, 0.45f), 0.5f);
        Draw.Circle(c, 0.5f, -0.45f, 0.08f, spot);
        Draw.Circle(c, 0.66f, -0.28f, 0.05f, spot);
        Draw.Circle(c, 0.38f, -0.62f, 0.05f, spot);
        // The oval is centred below the ball at y 1.05, so only its upper part shows on the body,
        // starting at y 0.43. The gradient begins at 0.4 to match that edge.
        using (var belly = Draw.OvalPath(0, 1.05f, 1.2f, 0.62f))
        using (var shader = Draw.Linear(0, 0.4f, 0, 1, new[] { Ink.Hex("#E4F2FF"), Ink.Hex("#BCDDFB") }))
            Draw.OutlinedShaded(c, belly, shader, Ink.Alpha(line, 0.7f), ol * 0.4f);
        var groove = Ink.Alpha(Ink.Hex("#8DBBE8"), 0.9f);
        for (int i = 0; i < 3; i++)
        {
            using var g = new SKPathBuilder();
            // Each groove is lower and shorter than the last: y is 0.66, 0.79, 0.92 with
            // half-widths 0.55, 0.50, 0.45, following the body as it narrows.
            float y = 0.66f + i * 0.13f, w = 0.55f - i * 0.05f;
            g.MoveTo(-w, y);
            g.QuadTo(0, y + 0.06f, w, y);
            Draw.StrokePath(c, g, groove, ol * 0.4f);
        }
        Ball.Shading(c, body);
        Ball.Highlight(c, -0.55f, -0.42f, 0.9f);
        var water = Ink.Hex("#C4E8FF");
        // The spout works like the chick's tuft: two mirrored side drops first, then the longer
        // upright one over them.
        float[] angles = { -128, -52, -90 };
        foreach (float a in angles)
        {
            using var drop = Critter.DropPath(0, -0.56f, a == -90 ? 0.38f : 0.3f, a);
            Draw.Outlined(c, drop, water, line, ol * 0.4f);
        }
        Face.Make(EyeStyle.Round, MouthStyle.Smile, eyeY: 0.0f, spacing: 0.42f, mouthY: 0.2f, mouthSize: 0.18f).Paint(c, px);
    }
}
