/*
 * Paints the eleven Cosmos characters in unit-circle coordinates, with the centre at 0,0, radius 1
 * and y down. CharacterArt.Paint sets up that scale inside a layer, calls Paint here, then strokes
 * the rim outline and erases what lies outside the circle, so shapes here may run past the rim.
 * Paint picks one routine per level. Each lays down a base disc, then surface marks, then
 * Ball.Shading, the face and Ball.Highlight; later steps cover earlier ones, so the order matters.
 * Marks are placed mostly around the face to keep it readable.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Theme 2: rocks, moons, planets and the sun, each with a face.</summary>
internal static class CosmosPainter
{
    /// <summary>
    /// px is the radius of the picture in pixels, not its width. The level must be 0 to 10: the
    /// catalog lookup throws on others before the switch is reached, so the default branch serves
    /// level 10 only.
    /// </summary>
    public static void Paint(SKCanvas c, int level, float px)
    {
        // The 2 is this theme's index in CharacterCatalog.Themes; moving the Cosmos entry there
        // means changing it here, or the colours come from another theme.
        var look = CharacterCatalog.Look(2, level);
        // For a 256-pixel picture px is 128 and the width is 0.065; for a 32-pixel one px is 16
        // and it grows to 2/16 = 0.125, so details derived from it thicken on small pictures.
        float ol = Ball.OutlineWidth(px);
        var line = look.Outline;
        switch (level)
        {
            case 0: Asteroid(c, look.Body, ol, px); break;
            case 1: Moon(c, look.Body, ol, px); break;
            case 2: Mars(c, look.Body, ol, px); break;
            case 3: Mercury(c, look.Body, ol, px); break;
            case 4: Venus(c, look.Body, ol, px); break;
            case 5: Earth(c, look.Body, ol, px); break;
            case 6: Saturn(c, look.Body, line, ol, px); break;
            case 7: Uranus(c, look.Body, line, ol, px); break;
            case 8: Jupiter(c, look.Body, ol, px); break;
            case 9: Neptune(c, look.Body, ol, px); break;
            default: Sun(c, look.Body, line, ol, px); break;
        }
    }

    /// <summary>
    /// Three stacked ellipses make a dent lit from the upper left. With r = 0.2 the pale one
    /// reaches 0.24 to the right but only 0.192 to the left, so the middle one hides it except at
    /// the lower right, and the darkest sits inside towards the upper left.
    /// </summary>
    static void Crater(SKCanvas c, float x, float y, float r, SKColor body)
    {
        Draw.Ellipse(c, x + r * 0.12f, y + r * 0.12f, r * 1.08f, r * 0.98f, Ink.Alpha(Ink.Lighter(body, 0.4f), 0.7f));
        Draw.Ellipse(c, x, y, r, r * 0.9f, Ink.Darker(body, 0.22f));
        Draw.Ellipse(c, x - r * 0.15f, y - r * 0.15f, r * 0.75f, r * 0.65f, Ink.Darker(body, 0.32f));
    }

    /// <summary>
    /// count is the number of tries, not of craters drawn, since candidates near the rim or over
    /// the face are dropped.
    /// </summary>
    static void Craters(SKCanvas c, SKColor body, int seed, int count, float minR, float maxR)
    {
        var noise = new ArtNoise(seed);
        for (int i = 0; i < count; i++)
        {
            // All three numbers are taken before the tests, so a rejected candidate does not shift
            // the sequence for those after it.
            float x = noise.Range(-0.95f, 0.95f), y = noise.Range(-0.95f, 0.95f), r = noise.Range(minR, maxR);
            // Rejects centres farther out than about 0.95, the square root of 0.9.
            if (x * x + y * y > 0.9f) continue;
            // Keeps centres out of the face area. The radius is not counted, so a crater of radius
            // 0.12 centred at x = 0.63 still reaches in to 0.51.
            if (MathF.Abs(x) < 0.62f && y > -0.28f && y < 0.5f) continue;
            Crater(c, x, y, r, body);
        }
    }

    /// <summary>
    /// A stripe across the whole ball, its ends at x = ±1.1 so that the mask cuts them at the rim.
    /// A quadratic curve rises only halfway to its control point: y = -0.7 with bulge 0.05 passes
    /// the middle at -0.675.
    /// </summary>
    static void Band(SKCanvas c, float y, float thickness, float bulge, SKColor color)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-1.1f, y);
        b.QuadTo(0, y + bulge, 1.1f, y);
        Draw.StrokePath(c, b, color, thickness, false);
    }

    /// <summary>
    /// Four equal arcs, alternately above and below y, starting upwards. Control points mirror each
    /// other across each joint, so the line has no kinks. The visible swing is half the amplitude:
    /// 0.08 gives 0.04 either way.
    /// </summary>
    static void Wave(SKCanvas c, float y, float amplitude, float x0, float x1, float width, SKColor color)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x0, y);
        float step = (x1 - x0) / 4;
        for (int i = 0; i < 4; i++)
        {
            float xa = x0 + step * i;
            b.QuadTo(xa + step / 2, y + (i % 2 == 0 ? -amplitude : amplitude), xa + step, y);
        }
        Draw.StrokePath(c, b, color, width);
    }

    static void Asteroid(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var noise = new ArtNoise(20);
        // The noise values are consumed in argument order (x, y, two radii, angle), so reordering
        // or adding a call changes the blotches that follow.
        for (int i = 0; i < 7; i++)
            Draw.SoftEllipse(c, noise.Range(-0.9f, 0.9f), noise.Range(-0.9f, 0.9f), noise.Range(0.2f, 0.4f), noise.Range(0.15f, 0.3f),
                Ink.Alpha(Ink.Darker(body, 0.25f), 0.35f), 0.08f, noise.Range(0, 180));
        Crater(c, -0.5f, -0.5f, 0.2f, body);
        Crater(c, 0.55f, -0.45f, 0.14f, body);
        Crater(c, 0.62f, 0.5f, 0.18f, body);
        Crater(c, -0.6f, 0.55f, 0.1f, body);
        Crater(c, 0.05f, -0.75f, 0.09f, body);
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Dot, MouthStyle.Tiny, eyeY: 0.0f, eyeSize: 0.15f).Paint(c, px);
        Ball.Highlight(c, -0.3f, -0.72f, 0.6f, -25);
    }

    static void Moon(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        Crater(c, -0.52f, -0.45f, 0.18f, body);
        Crater(c, 0.5f, -0.58f, 0.12f, body);
        Crater(c, 0.66f, 0.32f, 0.15f, body);
        Crater(c, -0.3f, 0.7f, 0.11f, body);
        Crater(c, 0.25f, 0.72f, 0.07f, body);
        // Even-odd filling keeps what lies in just one of the two circles. The shifted one ends at
        // x = 0.74 on the right, leaving a night crescent from there to the rim; the leftover on
        // its left lies beyond radius 1.2 and is masked away.
        using (var night = new SKPathBuilder { FillType = SKPathFillType.EvenOdd })
        {
            night.AddCircle(0, 0, 1.2f);
            night.AddCircle(-0.34f, -0.1f, 1.08f);
            Draw.Blurred(c, night, Ink.Alpha(Ink.Hex("#5A5FA8"), 0.38f), 0.1f);
        }
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Sleepy, MouthStyle.Tiny, eyeY: 0.0f).Paint(c, px);
        Ball.Highlight(c);
    }

    static void Mars(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var dust = Ink.Alpha(Ink.Hex("#B8391F"), 0.55f);
        Draw.SoftEllipse(c, -0.55f, 0.55f, 0.45f, 0.25f, dust, 0.08f, -20);
        Draw.SoftEllipse(c, 0.6f, -0.2f, 0.3f, 0.45f, dust, 0.08f, 15);
        Draw.SoftEllipse(c, 0.2f, 0.8f, 0.35f, 0.18f, dust, 0.06f);
        Draw.SoftEllipse(c, -0.7f, -0.3f, 0.18f, 0.3f, dust, 0.06f);
        Crater(c, 0.45f, 0.45f, 0.1f, body);
        Crater(c, -0.4f, -0.55f, 0.08f, body);
        // The ice cap is centred near the rim and spans y = -1.12 to -0.72, so its top is cut off
        // by the mask.
        using (var cap = Draw.OvalPath(0, -0.92f, 0.46f, 0.2f))
            Draw.Blurred(c, cap, Ink.Hex("#FFF4F0"), 0.02f);
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Round, MouthStyle.Open, eyeY: 0.0f).Paint(c, px);
        Ball.Highlight(c, -0.52f, -0.42f, 0.85f);
    }

    static void Mercury(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        // The scattered small craters come first so that the larger hand-placed one lies over
        // them.
        Craters(c, body, 33, 30, 0.05f, 0.12f);
        Crater(c, -0.55f, -0.48f, 0.17f, body);
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Happy, MouthStyle.Cat, eyeY: 0.0f).Paint(c, px);
        Ball.Highlight(c, -0.3f, -0.74f, 0.6f, -25);
    }

    static void Venus(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var light = Ink.Alpha(Ink.Hex("#FFF0C8"), 0.75f);
        var dark = Ink.Alpha(Ink.Hex("#E6A04A"), 0.55f);
        // Waves whose ends lie inside the ball show as partial streaks. The gap between y = -0.42
        // and 0.52 is left for the face.
        Wave(c, -0.62f, 0.08f, -1.1f, 1.1f, 0.1f, light);
        Wave(c, -0.42f, 0.06f, -1.1f, 0.4f, 0.07f, dark);
        Wave(c, 0.52f, 0.08f, -1.1f, 1.1f, 0.11f, dark);
        Wave(c, 0.72f, 0.07f, -0.6f, 1.1f, 0.08f, light);
        Wave(c, 0.88f, 0.05f, -1.1f, 1.1f, 0.07f, dark);
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Sparkle, MouthStyle.Smile, eyeY: 0.0f).Paint(c, px);
        Ball.Highlight(c);
    }

    static void Earth(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var land = Ink.Hex("#5BC35A");
        var landDark = Ink.Darker(land, 0.35f);
        // Builds a closed blob from nine points around x, y, each at 0.65 to 1.15 times s and
        // stretched 1.2 times sideways. With s = 0.32 a point lies at most about 0.44 away
        // horizontally and 0.37 vertically.
        void Continent(float x, float y, float s, int seed)
        {
            var noise = new ArtNoise(seed);
            using var b = new SKPathBuilder();
            const int n = 9;
            var pts = new SKPoint[n];
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.PI * 2 / n, r = s * noise.Range(0.65f, 1.15f);
                pts[i] = new SKPoint(x + MathF.Cos(a) * r * 1.2f, y + MathF.Sin(a) * r);
            }
            b.MoveTo(Mid(pts[n - 1], pts[0]));
            // Each point is only a control point and the curve runs between the midpoints of its
            // neighbours, which rounds the corners. The modulo joins the last point to the first,
            // where the path began.
            for (int i = 0; i < n; i++) b.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % n]));
            b.Close();
            using var shape = b.Detach();
            // Stroked before the fill, which then covers the inner half, so only ol * 0.25 shows
            // as a coast line.
            Draw.StrokePath(c, shape, landDark, ol * 0.5f);
            using var shader = Draw.Radial(x - s * 0.3f, y - s * 0.3f, s * 1.6f, new[] { Ink.Lighter(land, 0.25f), land });
            Draw.Shaded(c, shape, shader);
        }
        Continent(-0.62f, -0.42f, 0.32f, 51);
        Continent(0.55f, -0.6f, 0.26f, 52);
        Continent(0.72f, 0.42f, 0.3f, 53);
        Continent(-0.5f, 0.72f, 0.28f, 54);
        var cloud = Ink.Alpha(Ink.White, 0.8f);
        Draw.Line(c, -0.3f, -0.8f, 0.2f, -0.84f, cloud, 0.07f);
        Draw.Line(c, 0.35f, 0.78f, 0.7f, 0.72f, cloud, 0.06f);
        Draw.Line(c, -0.95f, 0.2f, -0.7f, 0.18f, cloud, 0.06f);
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Happy, MouthStyle.Open, eyeY: 0.0f).Paint(c, px);
        Ball.Highlight(c, -0.2f, -0.62f, 0.7f, -20);
    }

    static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    static void Saturn(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        Band(c, -0.7f, 0.14f, 0.05f, Ink.Alpha(Ink.Hex("#F8DFA6"), 0.8f));
        Band(c, -0.5f, 0.08f, 0.05f, Ink.Alpha(Ink.Hex("#C99A4A"), 0.5f));
        Band(c, 0.78f, 0.12f, 0.05f, Ink.Alpha(Ink.Hex("#C99A4A"), 0.5f));
        Ball.Shading(c, body);
        // The tilt applies to the ring and its shadow only; without the matching Restore the face
        // and highlight would be shifted and rotated too.
        c.Save();
        c.Translate(0, 0.2f);
        c.RotateDegrees(-12);
        var ringLight = Ink.Hex("#FFF3D1");
        var ringDark = Ink.Hex("#D6A757");
        var rect = new SKRect(-1.5f, -0.3f, 1.5f, 0.3f);
        using (var front = new SKPathBuilder())
        {
            // With y down, 0 to 180 degrees is the lower half of the oval, the part passing in
            // front of the ball. At ±1.5 its ends lie well outside the rim.
            front.AddArc(rect, 0, 180);
            using var arc = front.Detach();
            // Strokes along one arc, widest first: the outline shows ol / 2 on each side of the
            // dark ring, the light band lies within that, and a thin dark line splits it.
            Draw.StrokePath(c, arc, line, 0.3f + ol, false);
            Draw.StrokePath(c, arc, ringDark, 0.3f, false);
            Draw.StrokePath(c, arc, ringLight, 0.16f, false);
            Draw.StrokePath(c, arc, Ink.Alpha(ringDark, 0.7f), 0.025f, false);
        }
        Draw.SoftEllipse(c, 0, 0.5f, 0.9f, 0.1f, Ink.Alpha(Ink.Darker(body, 0.6f), 0.3f), 0.05f);
        c.Restore();
        // The face sits higher than on other planets because the ring's upper edge crosses the
        // middle at about y = 0.35.
        Face.Make(EyeStyle.Sparkle, MouthStyle.Tiny, eyeY: -0.3f, mouthY: -0.06f, mouthSize: 0.14f).Paint(c, px);
        Ball.Highlight(c, -0.5f, -0.55f, 0.8f);
    }

    static void Uranus(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        Band(c, -0.6f, 0.18f, 0.06f, Ink.Alpha(Ink.Lighter(body, 0.4f), 0.45f));
        Band(c, 0.65f, 0.2f, 0.06f, Ink.Alpha(Ink.Darker(body, 0.15f), 0.4f));
        Ball.Shading(c, body);
        // Drawn after Ball.Shading so the rim shade does not darken the little moon. Its far edge
        // is about 0.96 from the centre, so the mask spares it, though the rim outline overlaps it
        // slightly.
        using (var moon = Draw.CirclePath(0.56f, 0.56f, 0.17f))
        using (var shader = Draw.Radial(0.5f, 0.5f, 0.22f, new[] { Ink.Hex("#F2F4FF"), Ink.Hex("#B9BEDA") }))
            Draw.OutlinedShaded(c, moon, shader, line, ol * 0.4f);
        Draw.Circle(c, 0.6f, 0.6f, 0.04f, Ink.Hex("#A3A8C8"));
        Sparkle(c, -0.62f, 0.5f, 0.09f);
        Sparkle(c, 0.64f, -0.5f, 0.07f);
        Face.Make(EyeStyle.Wink, MouthStyle.Smile, eyeY: 0.0f, spacing: 0.34f).Paint(c, px);
        Ball.Highlight(c, -0.52f, -0.48f, 0.85f);
    }

    static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var star = Draw.StarPath(x, y, r, r * 0.3f, 4);
        Draw.Path(c, star, Ink.Alpha(Ink.White, 0.9f));
    }

    static void Jupiter(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var cream = Ink.Alpha(Ink.Hex("#F9DDBA"), 0.85f);
        var rust = Ink.Alpha(Ink.Hex("#B9582F"), 0.6f);
        Band(c, -0.82f, 0.12f, 0.05f, rust);
        Band(c, -0.62f, 0.16f, 0.06f, cream);
        Band(c, -0.4f, 0.08f, 0.06f, rust);
        Band(c, 0.48f, 0.14f, 0.06f, cream);
        Band(c, 0.66f, 0.1f, 0.06f, rust);
        Band(c, 0.84f, 0.12f, 0.05f, cream);
        using (var spot = Draw.OvalPath(0.5f, 0.58f, 0.22f, 0.12f))
        {
            // The pale stroke goes first and the fill hides its inner half, leaving a halo of
            // 0.025 around the spot.
            Draw.StrokePath(c, spot, Ink.Alpha(Ink.Hex("#FBE3C6"), 0.9f), 0.05f);
            Draw.Path(c, spot, Ink.Hex("#C9452F"));
        }
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Round, MouthStyle.Grin, eyeY: -0.08f, mouthY: 0.16f).Paint(c, px);
        Ball.Highlight(c, -0.5f, -0.5f, 0.9f);
    }

    static void Neptune(SKCanvas c, SKColor body, float ol, float px)
    {
        Ball.Body(c, body);
        var wisp = Ink.Alpha(Ink.Hex("#A6BCFF"), 0.7f);
        Wave(c, -0.58f, 0.05f, -0.2f, 0.9f, 0.06f, wisp);
        Wave(c, 0.56f, 0.05f, -0.9f, 0.3f, 0.06f, wisp);
        Wave(c, 0.74f, 0.04f, -0.2f, 0.8f, 0.05f, wisp);
        Band(c, 0.86f, 0.14f, 0.05f, Ink.Alpha(Ink.Darker(body, 0.3f), 0.5f));
        using (var spot = Draw.OvalPath(-0.5f, -0.6f, 0.18f, 0.1f))
            Draw.Blurred(c, spot, Ink.Alpha(Ink.Hex("#1E2C8A"), 0.75f), 0.02f);
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Sparkle, MouthStyle.Oh, eyeY: 0.0f).Paint(c, px);
        Ball.Highlight(c, -0.28f, -0.72f, 0.7f, -22);
    }

    static void Sun(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        // Takes the place of Ball.Body as the base and shows between the rays. Its radius of 1.05
        // passes the rim, so no gap opens at the masked edge.
        Draw.Circle(c, 0, 0, 1.05f, Ink.Hex("#FF7A1A"));
        using (var rays = Draw.RoundStarPath(0, 0, 1.0f, 0.7f, 12, 0.1f))
        using (var shader = Draw.Radial(0, 0, 1.0f, new[] { Ink.Hex("#FFE24A"), Ink.Hex("#FFC12A") }, new[] { 0.7f, 1f }))
            Draw.Shaded(c, rays, shader);
        using (var disc = Draw.CirclePath(0, 0, 0.7f))
        using (var shader = Draw.Radial(-0.15f, -0.2f, 0.85f, new[] { Ink.Hex("#FFF8C2"), Ink.Hex("#FFDF3A"), body }, new[] { 0f, 0.5f, 1f }))
        {
            Draw.StrokePath(c, disc, Ink.Alpha(Ink.Hex("#F08A12"), 0.9f), ol * 0.6f);
            Draw.Shaded(c, disc, shader);
        }
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Shades, MouthStyle.Grin, eyeY: -0.1f, spacing: 0.27f, eyeSize: 0.13f, mouthY: 0.2f, mouthSize: 0.15f).Paint(c, px);
        Ball.Highlight(c, -0.36f, -0.4f, 0.5f);
    }
}
