/*
 * Reads raw RGBA bytes, four per pixel in row order, to give the art tests single numbers to
 * compare. The hue and brightness measures skip pixels with alpha below 250, so soft edges and
 * translucent shadows do not shift them.
 */
using SkiaSharp;

namespace MergeDrop.Game.Tests.Art;

/// <summary>Measurements of a texture's pixels for the art tests.</summary>
internal static class PixelStats
{
    public static byte Alpha(Texture2D t, int x, int y) => t.Pixels[(y * t.Width + x) * 4 + 3];

    /// <summary>The most common hue (degrees) among clearly coloured, visible pixels, from a 10-degree histogram smoothed over neighbours.</summary>
    public static float DominantHue(Texture2D t)
    {
        const int bins = 36;
        var weight = new float[bins];
        var sum = new float[bins];
        for (int i = 0; i < t.Width * t.Height; i++)
        {
            var p = t.Pixels.AsSpan(i * 4, 4);
            if (p[3] < 250) continue;
            new SKColor(p[0], p[1], p[2]).ToHsv(out float h, out float s, out float v);
            if (s < 20 || v < 25) continue;
            // The modulo folds a hue of exactly 360 into bin 0.
            int bin = (int)(h / 10) % bins;
            float w = s / 100f;
            weight[bin] += w;
            sum[bin] += w * h;
        }
        int best = 0;
        float bestScore = -1;
        for (int b = 0; b < bins; b++)
        {
            // Neighbours count half and wrap round, so bin 0 also looks at bin 35 and reds are not
            // split.
            float score = weight[(b + bins - 1) % bins] * 0.5f + weight[b] + weight[(b + 1) % bins] * 0.5f;
            if (score > bestScore) { bestScore = score; best = b; }
        }
        // Neighbours alone can make an empty bin win; its centre is then returned. With no
        // coloured pixel at all the answer is 5.
        return weight[best] > 0 ? sum[best] / weight[best] : best * 10 + 5;
    }

    public static float HueDistance(float a, float b)
    {
        // Takes the shorter arc: 350 and 10 are 20 apart, not 340.
        float d = MathF.Abs(a - b) % 360f;
        return d > 180 ? 360 - d : d;
    }

    /// <summary>Mean brightness (0..255) of the visible pixels.</summary>
    public static float MeanLuma(Texture2D t)
    {
        double total = 0;
        int n = 0;
        for (int i = 0; i < t.Width * t.Height; i++)
        {
            int o = i * 4;
            if (t.Pixels[o + 3] < 250) continue;
            total += 0.299 * t.Pixels[o] + 0.587 * t.Pixels[o + 1] + 0.114 * t.Pixels[o + 2];
            n++;
        }
        return n == 0 ? 0 : (float)(total / n);
    }
}
