/*
 * Holds the shared colours and derives new ones by mixing, lightening, darkening or changing
 * opacity, with SkiaSharp colours as plain values.
 */
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Colour arithmetic for the painters.</summary>
internal static class Ink
{
    public static readonly SKColor White = new(255, 255, 255);
    public static readonly SKColor Eye = new(0x3A, 0x22, 0x2E);
    public static readonly SKColor Blush = new(0xFF, 0x7A, 0x9A);
    public static readonly SKColor UiOutline = new(0x3E, 0x2A, 0x55);

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// White takes on the alpha of c first, so mixing leaves the opacity unchanged.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, White.WithAlpha(c.Alpha), t);

    /// <summary>Darker and a little more saturated, leaning towards purple, as hand-picked shadows do.</summary>
    public static SKColor Darker(SKColor c, float t)
    {
        c.ToHsv(out float h, out float s, out float v);
        float target = 270f;
        // Signed shortest way round the hue circle to 270: hue 30 gives -120, hue 200 gives 70.
        float dh = ((target - h + 540f) % 360f) - 180f;
        // Adding 360 keeps the hue positive: red at t = 1 becomes -10.8, then 349.2.
        h = (h + dh * 0.12f * t + 360f) % 360f;
        return SKColor.FromHsv(h, Math.Clamp(s + (100 - s) * 0.25f * t, 0, 100), v * (1 - 0.62f * t), c.Alpha);
    }

    /// <summary>
    /// Replaces the existing alpha and does not multiply it.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255), 0, 255));

    public static Color ToEngine(SKColor c) => Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
}
