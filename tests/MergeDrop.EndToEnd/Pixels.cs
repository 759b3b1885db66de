namespace MergeDrop.EndToEnd;

/// <summary>Colour checks with a tolerance, since edges and GPU rounding move channels a little.</summary>
public static class Pixels
{
    public static readonly (byte R, byte G, byte B) Background = (26, 31, 51);
    public static readonly (byte R, byte G, byte B) Red = (230, 51, 51);
    public static readonly (byte R, byte G, byte B) Green = (51, 204, 77);
    public static readonly (byte R, byte G, byte B) Blue = (51, 115, 230);
    public static readonly (byte R, byte G, byte B) Orange = (242, 153, 26);
    public static readonly (byte R, byte G, byte B) Yellow = (242, 217, 26);

    public static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance = 24) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public static void AssertNear(PngImage image, int x, int y, (byte R, byte G, byte B) expected, string what)
    {
        var actual = image.At(x, y);
        Assert.True(Near(actual, expected), $"{what}: pixel ({x}, {y}) is {actual}, expected about {expected}.");
    }

    /// <summary>Pixels brighter than <paramref name="threshold"/> in a rectangle (x, y from the bottom).</summary>
    public static int CountBright(PngImage image, int x0, int y0, int width, int height, int threshold = 200)
    {
        int n = 0;
        for (int y = y0; y < y0 + height; y++)
            for (int x = x0; x < x0 + width; x++)
            {
                var p = image.At(x, y);
                if (p.R > threshold && p.G > threshold && p.B > threshold) n++;
            }
        return n;
    }

    /// <summary>The share of pixels near <paramref name="colour"/> in a rectangle (x, y from the bottom).</summary>
    public static double Share(PngImage image, int x0, int y0, int width, int height, (byte R, byte G, byte B) colour, int tolerance = 24)
    {
        int n = 0;
        for (int y = y0; y < y0 + height; y++)
            for (int x = x0; x < x0 + width; x++)
                if (Near(image.At(x, y), colour, tolerance)) n++;
        return n / (double)(width * height);
    }
}
