/*
 * Draws the theme 0 creatures as layers of Skia shapes. Paint fetches the level's colours, turns
 * px into an outline width and passes them to one method per level. Each of those fills the ball,
 * adds the body pattern, calls Ball.Shading over it, then paints the face and finishes with
 * Ball.Highlight, so the shine lies on top of the face. Crown features follow Shading in most of
 * them and keep their flat colours. Patterns leave room for the face by skipping a window in the
 * middle or by being covered with an inner disc. Nothing is kept between calls.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>
/// Theme 0, the game's own line: round drop-creatures that grow up level by level. Colour alone
/// never tells two apart: every level has its own crown feature (antenna, ears, tuft, horns, halo,
/// cloud rim, hat, curl, crest, rays) and its own body pattern, and the colours step in lightness
/// as well as hue, so they stay apart for colour-blind players too.
/// </summary>
internal static class DroplingsPainter
{
    /// <summary>
    /// Colours come from CharacterCatalog.Look and shapes from the switch, both by the same level,
    /// so reordering one without the other gives a creature the wrong colours.
    /// </summary>
    public static void Paint(SKCanvas c, int level, float px)
    {
        var look = CharacterCatalog.Look(0, level);
        var body = look.Body;
        var line = look.Outline;
        float ol = Ball.OutlineWidth(px);
        switch (level)
        {
            case 0: Pip(c, body, line, ol, px); break;
            case 1: Dot(c, body, line, ol, px); break;
            case 2: Mellow(c, body, line, ol, px); break;
            case 3: Tuft(c, body, line, ol, px); break;
            case 4: Bolt(c, body, line, ol, px); break;
            case 5: Ringo(c, body, line, ol, px); break;
            case 6: Puff(c, body, line, ol, px); break;
            case 7: Chex(c, body, line, ol, px); break;
            case 8: Swirl(c, body, line, ol, px); break;
            case 9: Nova(c, body, line, ol, px); break;
            // Level 10, and also any level outside 0 to 9 that Look lets through.
            default: Sunny(c, body, line, ol, px); break;
        }
    }

    /// <summary>An antenna from the crown, bent towards <paramref name="tipX"/>, with a bobble on its end.</summary>
    static void Antenna(SKCanvas c, float baseX, float tipX, float tipY, SKColor stalk, SKColor bobble, SKColor line, float ol)
    {
        // The foot of the stalk is fixed inside the upper half of the body, so tipY has to be less
        // than -0.5 for the antenna to point up.
        const float baseY = -0.5f;
        using var p = new SKPathBuilder();
        p.MoveTo(baseX, baseY);
        // The control point stays near the foot's x, at 15 percent of the way across, so the stalk
        // rises almost straight and leans over near the tip. For Pip it is at (0.047, -0.64)
        // between (0.02, -0.5) and (0.2, -0.78).
        p.QuadTo(baseX + (tipX - baseX) * 0.15f, (tipY + baseY) / 2f, tipX, tipY);
        // The outline is the same curve stroked first and wider by ol; the stalk on top leaves ol
        // / 2 showing on each side. The order matters, as the wider stroke would hide the stalk.
        Draw.StrokePath(c, p, line, 0.1f + ol);
        Draw.StrokePath(c, p, stalk, 0.1f);
        using var ball = Draw.CirclePath(tipX, tipY, 0.14f);
        Draw.Outlined(c, ball, bobble, line, ol * 0.7f);
        Draw.Circle(c, tipX - 0.045f, tipY - 0.045f, 0.04f, Ink.Alpha(Ink.White, 0.85f));
    }

    /// <summary>A band of <paramref name="color"/> across the body between two heights, kept to the circle.</summary>
    static void Band(SKCanvas c, float top, float bottom, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        // The rectangle is 2.2 wide, more than the body, and no clip is set here, so the round
        // ends depend on a clip already being on the canvas.
        c.DrawRect(new SKRect(-1.1f, top, 1.1f, bottom), p);
    }

    // 0: one antenna and three freckles on each cheek.
    static void Pip(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var freckle = Ink.Alpha(Ink.Darker(body, 0.45f), 0.7f);
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
                Draw.Circle(c, side * (0.52f + i * 0.09f), 0.26f + (i == 1 ? -0.07f : 0), 0.035f, freckle);
        Ball.Shading(c, body);
        Antenna(c, 0.02f, 0.2f, -0.78f, Ink.Darker(body, 0.35f), Ink.Hex("#FF4F78"), line, ol);
        Face.Make(EyeStyle.Round, MouthStyle.Smile, eyeY: 0.0f, spacing: 0.3f, eyeSize: 0.16f).Paint(c, px);
        Ball.Highlight(c);
    }

    // 1: two antennae and white polka dots.
    static void Dot(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var dot = Ink.Alpha(Ink.White, 0.42f);
        for (int row = -2; row <= 2; row++)
            for (int col = -2; col <= 2; col++)
            {
                // Odd rows move half a column to the right. Testing for 0 also works for negative
                // rows, since -1 % 2 is -1 in C#. Row 0 has x at -0.96, -0.48, 0, 0.48, 0.96.
                float x = col * 0.48f + (row % 2 == 0 ? 0 : 0.24f), y = row * 0.42f;
                // Keeps dots from under the face. In row 0 the three middle dots are dropped and
                // those at -0.96 and 0.96 stay; row -1 lies at y -0.42, above the window, and
                // stays whole.
                if (MathF.Abs(x) < 0.55f && y > -0.3f && y < 0.5f) continue;
                Draw.Circle(c, x, y, 0.11f, dot);
            }
        Ball.Shading(c, body);
        Antenna(c, -0.18f, -0.42f, -0.72f, Ink.Darker(body, 0.35f), Ink.Hex("#FFE066"), line, ol);
        Antenna(c, 0.18f, 0.42f, -0.72f, Ink.Darker(body, 0.35f), Ink.Hex("#FFE066"), line, ol);
        Face.Make(EyeStyle.Sparkle, MouthStyle.Open, eyeY: 0.04f).Paint(c, px);
        Ball.Highlight(c);
    }

    // 2: two round ears and soft horizontal stripes.
    static void Mellow(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var stripe = Ink.Alpha(Ink.Hex("#F0609A"), 0.6f);
        // The bands stay out of the stretch from y -0.36 to 0.5, where the face goes. They come
        // before Shading so that they look printed on the ball.
        Band(c, -0.5f, -0.36f, stripe);
        Band(c, 0.5f, 0.64f, stripe);
        Band(c, 0.8f, 0.94f, stripe);
        Ball.Shading(c, body);
        for (int side = -1; side <= 1; side += 2)
        {
            using var ear = Draw.CirclePath(side * 0.5f, -0.64f, 0.25f);
            Draw.Outlined(c, ear, Ink.Hex("#E8639A"), line, ol * 0.7f);
            Draw.Circle(c, side * 0.5f, -0.62f, 0.13f, Ink.Hex("#FFE3EE"));
        }
        Face.Make(EyeStyle.Happy, MouthStyle.Cat, eyeY: 0.02f).Paint(c, px);
        Ball.Highlight(c, -0.56f, -0.3f, 0.85f);
    }

    // 3: a three-hair tuft and little stars.
    static void Tuft(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var star = Ink.Alpha(Ink.Hex("#E8FFF6"), 0.6f);
        (float x, float y, float r)[] stars = { (-0.62f, -0.3f, 0.11f), (0.64f, -0.34f, 0.09f), (-0.7f, 0.42f, 0.09f), (0.68f, 0.46f, 0.11f), (0f, 0.74f, 0.1f), (-0.3f, -0.6f, 0.07f) };
        foreach (var (x, y, r) in stars)
        {
            using var s = Draw.RoundStarPath(x, y, r, r * 0.45f, 5);
            Draw.Path(c, s, star);
        }
        Ball.Shading(c, body);
        var hair = Ink.Hex("#8CF2DC");
        // The strands mirror about -90 and are painted left to right, so the right one ends up on
        // top. The middle one is longer, 0.42 against 0.36.
        float[] angles = { -130, -90, -50 };
        foreach (float a in angles)
        {
            using var h = Draw.LeafPath(0, -0.5f, a == -90 ? 0.42f : 0.36f, 0.12f, a);
            Draw.Outlined(c, h, hair, line, ol * 0.7f);
        }
        Face.Make(EyeStyle.Dot, MouthStyle.Oh, eyeY: 0.02f, eyeSize: 0.17f).Paint(c, px);
        Ball.Highlight(c);
    }

    // 4: two horns and a zigzag belt.
    static void Bolt(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        using (var zig = new SKPathBuilder())
        {
            zig.MoveTo(-1.1f, 0.58f);
            // Nine corners 0.24 apart alternate between y 0.44 and 0.7. With the start at -1.1 and
            // the last corner at x 1.02, both ends of the belt lie beyond the body's edge and no
            // loose end shows.
            for (int i = 0; i < 9; i++) zig.LineTo(-0.9f + i * 0.24f, i % 2 == 0 ? 0.44f : 0.7f);
            Draw.StrokePath(c, zig, Ink.Hex("#FFE27A"), 0.13f, round: false);
        }
        Ball.Shading(c, body);
        var horn = Ink.Hex("#FFF1D6");
        for (int side = -1; side <= 1; side += 2)
            Critter.Horn(c, side, new(0.2f, -0.62f), new(0.3f, -0.84f), new(0.52f, -0.86f), new(0.48f, -0.68f), new(0.44f, -0.5f), horn, line, ol * 0.8f);
        Face.Make(EyeStyle.Wink, MouthStyle.Grin, eyeY: -0.04f, mouthY: 0.22f).Paint(c, px);
        Ball.Highlight(c);
    }

    // 5: a halo floating over the head and rings round the body.
    static void Ringo(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var ring = Ink.Alpha(Ink.Lighter(body, 0.5f), 0.6f);
        using (var p = Draw.Stroke(ring, 0.09f))
        {
            // With a stroke of 0.09 the rings cover 0.815 to 0.905 and 0.635 to 0.725, so the gap
            // between them is as wide as a ring. Changing the stroke or a radius breaks that
            // match.
            c.DrawCircle(0, 0.05f, 0.86f, p);
            c.DrawCircle(0, 0.05f, 0.68f, p);
        }
        Ball.Shading(c, body);
        // The halo is stroked twice on the same oval: the line colour first, wider by ol, then
        // yellow over it. That leaves a rim on the outer and the inner side of the loop.
        using (var halo = Draw.Stroke(line, 0.11f + ol)) c.DrawOval(0, -0.8f, 0.36f, 0.1f, halo);
        using (var halo = Draw.Stroke(Ink.Hex("#FFE680"), 0.11f)) c.DrawOval(0, -0.8f, 0.36f, 0.1f, halo);
        Face.Make(EyeStyle.Sleepy, MouthStyle.Smile, eyeY: 0.0f).Paint(c, px);
        Ball.Highlight(c, -0.5f, -0.46f, 0.8f);
    }

    // 6: a cloud: scalloped puffs all round the rim.
    static void Puff(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        var shade = Ink.Hex("#9C9176");
        // The ball itself gets a darker mix of body and shade, to serve as the shadow seen between
        // the puffs.
        Ball.Body(c, Ink.Mix(body, shade, 0.45f));
        var puff = Ink.Lighter(body, 0.4f);
        const int n = 10;
        for (int i = 0; i < n; i++)
        {
            // Starts at the top (-90 degrees) and steps by 36. Neighbouring centres are about 0.48
            // apart and the puffs 0.54 wide, so they overlap into a closed rim that reaches out to
            // 1.05.
            float a = i * MathF.Tau / n - MathF.PI / 2;
            using var bump = Draw.CirclePath(MathF.Cos(a) * 0.78f, MathF.Sin(a) * 0.78f, 0.27f);
            Draw.Outlined(c, bump, puff, shade, ol * 0.9f);
        }
        // Covers the puffs' inner edges, which come in to 0.51, with a disc of radius 0.64,
        // leaving only the scallops outside and a plain area for the face.
        using (var inner = Draw.CirclePath(0, 0, 0.64f)) Draw.Outlined(c, inner, body, shade, ol * 0.9f);
        Ball.Shading(c, body);
        Face.Make(EyeStyle.Happy, MouthStyle.Tiny, eyeY: 0.0f, spacing: 0.3f, eyeSize: 0.13f, mouthY: 0.2f).Paint(c, px);
        Ball.Highlight(c, -0.34f, -0.36f, 0.65f);
    }

    // 7: a little top hat and a checked belly.
    static void Chex(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var light = Ink.Alpha(Ink.Lighter(body, 0.55f), 0.55f);
        const float s = 0.2f;
        for (int row = 0; row < 3; row++)
            for (int col = -6; col <= 6; col++)
            {
                // Keeps squares whose row and column add up to an even number. Comparing with 0 is
                // what makes it right left of centre, where an odd sum such as -3 leaves -1, not
                // 1.
                if ((row + col) % 2 != 0) continue;
                using var sq = new SKPaint { IsAntialias = true, Color = light };
                c.DrawRect(new SKRect(col * s - s / 2, 0.46f + row * s, col * s + s / 2, 0.46f + (row + 1) * s), sq);
            }
        Ball.Shading(c, body);
        var hat = Ink.Hex("#2B2340");
        using (var brim = Draw.RoundRectPath(-0.42f, -0.72f, 0.84f, 0.12f, 0.06f)) Draw.Outlined(c, brim, hat, line, ol * 0.5f);
        // The crown of the hat ends at y -0.68 and the brim starts at -0.72, so the two overlap by
        // 0.04 and no gap opens. The ribbon comes last, as wide as the crown, and ends just above
        // the brim.
        using (var crown = Draw.RoundRectPath(-0.26f, -1.12f, 0.52f, 0.44f, 0.05f)) Draw.Outlined(c, crown, hat, line, ol * 0.5f);
        using (var ribbon = new SKPaint { IsAntialias = true, Color = Ink.Hex("#FFD84A") }) c.DrawRect(new SKRect(-0.26f, -0.82f, 0.26f, -0.74f), ribbon);
        Face.Make(EyeStyle.Round, MouthStyle.Fang, eyeY: -0.06f, mouthY: 0.2f).Paint(c, px);
        Ball.Highlight(c, -0.6f, -0.28f, 0.85f);
    }

    // 8: a curl of hair and a spiral on the body.
    static void Swirl(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        using (var spiral = new SKPathBuilder())
        {
            const int steps = 90;
            // The loop includes the last step, so t reaches 1. The spiral makes 2.6 turns in steps
            // of 10.4 degrees, short enough to look curved, while the radius grows from 0.12 to
            // 0.98.
            for (int i = 0; i <= steps; i++)
            {
                // Without the cast this would be integer division, and t would stay 0 until the
                // last step.
                float t = i / (float)steps;
                float a = t * MathF.Tau * 2.6f;
                float r = 0.12f + t * 0.86f;
                float x = MathF.Cos(a) * r, y = 0.1f + MathF.Sin(a) * r;
                if (i == 0) spiral.MoveTo(x, y); else spiral.LineTo(x, y);
            }
            Draw.StrokePath(c, spiral, Ink.Alpha(Ink.White, 0.55f), 0.12f);
        }
        Ball.Shading(c, body);
        using (var curl = new SKPathBuilder())
        {
            curl.MoveTo(-0.1f, -0.7f);
            curl.CubicTo(-0.1f, -1.0f, 0.3f, -1.04f, 0.3f, -0.84f);
            // The control points on both sides of the joint at (0.3, -0.84) share its x, so the
            // two curves meet in one vertical direction without a kink. Keep those three x values
            // equal when reshaping the curl.
            curl.CubicTo(0.3f, -0.72f, 0.12f, -0.72f, 0.12f, -0.82f);
            Draw.StrokePath(c, curl, line, 0.12f + ol);
            Draw.StrokePath(c, curl, Ink.Darker(body, 0.3f), 0.12f);
        }
        Face.Make(EyeStyle.Sparkle, MouthStyle.Tongue, eyeY: 0.0f).Paint(c, px);
        Ball.Highlight(c);
    }

    // 9: a crest of spikes over the crown and a night-sky speckle.
    static void Nova(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        // Created anew with the same argument on each paint, so no generator state carries over
        // from one drawing to the next.
        var noise = new ArtNoise(19);
        for (int i = 0; i < 40; i++)
        {
            float x = noise.Range(-0.95f, 0.95f), y = noise.Range(-0.7f, 0.95f);
            // Specks that would fall behind the face are dropped, so fewer than 40 may appear. A
            // dropped one has made two Range calls and a kept one makes a third for its size, so
            // resizing this window can also alter the specks that follow.
            if (MathF.Abs(x) < 0.62f && y > -0.35f && y < 0.55f) continue;
            Draw.Circle(c, x, y, noise.Range(0.015f, 0.04f), Ink.Alpha(Ink.Hex("#DDE4FF"), 0.8f));
        }
        Ball.Shading(c, body);
        var spike = Ink.Hex("#8FA2FF");
        for (int i = -2; i <= 2; i++)
        {
            // Five spikes fan out around straight up, at -138, -114, -90, -66 and -42 degrees.
            float a = (-90 + i * 24) * MathF.PI / 180f;
            float bx = MathF.Cos(a) * 0.66f, by = MathF.Sin(a) * 0.66f;
            float tx = MathF.Cos(a) * 1.04f, ty = MathF.Sin(a) * 1.04f;
            // A sideways step at right angles to the spike, half its base width. For the middle
            // spike it is (0.13, 0), which gives base corners (-0.13, -0.66) and (0.13, -0.66)
            // with the tip at (0, -1.04).
            float nx = -MathF.Sin(a) * 0.13f, ny = MathF.Cos(a) * 0.13f;
            using var b = new SKPathBuilder();
            b.MoveTo(bx - nx, by - ny);
            b.LineTo(tx, ty);
            b.LineTo(bx + nx, by + ny);
            b.Close();
            Draw.Outlined(c, b, spike, line, ol * 0.5f);
        }
        var face = Face.Make(EyeStyle.Round, MouthStyle.Open, eyeY: 0.02f, mouthSize: 0.19f);
        // Has to be set before Paint, which is why the face is kept in a local here and not
        // painted in one chained call.
        face.InkColor = Ink.Hex("#0E1030");
        face.Paint(c, px);
        Ball.Highlight(c, -0.5f, -0.42f, 0.9f);
    }

    // 10: a ring of sun rays and a crown: the top of the line.
    static void Sunny(SKCanvas c, SKColor body, SKColor line, float ol, float px)
    {
        Ball.Body(c, body);
        var ray = Ink.Hex("#FF7A1A");
        var ray2 = Ink.Hex("#FFE680");
        const int n = 16;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            // Half a ray's width as an angle. Rays stand 22.5 degrees apart and are 15.75 wide at
            // the foot, so the body shows through gaps of 6.75 degrees. A factor of 1 would close
            // them.
            float w = MathF.PI / n * 0.7f;
            using var b = new SKPathBuilder();
            b.MoveTo(MathF.Cos(a - w) * 0.74f, MathF.Sin(a - w) * 0.74f);
            b.LineTo(MathF.Cos(a) * 1.05f, MathF.Sin(a) * 1.05f);
            b.LineTo(MathF.Cos(a + w) * 0.74f, MathF.Sin(a + w) * 0.74f);
            b.Close();
            // The two colours alternate. n has to stay even, or the first and the last ray would
            // be neighbours of the same colour.
            Draw.Path(c, b, i % 2 == 0 ? ray : ray2);
        }
        // Its radius equals the distance of the ray feet, so it hides most of their inner edges
        // and leaves the points showing. It has its own gradient because it replaces the ball as
        // the visible face.
        using (var inner = Draw.CirclePath(0, 0.04f, 0.74f))
        using (var shader = Draw.Radial(-0.2f, -0.25f, 1f, new[] { Ink.Lighter(body, 0.4f), body, Ink.Darker(body, 0.15f) }))
            Draw.OutlinedShaded(c, inner, shader, Ink.Alpha(line, 0.8f), ol * 0.6f);
        Ball.Shading(c, body);
        var gold = Ink.Hex("#FFF3A0");
        using (var crown = new SKPathBuilder())
        {
            // The crown's foot at y -0.56 lies on the inner disc and its middle point, at -0.94,
            // is the highest. It comes after the disc and Shading, and the jewel goes on last.
            crown.MoveTo(-0.32f, -0.56f);
            crown.LineTo(-0.36f, -0.86f);
            crown.LineTo(-0.18f, -0.7f);
            crown.LineTo(0, -0.94f);
            crown.LineTo(0.18f, -0.7f);
            crown.LineTo(0.36f, -0.86f);
            crown.LineTo(0.32f, -0.56f);
            crown.Close();
            Draw.Outlined(c, crown, gold, line, ol * 0.5f);
        }
        Draw.Circle(c, 0, -0.7f, 0.05f, Ink.Hex("#FF4F7A"));
        Face.Make(EyeStyle.Sparkle, MouthStyle.Open, eyeY: 0.06f, spacing: 0.3f, mouthY: 0.34f, mouthSize: 0.16f).Paint(c, px);
        Ball.Highlight(c, -0.4f, -0.36f, 0.7f);
    }
}
