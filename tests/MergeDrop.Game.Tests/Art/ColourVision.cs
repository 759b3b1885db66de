namespace MergeDrop.Game.Tests.Art;

/// <summary>
/// What a colour looks like without one kind of cone (full-severity simulation in linear RGB, after
/// Machado, Oliveira and Fernandes 2009), and the CIEDE2000 difference of two colours in CIELAB (D65).
/// </summary>
public static class ColourVision
{
    public enum Deficiency { None, Deuteranopia, Protanopia, Tritanopia }

    static readonly float[][] deuteranopia = { new[] { 0.367322f, 0.860646f, -0.227968f }, new[] { 0.280085f, 0.672501f, 0.047413f }, new[] { -0.011820f, 0.042940f, 0.968881f } };
    static readonly float[][] protanopia = { new[] { 0.152286f, 1.052583f, -0.204868f }, new[] { 0.114503f, 0.786281f, 0.099216f }, new[] { -0.003882f, -0.048116f, 1.051998f } };
    static readonly float[][] tritanopia = { new[] { 1.255528f, -0.076749f, -0.178779f }, new[] { -0.078411f, 0.930809f, 0.147602f }, new[] { 0.004733f, 0.691367f, 0.303900f } };

    static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>The colour (sRGB, 0..1) as seen with the deficiency, in linear RGB.</summary>
    public static (float r, float g, float b) Seen(float r, float g, float b, Deficiency d)
    {
        float lr = Linear(r), lg = Linear(g), lb = Linear(b);
        var m = d switch { Deficiency.Deuteranopia => deuteranopia, Deficiency.Protanopia => protanopia, Deficiency.Tritanopia => tritanopia, _ => null };
        if (m == null) return (lr, lg, lb);
        float C(int i) => Math.Clamp(m[i][0] * lr + m[i][1] * lg + m[i][2] * lb, 0f, 1f);
        return (C(0), C(1), C(2));
    }

    public static (double L, double a, double b) Lab((float r, float g, float b) linear)
    {
        var (r, g, b) = linear;
        double x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    public static double Lightness(Color c, Deficiency d) => Lab(Seen(c.R, c.G, c.B, d)).L;

    public static double DeltaE00(Color one, Color two, Deficiency d) => DeltaE00(Lab(Seen(one.R, one.G, one.B, d)), Lab(Seen(two.R, two.G, two.B, d)));

    public static double DeltaE00((double L, double a, double b) p, (double L, double a, double b) q)
    {
        static double Rad(double deg) => deg * Math.PI / 180;
        static double Deg(double rad) => rad * 180 / Math.PI;
        double c1 = Math.Sqrt(p.a * p.a + p.b * p.b), c2 = Math.Sqrt(q.a * q.a + q.b * q.b), cBar = (c1 + c2) / 2;
        double g = 0.5 * (1 - Math.Sqrt(Math.Pow(cBar, 7) / (Math.Pow(cBar, 7) + Math.Pow(25, 7))));
        double a1 = (1 + g) * p.a, a2 = (1 + g) * q.a;
        double c1p = Math.Sqrt(a1 * a1 + p.b * p.b), c2p = Math.Sqrt(a2 * a2 + q.b * q.b);
        double h1 = (Deg(Math.Atan2(p.b, a1)) + 360) % 360, h2 = (Deg(Math.Atan2(q.b, a2)) + 360) % 360;
        double dL = q.L - p.L, dC = c2p - c1p, dh = h2 - h1;
        if (c1p * c2p == 0) dh = 0;
        else if (dh > 180) dh -= 360;
        else if (dh < -180) dh += 360;
        double dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Rad(dh / 2));
        double lBar = (p.L + q.L) / 2, cBarP = (c1p + c2p) / 2;
        double hBar = c1p * c2p == 0 ? h1 + h2 : Math.Abs(h1 - h2) > 180 ? (h1 + h2 + (h1 + h2 < 360 ? 360 : -360)) / 2 : (h1 + h2) / 2;
        double t = 1 - 0.17 * Math.Cos(Rad(hBar - 30)) + 0.24 * Math.Cos(Rad(2 * hBar)) + 0.32 * Math.Cos(Rad(3 * hBar + 6)) - 0.20 * Math.Cos(Rad(4 * hBar - 63));
        double dTheta = 30 * Math.Exp(-Math.Pow((hBar - 275) / 25, 2));
        double rc = 2 * Math.Sqrt(Math.Pow(cBarP, 7) / (Math.Pow(cBarP, 7) + Math.Pow(25, 7)));
        double sl = 1 + 0.015 * Math.Pow(lBar - 50, 2) / Math.Sqrt(20 + Math.Pow(lBar - 50, 2));
        double sc = 1 + 0.045 * cBarP, sh = 1 + 0.015 * cBarP * t;
        double rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }
}
