/*
 * Turns colours into what a given kind of colour vision receives and scores how far apart two of
 * them are. Seen linearises the channels and applies a 3×3 matrix; Difference passes both results
 * through Lab into Ciede2000, while Contrast takes their Luminance instead. Everything is computed
 * per call from the arguments and one read-only table, so calls can come in any order. Alpha plays
 * no part.
 */
namespace MergeDrop.Game.Tests.Art;

/// <summary>
/// How colours look to players with a full colour vision deficiency (the Machado, Oliveira and Fernandes
/// 2009 model at severity 1, in linear RGB), and how far apart two colours look (CIEDE2000).
/// </summary>
public static class ColourVision
{
    public enum Vision { Normal, Protanopia, Deuteranopia, Tritanopia }

    /// <summary>
    /// Row-major 3×3 matrices for linear RGB. Each row sums to about 1, so greys stay grey; keep
    /// that when editing a coefficient. Normal has no entry.
    /// </summary>
    static readonly Dictionary<Vision, float[]> matrices = new()
    {
        [Vision.Protanopia] = new[] { 0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f },
        [Vision.Deuteranopia] = new[] { 0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f },
        [Vision.Tritanopia] = new[] { 1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f },
    };

    /// <summary>The colour as seen with <paramref name="vision"/>, as linear RGB.</summary>
    public static (double R, double G, double B) Seen(Color c, Vision vision)
    {
        double r = ToLinear(c.R), g = ToLinear(c.G), b = ToLinear(c.B);
        // Must come before the lookup, which would throw for Normal.
        if (vision == Vision.Normal) return (r, g, b);
        var m = matrices[vision];
        // The products can leave the gamut: pure green gives a protanopic red of 1.052583, pure
        // blue gives -0.204868.
        return (Math.Clamp(m[0] * r + m[1] * g + m[2] * b, 0, 1),
                Math.Clamp(m[3] * r + m[4] * g + m[5] * b, 0, 1),
                Math.Clamp(m[6] * r + m[7] * g + m[8] * b, 0, 1));
    }

    public static double Difference(Color a, Color b, Vision vision) => Ciede2000(Lab(Seen(a, vision)), Lab(Seen(b, vision)));

    /// <summary>WCAG contrast ratio of two colours as seen with <paramref name="vision"/>.</summary>
    public static double Contrast(Color a, Color b, Vision vision)
    {
        // The 0.05 keeps the divisor above zero; black against white gives 1.05 / 0.05 = 21.
        double la = Luminance(Seen(a, vision)) + 0.05, lb = Luminance(Seen(b, vision)) + 0.05;
        return Math.Max(la, lb) / Math.Min(la, lb);
    }

    static double Luminance((double R, double G, double B) c) => 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;

    static double ToLinear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    static (double L, double A, double B) Lab((double R, double G, double B) c)
    {
        double x = (0.4124 * c.R + 0.3576 * c.G + 0.1805 * c.B) / 0.95047;
        double y = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
        double z = (0.0193 * c.R + 0.1192 * c.G + 0.9505 * c.B) / 1.08883;
        // Near black the cube root grows too steep, so a straight line takes over; F(0) = 16/116
        // makes the lightness of black 0.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    static double Ciede2000((double L, double A, double B) p, (double L, double A, double B) q)
    {
        const double Deg = Math.PI / 180;
        double c1 = Math.Sqrt(p.A * p.A + p.B * p.B), c2 = Math.Sqrt(q.A * q.A + q.B * q.B);
        double cMean7 = Math.Pow((c1 + c2) / 2, 7);
        // Close to 0.5 for greyish pairs and to 0 for vivid ones, so the a axis is stretched
        // mainly near grey.
        double g = 0.5 * (1 - Math.Sqrt(cMean7 / (cMean7 + Math.Pow(25, 7))));
        double a1 = (1 + g) * p.A, a2 = (1 + g) * q.A;
        double cp1 = Math.Sqrt(a1 * a1 + p.B * p.B), cp2 = Math.Sqrt(a2 * a2 + q.B * q.B);
        double h1 = Hue(p.B, a1), h2 = Hue(q.B, a2);
        double dL = q.L - p.L, dC = cp2 - cp1;
        // Takes the short way round the hue circle: from 350 to 10 the raw -340 becomes 20. A grey
        // has no hue, so its difference is 0.
        double dh = cp1 * cp2 == 0 ? 0 : Math.Abs(h2 - h1) <= 180 ? h2 - h1 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 + 360;
        double dH = 2 * Math.Sqrt(cp1 * cp2) * Math.Sin(dh / 2 * Deg);
        double lMean = (p.L + q.L) / 2, cpMean = (cp1 + cp2) / 2;
        // Averages across the 0/360 seam: 350 and 20 give (370 - 360) / 2 = 5, not 185. With a
        // grey, whose hue is 0, the sum is simply the other colour's hue.
        double hMean = cp1 * cp2 == 0 ? h1 + h2 : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2 : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos((hMean - 30) * Deg) + 0.24 * Math.Cos(2 * hMean * Deg)
                   + 0.32 * Math.Cos((3 * hMean + 6) * Deg) - 0.20 * Math.Cos((4 * hMean - 63) * Deg);
        double dTheta = 30 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2));
        double cpMean7 = Math.Pow(cpMean, 7);
        double rc = 2 * Math.Sqrt(cpMean7 / (cpMean7 + Math.Pow(25, 7)));
        double sl = 1 + 0.015 * Math.Pow(lMean - 50, 2) / Math.Sqrt(20 + Math.Pow(lMean - 50, 2));
        double sc = 1 + 0.045 * cpMean, sh = 1 + 0.015 * cpMean * t;
        double rt = -Math.Sin(2 * dTheta * Deg) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }

    static double Hue(double b, double a)
    {
        if (a == 0 && b == 0) return 0;
        double h = Math.Atan2(b, a) * 180 / Math.PI;
        // Atan2 answers in -180..180, while the hue arithmetic above expects 0..360: -90 becomes
        // 270.
        return h < 0 ? h + 360 : h;
    }
}
