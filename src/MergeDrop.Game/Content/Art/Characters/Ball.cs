using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>The round body every character is built on: unit circle, radius 1, y down.</summary>
internal static class Ball
{
    /// <summary>Outline width in unit-circle terms: about 3 % of the diameter, never under 2 pixels.</summary>
    public static float OutlineWidth(float radiusPx) => MathF.Max(0.065f, 2.0f / radiusPx);

    public static void Body(SKCanvas c, SKColor color)
    {
        using var shader = Draw.Radial(-0.32f, -0.38f, 1.55f,
            new[] { Ink.Lighter(color, 0.38f), color, Ink.Darker(color, 0.28f) }, new[] { 0f, 0.55f, 1f });
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(0, 0, 1.02f, p);
    }

    /// <summary>Soft shade inside the lower right rim and a faint rim light on the upper left.</summary>
    public static void Shading(SKCanvas c, SKColor color)
    {
        // Radial ramps from off-centre points stand in for blurred rims: same look, a fraction of the cost.
        var shade = Ink.Darker(color, 0.7f);
        using (var shader = Draw.Radial(-0.14f, -0.18f, 1.22f,
            new[] { Ink.Alpha(shade, 0f), Ink.Alpha(shade, 0f), Ink.Alpha(shade, 0.16f), Ink.Alpha(shade, 0.42f) }, new[] { 0f, 0.7f, 0.86f, 1f }))
        using (var p = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawCircle(0, 0, 1.02f, p);
        using (var shader = Draw.Radial(0.1f, 0.12f, 1.14f,
            new[] { Ink.Alpha(Ink.White, 0f), Ink.Alpha(Ink.White, 0f), Ink.Alpha(Ink.White, 0.26f) }, new[] { 0f, 0.84f, 1f }))
        using (var p = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawCircle(0, 0, 1.02f, p);
    }

    public static void Highlight(SKCanvas c, float x = -0.46f, float y = -0.5f, float scale = 1f, float angleDeg = -38f)
    {
        Draw.SoftEllipse(c, x, y, 0.27f * scale, 0.14f * scale, Ink.Alpha(Ink.White, 0.72f), 0.03f, angleDeg);
        float a = (angleDeg) * MathF.PI / 180f;
        Draw.Circle(c, x + MathF.Cos(a) * 0.36f * scale, y + MathF.Sin(a) * 0.36f * scale, 0.055f * scale, Ink.Alpha(Ink.White, 0.8f));
    }

    public static void Outline(SKCanvas c, SKColor color, float width)
    {
        using var p = Draw.Stroke(color, width);
        c.DrawCircle(0, 0, 1 - width / 2, p);
    }

    /// <summary>Keeps only what lies inside the unit circle, with an anti-aliased edge.</summary>
    public static void MaskToCircle(SKCanvas c)
    {
        using var b = new SKPathBuilder { FillType = SKPathFillType.InverseWinding };
        b.AddCircle(0, 0, 1);
        using var outside = b.Detach();
        using var p = new SKPaint { IsAntialias = true, Color = SKColors.White, BlendMode = SKBlendMode.DstOut };
        c.DrawPath(outside, p);
    }
}
