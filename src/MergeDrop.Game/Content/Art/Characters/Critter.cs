using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Animal features shared by the critters: ears, muzzles, noses, whiskers, stripes.</summary>
internal static class Critter
{
    /// <summary>A pointed ear in the top corner of the head (side -1 left, +1 right), its outer edge on the rim.</summary>
    public static void PointedEar(SKCanvas c, int side, SKColor fill, SKColor inner, SKColor outline, float ol, float spread = 0f)
    {
        float s = side;
        using var b = new SKPathBuilder();
        b.MoveTo(s * (0.16f + spread), -0.62f);
        b.LineTo(s * (0.66f + spread * 0.5f), -0.98f);
        b.LineTo(s * 1.02f, -0.18f + spread);
        b.Close();
        using var sharp = b.Detach();
        using var ear = Rounded(sharp, 0.12f);
        Draw.Outlined(c, ear, fill, outline, ol * 0.5f);
        using var ib = new SKPathBuilder();
        float cx = s * (0.61f + spread * 0.5f), cy = -0.6f + spread * 0.33f;
        SKPoint Shrink(float x, float y) => new(cx + (x - cx) * 0.58f, cy + (y - cy) * 0.58f + 0.02f);
        ib.MoveTo(Shrink(s * (0.16f + spread), -0.62f));
        ib.LineTo(Shrink(s * (0.66f + spread * 0.5f), -0.98f));
        ib.LineTo(Shrink(s * 1.02f, -0.18f + spread));
        ib.Close();
        using var innerSharp = ib.Detach();
        using var innerEar = Rounded(innerSharp, 0.07f);
        Draw.Path(c, innerEar, inner);
    }

    /// <summary>A round ear sitting on the rim at about 45 degrees from the top.</summary>
    public static void RoundEar(SKCanvas c, int side, float radius, SKColor fill, SKColor inner, SKColor outline, float ol, float angleDeg = 44f, float distance = 0.74f)
    {
        float a = angleDeg * MathF.PI / 180f;
        float x = side * MathF.Sin(a) * distance, y = -MathF.Cos(a) * distance;
        using var ear = Draw.CirclePath(x, y, radius);
        Draw.Outlined(c, ear, fill, outline, ol * 0.5f);
        float k = 0.62f;
        Draw.Circle(c, x * 1.04f, y * 1.04f, radius * k, inner);
    }

    /// <summary>
    /// A horn on one side of the crown (side -1 left, +1 right): from its inner base up a curve to its tip
    /// and down a second curve to its outer base. Points are given for the right side and mirrored.
    /// </summary>
    public static void Horn(SKCanvas c, int side, SKPoint from, SKPoint bend, SKPoint tip, SKPoint back, SKPoint to, SKColor fill, SKColor outline, float width)
    {
        float s = side;
        using var b = new SKPathBuilder();
        b.MoveTo(s * from.X, from.Y);
        b.QuadTo(s * bend.X, bend.Y, s * tip.X, tip.Y);
        b.QuadTo(s * back.X, back.Y, s * to.X, to.Y);
        b.Close();
        Draw.Outlined(c, b, fill, outline, width);
    }

    /// <summary>A water drop from its pointed base, its round end <paramref name="length"/> away.</summary>
    public static SKPath DropPath(float bx, float by, float length, float angleDeg)
    {
        float a = angleDeg * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        float r = length * 0.34f;
        SKPoint At(float u, float v) => new(bx + u * cos - v * sin, by + u * sin + v * cos);
        using var b = new SKPathBuilder();
        b.MoveTo(At(0, 0));
        b.CubicTo(At(length * 0.35f, r * 0.3f), At(length - r * 1.6f, r * 1.05f), At(length - r, r));
        b.CubicTo(At(length - r * 0.2f, r * 0.98f), At(length, r * 0.5f), At(length, 0));
        b.CubicTo(At(length, -r * 0.5f), At(length - r * 0.2f, -r * 0.98f), At(length - r, -r));
        b.CubicTo(At(length - r * 1.6f, -r * 1.05f), At(length * 0.35f, -r * 0.3f), At(0, 0));
        b.Close();
        return b.Detach();
    }

    public static SKPath Rounded(SKPath sharp, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var builder = new SKPathBuilder();
        paint.GetFillPath(sharp, builder);
        return builder.Detach();
    }

    /// <summary>A soft rounded triangle nose pointing down.</summary>
    public static void Nose(SKCanvas c, float x, float y, float w, SKColor color, SKColor outline, float ol)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x - w, y - w * 0.55f);
        b.LineTo(x + w, y - w * 0.55f);
        b.LineTo(x, y + w * 0.6f);
        b.Close();
        using var sharp = b.Detach();
        using var nose = Rounded(sharp, w * 0.45f);
        Draw.Outlined(c, nose, color, outline, ol * 0.35f);
        Draw.Ellipse(c, x - w * 0.3f, y - w * 0.22f, w * 0.28f, w * 0.14f, Ink.Alpha(Ink.White, 0.6f));
    }

    public static void Whiskers(SKCanvas c, float y, float inner, float outer, SKColor color, float width)
    {
        for (int side = -1; side <= 1; side += 2)
            for (int i = -1; i <= 1; i++)
                Draw.Line(c, side * inner, y + i * 0.05f, side * outer, y + i * 0.13f - 0.03f, color, width);
    }

    /// <summary>A tapering stripe from a point on the rim towards the inside.</summary>
    public static void Stripe(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len * width, ny = dx / len * width;
        using var b = new SKPathBuilder();
        b.MoveTo(x0 + nx, y0 + ny);
        b.QuadTo((x0 + x1) / 2 + nx * 0.8f, (y0 + y1) / 2 + ny * 0.8f, x1, y1);
        b.QuadTo((x0 + x1) / 2 - nx * 0.8f, (y0 + y1) / 2 - ny * 0.8f, x0 - nx, y0 - ny);
        b.Close();
        Draw.Path(c, b, color);
    }

    /// <summary>Two puffed cheeks and a chin, the pale muzzle of cats, tigers and lions.</summary>
    public static void Muzzle(SKCanvas c, float y, float w, float h, SKColor color)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(-w * 1.9f, y - h, 0.02f, y + h));
        b.AddOval(new SKRect(-0.02f, y - h, w * 1.9f, y + h));
        b.AddOval(new SKRect(-w * 0.8f, y, w * 0.8f, y + h * 1.6f));
        Draw.Path(c, b, color);
    }
}
