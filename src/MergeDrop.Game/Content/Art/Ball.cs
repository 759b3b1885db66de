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
        using var rim = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        rim.AddRect(new SKRect(-2, -2, 2, 2));
        rim.AddCircle(-0.12f, -0.16f, 0.98f);
        Draw.Blurred(c, rim, Ink.Alpha(Ink.Darker(color, 0.7f), 0.34f), 0.12f);
        using var light = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        light.AddRect(new SKRect(-2, -2, 2, 2));
        light.AddCircle(0.08f, 0.1f, 0.99f);
        Draw.Blurred(c, light, Ink.Alpha(Ink.White, 0.22f), 0.08f);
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
