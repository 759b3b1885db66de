/*
 * Wraps SkiaSharp paints, gradients and paths in single calls that work in the canvas's current
 * units. The drawing methods create and dispose their own paint, and those that move or rotate the
 * canvas restore it before returning. Methods that return a paint, shader or path hand it over to
 * the caller, who must dispose it. Overloads taking an SKPathBuilder draw from a snapshot, so the
 * builder keeps its contents and can be drawn again.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Short-hand drawing operations shared by the painters (anti-aliased, disposing their paints).</summary>
internal static class Draw
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// The round flag affects only the ends of open lines; corners are rounded either way.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width, bool round = true) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
        StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt, StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Circle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = Fill(color);
        c.DrawCircle(x, y, r, p);
    }

    public static void Ellipse(SKCanvas c, float x, float y, float rx, float ry, SKColor color, float rotationDeg = 0)
    {
        using var p = Fill(color);
        // Without rotation the oval can be drawn in place, which avoids saving and restoring the
        // canvas state.
        if (rotationDeg == 0) { c.DrawOval(x, y, rx, ry, p); return; }
        c.Save();
        // Moving the origin to the centre first makes the ellipse turn about itself and not about
        // the canvas origin.
        c.Translate(x, y);
        c.RotateDegrees(rotationDeg);
        c.DrawOval(0, 0, rx, ry, p);
        c.Restore();
    }

    public static void SoftEllipse(SKCanvas c, float x, float y, float rx, float ry, SKColor color, float blur, float rotationDeg = 0)
    {
        using var p = Fill(color);
        // The blur is a Gaussian sigma in canvas units, so it grows with the canvas scale, and the
        // colour fades out beyond rx and ry.
        using var mf = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        p.MaskFilter = mf;
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(rotationDeg);
        c.DrawOval(0, 0, rx, ry, p);
        c.Restore();
    }

    public static void Path(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = Fill(color);
        c.DrawPath(path, p);
    }

    public static void StrokePath(SKCanvas c, SKPath path, SKColor color, float width, bool round = true)
    {
        using var p = Stroke(color, width, round);
        c.DrawPath(path, p);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    public static void Blurred(SKCanvas c, SKPath path, SKColor color, float blur)
    {
        using var p = Fill(color);
        using var mf = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        p.MaskFilter = mf;
        c.DrawPath(path, p);
    }

    /// <summary>A sticker: outline of the given width all around the shape, then the fill on top.</summary>
    public static void Outlined(SKCanvas c, SKPath path, SKColor fill, SKColor outline, float outlineWidth)
    {
        // A stroke is centred on the path, so the width is doubled and the fill then hides the
        // inner half: 0.04 asks for a stroke of 0.08, of which 0.04 shows outside. A translucent
        // fill would let the inner half show through. Skia draws a width of zero as a hairline,
        // not as nothing.
        StrokePath(c, path, outline, outlineWidth * 2);
        Path(c, path, fill);
    }

    /// <summary>
    /// Layers like Outlined but fills with a shader, which stays the caller's to dispose.
    /// </summary>
    public static void OutlinedShaded(SKCanvas c, SKPath path, SKShader fill, SKColor outline, float outlineWidth)
    {
        StrokePath(c, path, outline, outlineWidth * 2);
        using var p = new SKPaint { IsAntialias = true, Shader = fill };
        c.DrawPath(path, p);
    }

    public static void Shaded(SKCanvas c, SKPath path, SKShader shader)
    {
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Without stops the colours are spread evenly; with them, give one stop per colour. Clamp
    /// continues the end colours beyond the two points.
    /// </summary>
    public static SKShader Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Radial(float x, float y, float r, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateRadialGradient(new SKPoint(x, y), r, colors, stops, SKShaderTileMode.Clamp);

    public static void Path(SKCanvas c, SKPathBuilder b, SKColor color) { using var p = b.Snapshot(); Path(c, p, color); }

    public static void StrokePath(SKCanvas c, SKPathBuilder b, SKColor color, float width, bool round = true)
    {
        using var p = b.Snapshot();
        StrokePath(c, p, color, width, round);
    }

    public static void Outlined(SKCanvas c, SKPathBuilder b, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var p = b.Snapshot();
        Outlined(c, p, fill, outline, outlineWidth);
    }

    public static void Blurred(SKCanvas c, SKPathBuilder b, SKColor color, float blur) { using var p = b.Snapshot(); Blurred(c, p, color, blur); }

    /// <summary>Soft drop shadow of a shape, offset downwards.</summary>
    public static void DropShadow(SKCanvas c, SKPath path, float dy, float blur, float alpha)
    {
        c.Save();
        c.Translate(0, dy);
        // Alpha is expected between 0 and 1 and is cut down to a whole byte, so 0.5 becomes 127.
        // Call this before drawing the shape itself, or the shadow lands on top.
        Blurred(c, path, new SKColor(0x2A, 0x14, 0x3A, (byte)(alpha * 255)), blur);
        c.Restore();
    }

    public static SKPath CirclePath(float x, float y, float r)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(x, y, r);
        return p.Detach();
    }

    /// <summary>
    /// Takes a centre and two radii, whereas RoundRectPath takes the top left corner and a size.
    /// </summary>
    public static SKPath OvalPath(float x, float y, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p.Detach();
    }

    public static SKPath RoundRectPath(float x, float y, float w, float h, float r)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p.Detach();
    }

    /// <summary>A regular star with the given number of points, first point straight up.</summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, int points, float rotationDeg = 0)
    {
        using var p = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd ones are valleys, so a star has twice as many vertices
            // as points.
            float r = i % 2 == 0 ? outer : inner;
            // Starting at -90 degrees puts the first tip at the top. With five points the vertices
            // are 36 degrees apart, so the first valley is at -54; a positive rotation turns the
            // star clockwise.
            float a = (rotationDeg - 90f + i * 180f / points) * MathF.PI / 180f;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>A star with rounded tips and valleys (softer, friendlier than a sharp one).</summary>
    public static SKPath RoundStarPath(float cx, float cy, float outer, float inner, int points, float roundness = 0.35f)
    {
        using var sharp = StarPath(cx, cy, outer, inner, points);
        using var effect = SKPathEffect.CreateCorner(outer * roundness);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var builder = new SKPathBuilder();
        // Turns the corner effect into real geometry, so the result can be filled, stroked or
        // clipped without a special paint. Rounding cuts the tips, which therefore end short of
        // the outer radius.
        paint.GetFillPath(sharp, builder);
        return builder.Detach();
    }

    /// <summary>A leaf from its base point along an angle (degrees, 0 = right, clockwise as y grows down).</summary>
    public static SKPath LeafPath(float bx, float by, float length, float width, float angleDeg)
    {
        float a = angleDeg * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        // Maps u along the leaf and v across it to canvas coordinates. For a base at (0, -0.7), a
        // length of 0.55 and an angle of -90, the tip is at (0, -1.25).
        SKPoint At(float u, float v) => new(bx + u * cos - v * sin, by + u * sin + v * cos);
        using var p = new SKPathBuilder();
        p.MoveTo(At(0, 0));
        // The width only places the control points, so the leaf bulges to about 0.71 of it on each
        // side: 0.2 gives roughly 0.14.
        p.CubicTo(At(length * 0.25f, -width), At(length * 0.75f, -width * 0.9f), At(length, 0));
        p.CubicTo(At(length * 0.75f, width * 0.9f), At(length * 0.25f, width), At(0, 0));
        p.Close();
        return p.Detach();
    }

    public static void Leaf(SKCanvas c, float bx, float by, float length, float width, float angleDeg, SKColor color, float outline)
    {
        using var leaf = LeafPath(bx, by, length, width, angleDeg);
        var dark = Ink.Darker(color, 0.55f);
        // The gradient runs straight down the canvas whatever the leaf's angle, so light comes
        // from above on all leaves. Parts higher than by - width keep the lightest colour.
        using var shader = Linear(bx, by - width, bx, by + width, new[] { Ink.Lighter(color, 0.25f), color, Ink.Darker(color, 0.2f) });
        Draw.OutlinedShaded(c, leaf, shader, dark, outline * 0.5f);
        float a = angleDeg * MathF.PI / 180f;
        // The vein runs from 12 to 72 percent of the length, so it touches neither base nor tip.
        Line(c, bx + MathF.Cos(a) * length * 0.12f, by + MathF.Sin(a) * length * 0.12f,
            bx + MathF.Cos(a) * length * 0.72f, by + MathF.Sin(a) * length * 0.72f, Ink.Alpha(Ink.Darker(color, 0.35f), 0.7f), outline * 0.4f);
    }
}
