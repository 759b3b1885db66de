/*
 * Paints one of eleven fruits on a canvas where the ball is the unit circle with y pointing down.
 * Paint looks up the body colour and outline width once and passes them to the method for that
 * level. Each fruit is built from back to front: Ball.Body, any surface pattern, Ball.Shading,
 * then stems and leaves where it has them, the face, and Ball.Highlight last. That order matters
 * because each layer covers the ones before it: a pattern moved after the shading would lie on top
 * of it, and a leaf moved after the face could hide an eye. Stems and crowns rise above y = -1, so
 * the drawing needs room beyond the circle.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Theme 0: round fruit and berries with leaves, stems and faces.</summary>
internal static class FruityPainter
{
    static readonly SKColor leafGreen = Ink.Hex("#4DB63A");
    static readonly SKColor stemBrown = Ink.Hex("#8A5A32");

    public static void Paint(SKCanvas c, int level, float px)
    {
        var body = CharacterCatalog.Look(0, level).Body;
        float ol = Ball.OutlineWidth(px);
        switch (level)
        {
            case 0: Cherry(c, body, ol, px); break;
            case 1: Grape(c, body, ol, px); break;
            case 2: Strawberry(c, body, ol, px); break;
            case 3: Orange(c, body, ol, px); break;
            case 4: Lemon(c, body, ol, px); break;
            case 5: Apple(c, body, ol, px); break;
            case 6: Peach(c, body, ol, px); break;
            case 7: Pineapple(c, body, ol, px); break;
            case 8: Pear(c, body, ol, px); break;
            case 9: Melon(c, body, ol, px); break;
            // A level outside 0 to 9, negative ones included, is drawn as a watermelon.
            default: Watermelon(c, body, ol, px); break;
        }
    }

    /// <summary>
    /// Strokes the same curve twice, first darker and wider by ol, so a rim of ol / 2 shows on both
    /// sides. (cx, cy) is the control point that bends the stem; the curve does not pass through
    /// it.
    /// </summary>
    static void Stem(SKCanvas c, float x0, float y0, float cx, float cy, float x1, float y1, SKColor color, float width, float ol)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(x0, y0);
        p.QuadTo(cx, cy, x1, y1);
        Draw.StrokePath(c, p, Ink.Darker(color, 0.6f), width + ol);
        Draw.StrokePath(c, p, color, width);
    }

    static void Dimple(SKCanvas c, float x, float y, SKColor body) =>
        Draw.SoftEllipse(c, x, y, 0.18f, 0.07f, Ink.Alpha(Ink.Darker(body, 0.6f), 0.55f), 0.03f);

    static void Cherry(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        Ball.Shading(c, body);
        // The hollow shares its centre with the start of the stem, so move both together.
        Dimple(c, 0.04f, -0.8f, body);
        Stem(c, 0.04f, -0.8f, 0.1f, -1.0f, 0.34f, -1.2f, Ink.Hex("#6E9E2E"), 0.1f, ol);
        Draw.Leaf(c, 0.12f, -0.88f, 0.52f, 0.17f, -18, leafGreen, ol);
        Face.Make(EyeStyle.Sparkle, MouthStyle.Open, eyeY: 0.02f).Paint(c, px);
        Ball.Highlight(c);
    }

    static void Grape(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var dark = Ink.Darker(body, 0.35f);
        float r = 0.3f;
        for (int row = 0; row < 5; row++)
        {
            // Rows lie at y = -0.95, -0.47, 0.01, 0.49 and 0.97, closer than a grape's diameter of
            // 0.6, so each row overlaps the one above. Odd rows shift by half the column pitch of
            // 0.6 to nest the grapes in the gaps.
            float y = -0.95f + row * 0.48f;
            float shift = row % 2 == 0 ? 0 : 0.3f;
            for (int col = -3; col <= 3; col++)
            {
                float x = col * 0.6f + shift;
                using var grape = Draw.CirclePath(x, y, r);
                using var shader = Draw.Radial(x - r * 0.35f, y - r * 0.4f, r * 1.3f,
                    new[] { Ink.Lighter(body, 0.35f), body, Ink.Darker(body, 0.2f) });
                // The outline comes before the fill, which hides its inner half. Grapes drawn
                // later also cover part of it, which makes the bunch look stacked.
                Draw.StrokePath(c, grape, Ink.Alpha(dark, 0.45f), ol * 0.5f);
                Draw.Shaded(c, grape, shader);
                Draw.Circle(c, x - r * 0.4f, y - r * 0.45f, r * 0.12f, Ink.Alpha(Ink.White, 0.55f));
            }
        }
        Ball.Shading(c, body);
        Stem(c, 0, -0.72f, -0.04f, -0.95f, 0.05f, -1.15f, stemBrown, 0.09f, ol);
        using (var curl = new SKPathBuilder())
        {
            curl.MoveTo(0.05f, -0.82f);
            // The two curves join at (0.26, -1.02) with their neighbouring control points at the
            // same height, so the tendril turns there without a kink.
            curl.CubicTo(0.35f, -0.75f, 0.42f, -1.02f, 0.26f, -1.02f);
            curl.CubicTo(0.16f, -1.02f, 0.18f, -0.9f, 0.26f, -0.9f);
            Draw.StrokePath(c, curl, Ink.Hex("#5E9E2C"), ol * 0.7f);
        }
        Draw.Leaf(c, -0.02f, -0.84f, 0.55f, 0.22f, -160, Ink.Hex("#5BBF45"), ol);
        Face.Make(EyeStyle.Happy, MouthStyle.Cat, eyeY: 0.02f).Paint(c, px);
        Ball.Highlight(c);
    }

    static void Strawberry(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var seed = Ink.Hex("#FFE27A");
        var seedShadow = Ink.Alpha(Ink.Darker(body, 0.6f), 0.45f);
        for (int row = 0; row < 9; row++)
        {
            float y = -0.62f + row * 0.22f;
            float shift = row % 2 == 0 ? 0 : 0.14f;
            for (int col = -5; col <= 5; col++)
            {
                float x = col * 0.28f + shift;
                // Seeds are left out of an ellipse around the face, centred at (0, 0.14) with
                // radii 0.66 and 0.46. In the row at y = 0.26 the seed at x = 0.56 scores 0.79 and
                // is skipped, while the one at x = 0.84 scores 1.69 and stays. If the face moves,
                // move this ellipse with it.
                float fx = x / 0.66f, fy = (y - 0.14f) / 0.46f;
                if (fx * fx + fy * fy < 1f) continue;
                // Drops seeds more than about 0.95 from the centre, so none straddles the rim.
                if (x * x + y * y > 0.9f) continue;
                Draw.Ellipse(c, x + 0.012f, y + 0.02f, 0.032f, 0.05f, seedShadow);
                Draw.Ellipse(c, x, y, 0.03f, 0.048f, seed);
            }
        }
        Ball.Shading(c, body);
        var crown = Ink.Hex("#3FAE49");
        // Degrees as LeafPath takes them, where 90 points straight down. The two negative angles
        // spread sideways and slightly up, and the other five fold down over the fruit.
        float[] angles = { -170, -10, 20, 55, 90, 125, 160 };
        foreach (float a in angles)
        {
            // The sepal pointing straight down is the shortest and ends at y = -0.54, clear of the
            // face.
            float len = a < 0 ? 0.42f : (a == 90 ? 0.36f : 0.44f);
            using var sepal = Draw.LeafPath(0, -0.9f, len, 0.13f, a);
            Draw.Outlined(c, sepal, crown, Ink.Darker(crown, 0.6f), ol * 0.5f);
        }
        Stem(c, 0, -0.9f, 0.02f, -1.0f, 0.08f, -1.12f, Ink.Hex("#3A8F3F"), 0.08f, ol);
        Face.Make(EyeStyle.Round, MouthStyle.Smile, eyeY: 0.06f, mouthY: 0.32f).Paint(c, px);
        Ball.Highlight(c, -0.55f, -0.38f, 0.9f);
    }

    static void Orange(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var pore = Ink.Alpha(Ink.Darker(body, 0.4f), 0.22f);
        var noise = new ArtNoise(3);
        for (int i = 0; i < 140; i++)
        {
            // The points cover the whole square around the ball, so some fall outside the circle:
            // (0.9, 0.9) is 1.27 from the centre.
            float x = noise.Range(-1, 1), y = noise.Range(-1, 1);
            Draw.Circle(c, x, y, 0.018f, pore);
        }
        Ball.Shading(c, body);
        using (var navel = Draw.StarPath(0, -0.84f, 0.11f, 0.05f, 5))
            Draw.Outlined(c, navel, Ink.Hex("#5E9E2C"), Ink.Darker(leafGreen, 0.6f), ol * 0.4f);
        // The leaf starts beside the star's centre and is drawn later, so it partly covers the
        // star.
        Draw.Leaf(c, 0.04f, -0.86f, 0.5f, 0.18f, -28, leafGreen, ol);
        Face.Make(EyeStyle.Happy, MouthStyle.Grin, eyeY: 0.02f).Paint(c, px);
        Ball.Highlight(c);
    }

    static void Lemon(SKCanvas c, SKColor body, float ol, float px)
    {
        // The disc is the rind here, so it takes a fixed yellow; the catalogue colour goes into
        // the flesh gradient and the shading. The pale circle of radius 0.84 stays visible as a
        // ring of pith around the flesh at 0.77.
        Ball.Body(c, Ink.Hex("#FFD23A"));
        Draw.Circle(c, 0, 0, 0.84f, Ink.Hex("#FFF6CF"));
        using (var flesh = Draw.CirclePath(0, 0, 0.77f))
        using (var shader = Draw.Radial(0, 0, 0.8f, new[] { Ink.Hex("#FFF3A6"), body, Ink.Hex("#FFD43A") }, new[] { 0f, 0.55f, 1f }))
            Draw.Shaded(c, flesh, shader);
        for (int i = 0; i < 9; i++)
        {
            // Nine membranes, 40 degrees apart, with the first pointing straight up. They run from
            // radius 0.1 to 0.8, past the edge of the flesh, so they merge with the pith.
            float a = (i * 40f - 90f) * MathF.PI / 180f;
            Draw.Line(c, MathF.Cos(a) * 0.1f, MathF.Sin(a) * 0.1f, MathF.Cos(a) * 0.8f, MathF.Sin(a) * 0.8f, Ink.Hex("#FFF8DA"), 0.055f);
            // Halfway between two membranes, in the middle of a segment.
            float b = a + 20f * MathF.PI / 180f;
            // The rotation is the angle of b plus 90 degrees, which lays the glint across the
            // segment. For i = 0, b is -70 degrees and the rotation is 20.
            Draw.Ellipse(c, MathF.Cos(b) * 0.56f, MathF.Sin(b) * 0.56f, 0.06f, 0.025f, Ink.Alpha(Ink.White, 0.55f), i * 40f + 20f);
        }
        // Covers the inner ends of the membranes and joins them into one core.
        Draw.Circle(c, 0, 0, 0.09f, Ink.Hex("#FFF8DA"));
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Wink, MouthStyle.Tongue, eyeY: -0.04f).Paint(c, px);
        Ball.Highlight(c, -0.5f, -0.56f, 0.85f);
    }

    static void Apple(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var streak = Ink.Alpha(Ink.Lighter(body, 0.5f), 0.22f);
        for (int i = -2; i <= 2; i++)
        {
            using var p = new SKPathBuilder();
            p.MoveTo(i * 0.12f, -0.75f);
            // The control point spreads the streaks at mid-height and the ends draw them together.
            // For i = 2 the streak starts at x = 0.24, bulges to 0.71 and ends at 0.4; for i = 0
            // it is a straight vertical line.
            p.QuadTo(i * 0.55f, 0, i * 0.2f, 0.9f);
            Draw.StrokePath(c, p, streak, ol * 0.5f);
        }
        Ball.Shading(c, body);
        Dimple(c, 0, -0.78f, body);
        Stem(c, 0, -0.78f, -0.02f, -0.98f, -0.1f, -1.12f, stemBrown, 0.1f, ol);
        Draw.Leaf(c, 0.0f, -0.9f, 0.55f, 0.2f, -22, Ink.Hex("#2F9A36"), ol);
        Face.Make(EyeStyle.Sparkle, MouthStyle.Smile, eyeY: 0.02f).Paint(c, px);
        Ball.Highlight(c);
    }

    static void Peach(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        // The two blurred patches tint the skin before the crease is drawn, so the crease stays
        // crisp on top.
        Draw.SoftEllipse(c, 0.5f, -0.35f, 0.6f, 0.7f, Ink.Alpha(Ink.Hex("#FF6A8A"), 0.55f), 0.3f);
        Draw.SoftEllipse(c, -0.5f, 0.6f, 0.7f, 0.5f, Ink.Alpha(Ink.Hex("#FFC983"), 0.55f), 0.3f);
        using (var crease = new SKPathBuilder())
        {
            crease.MoveTo(-0.04f, -0.86f);
            crease.QuadTo(-0.72f, -0.3f, -0.62f, 0.62f);
            Draw.StrokePath(c, crease, Ink.Alpha(Ink.Darker(body, 0.5f), 0.55f), ol * 0.9f);
            c.Save();
            // The same curve is stroked again in faint white, moved slightly right and down, so
            // the dark line reads as a groove with a lit edge. Restore undoes the shift before the
            // shading.
            c.Translate(0.06f, 0.02f);
            Draw.StrokePath(c, crease, Ink.Alpha(Ink.White, 0.3f), ol * 0.6f);
            c.Restore();
        }
        Ball.Shading(c, body);
        Stem(c, 0, -0.82f, 0, -0.95f, 0.02f, -1.1f, stemBrown, 0.09f, ol);
        Draw.Leaf(c, 0.0f, -0.88f, 0.5f, 0.18f, -28, leafGreen, ol);
        Draw.Leaf(c, -0.02f, -0.88f, 0.42f, 0.16f, -150, Ink.Hex("#62C24B"), ol);
        Face.Make(EyeStyle.Sleepy, MouthStyle.Tiny, eyeY: 0.04f, mouthY: 0.28f).Paint(c, px);
        Ball.Highlight(c);
    }

    static void Pineapple(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var line = Ink.Alpha(Ink.Hex("#C27F14"), 0.6f);
        const float step = 0.34f;
        // Two families of 45-degree lines, where x - y or x + y equals o, cross to form diamonds
        // that are 0.34 wide and high.
        for (int i = -8; i <= 8; i++)
        {
            float o = i * step;
            Draw.Line(c, o - 1.2f, -1.2f, o + 1.2f, 1.2f, line, ol * 0.55f);
            Draw.Line(c, o + 1.2f, -1.2f, o - 1.2f, 1.2f, line, ol * 0.55f);
        }
        var dot = Ink.Alpha(Ink.Hex("#9C5E10"), 0.7f);
        for (int i = -4; i <= 4; i++)
            for (int j = -4; j <= 4; j++)
            {
                // Lines i and j cross at ((i + j) * step / 2, (j - i) * step / 2), and half a step
                // further down is the centre of a diamond. For i = j = 0 that is (0, 0.17). Change
                // step for lines and dots together, or the dots leave their cells.
                float x = (i + j) * step * 0.5f, y = (j - i) * step * 0.5f + step * 0.5f;
                if (x * x + y * y > 1.1f) continue;
                Draw.Ellipse(c, x, y - 0.05f, 0.026f, 0.036f, dot);
            }
        Ball.Shading(c, body);
        var crown = Ink.Hex("#3DAA4A");
        // Ordered from the outer leaves to the upright one, so the middle leaf ends up in front.
        // The lengths array is read with the same index and needs an entry for each angle.
        float[] angles = { -150, -30, -125, -55, -90 };
        float[] lengths = { 0.42f, 0.42f, 0.5f, 0.5f, 0.55f };
        for (int i = 0; i < angles.Length; i++)
        {
            using var spike = Draw.LeafPath(0, -0.7f, lengths[i], 0.12f, angles[i]);
            var tone = i % 2 == 0 ? crown : Ink.Lighter(crown, 0.18f);
            Draw.Outlined(c, spike, tone, Ink.Darker(crown, 0.6f), ol * 0.5f);
        }
        // The face sits lower and has a smaller mouth than the defaults give.
        Face.Make(EyeStyle.Round, MouthStyle.Open, eyeY: 0.1f, mouthY: 0.36f, mouthSize: 0.15f).Paint(c, px);
        Ball.Highlight(c, -0.58f, -0.32f, 0.85f);
    }

    static void Pear(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        Draw.SoftEllipse(c, 0.45f, 0.45f, 0.5f, 0.4f, Ink.Alpha(Ink.Hex("#FFA85C"), 0.35f), 0.25f);
        var fleck = Ink.Alpha(Ink.Hex("#7A6A20"), 0.4f);
        var noise = new ArtNoise(8);
        for (int i = 0; i < 45; i++)
        {
            float x = noise.Range(-0.95f, 0.95f), y = noise.Range(-0.9f, 0.95f);
            // Keeps flecks out of a box around the face. Skipped tries are not replaced, so 45 is
            // an upper limit, and a size is drawn only for flecks that are kept.
            if (MathF.Abs(x) < 0.6f && y > -0.25f && y < 0.55f) continue;
            Draw.Circle(c, x, y, noise.Range(0.015f, 0.03f), fleck);
        }
        Ball.Shading(c, body);
        Dimple(c, 0, -0.8f, body);
        Stem(c, 0, -0.8f, 0.02f, -1.05f, 0.2f, -1.2f, stemBrown, 0.1f, ol);
        Draw.Leaf(c, 0.04f, -0.92f, 0.5f, 0.18f, -165, Ink.Hex("#4CAF3A"), ol);
        Face.Make(EyeStyle.Dot, MouthStyle.Oh, eyeY: 0.04f, eyeSize: 0.16f).Paint(c, px);
        Ball.Highlight(c);
    }

    static void Melon(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        const int n = 9;
        const float step = 0.26f;
        var pts = new SKPoint[n * n];
        var noise = new ArtNoise(9);
        // The integer division n / 2 gives 4, so the grid is centred and spans -1.04 to 1.04
        // before the jitter. Offsets of up to 0.07 leave neighbours in a row or column at least
        // 0.12 apart on that axis, so the net never folds over itself.
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
                pts[j * n + i] = new SKPoint((i - n / 2) * step + noise.Range(-0.07f, 0.07f), (j - n / 2) * step + noise.Range(-0.07f, 0.07f));
        var net = Ink.Alpha(Ink.Hex("#FFF3D6"), 0.85f);
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                var p = pts[j * n + i];
                // Linking each point only to its right and lower neighbour draws each strand once,
                // and the bounds checks stop at the last column and row. Strands meet exactly
                // because they share the stored points.
                if (i + 1 < n) { var q = pts[j * n + i + 1]; Draw.Line(c, p.X, p.Y, q.X, q.Y, net, ol * 0.45f); }
                if (j + 1 < n) { var q = pts[(j + 1) * n + i]; Draw.Line(c, p.X, p.Y, q.X, q.Y, net, ol * 0.45f); }
            }
        Ball.Shading(c, body);
        var stem = Ink.Hex("#7FA33A");
        Stem(c, 0, -0.78f, 0, -0.9f, 0, -1.02f, stem, 0.1f, ol);
        // A short, nearly flat stroke across the upright one gives the stem a T shape.
        Stem(c, -0.16f, -0.95f, 0, -0.97f, 0.16f, -0.95f, stem, 0.09f, ol);
        Face.Make(EyeStyle.Happy, MouthStyle.Smile, eyeY: 0.02f, mouthSize: 0.2f).Paint(c, px);
        Ball.Highlight(c);
    }

    static void Watermelon(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var stripe = Ink.Hex("#1E6B2C");
        // Breaks each stripe into pieces about 0.07 long and shifts them by up to 0.025, in the
        // same units as the path, so the jags scale with the ball. The fixed seed keeps them the
        // same on each redraw.
        using (var jag = SKPathEffect.CreateDiscrete(0.07f, 0.025f, 7))
        using (var paint = Draw.Stroke(stripe, 0.14f))
        {
            paint.PathEffect = jag;
            for (int i = -3; i <= 3; i++)
            {
                using var p = new SKPathBuilder();
                p.MoveTo(i * 0.12f, -1.05f);
                // Stripes gather towards the poles and spread at the middle, where neighbours are
                // 0.27 apart and the outermost reach x = ±0.81.
                p.QuadTo(i * 0.42f, 0, i * 0.12f, 1.05f);
                using var line = p.Detach();
                // Drawn directly because the Draw helpers build their own paint and have no way to
                // pass a path effect.
                c.DrawPath(line, paint);
            }
        }
        Ball.Shading(c, body);
        Stem(c, 0, -0.84f, 0.1f, -1.0f, 0.02f, -1.12f, Ink.Hex("#6E9E2E"), 0.08f, ol);
        // A soft pale patch mutes the stripes behind the face, so it has to come after them and
        // before the face.
        Draw.SoftEllipse(c, 0, 0.12f, 0.62f, 0.42f, Ink.Alpha(Ink.Hex("#8FD27A"), 0.55f), 0.12f);
        var face = Face.Make(EyeStyle.Sparkle, MouthStyle.Open, eyeY: 0.02f, mouthSize: 0.19f);
        face.Paint(c, px);
        Ball.Highlight(c);
    }
}
