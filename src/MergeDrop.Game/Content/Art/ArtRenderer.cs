using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>
/// Draws with Skia into a premultiplied bitmap and hands the engine straight RGBA, top row first.
/// </summary>
internal static class ArtRenderer
{
    public static Texture2D Render(string name, int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        return ToTexture(bitmap, name);
    }

    /// <summary>Copies a premultiplied RGBA bitmap into a new straight-alpha texture.</summary>
    public static Texture2D ToTexture(SKBitmap bitmap, string name)
    {
        int w = bitmap.Width, h = bitmap.Height, rowBytes = bitmap.RowBytes;
        var src = bitmap.GetPixelSpan();
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            int s = y * rowBytes, d = y * w * 4;
            for (int x = 0; x < w; x++, s += 4, d += 4)
            {
                int a = src[s + 3];
                rgba[d + 3] = (byte)a;
                if (a == 0) continue;
                if (a == 255)
                {
                    rgba[d] = src[s]; rgba[d + 1] = src[s + 1]; rgba[d + 2] = src[s + 2];
                    continue;
                }
                rgba[d] = Unpremultiply(src[s], a);
                rgba[d + 1] = Unpremultiply(src[s + 1], a);
                rgba[d + 2] = Unpremultiply(src[s + 2], a);
            }
        }
        BleedIntoTransparent(rgba, w, h, 2);
        return new Texture2D(name, w, h, rgba);
    }

    static byte Unpremultiply(int c, int a) => (byte)Math.Min(255, (c * 255 + a / 2) / a);

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours, so bilinear sampling at
    /// an edge fades the colour out instead of darkening it towards black.
    /// </summary>
    static void BleedIntoTransparent(byte[] rgba, int w, int h, int passes)
    {
        var known = new bool[w * h];
        for (int i = 0; i < known.Length; i++) known[i] = rgba[i * 4 + 3] != 0;
        var filled = new List<int>(256);
        for (int pass = 0; pass < passes; pass++)
        {
            filled.Clear();
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int i = y * w + x;
                    if (known[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        int yy = y + dy;
                        if (yy < 0 || yy >= h) continue;
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int xx = x + dx;
                            if (xx < 0 || xx >= w) continue;
                            int j = yy * w + xx;
                            if (!known[j]) continue;
                            r += rgba[j * 4]; g += rgba[j * 4 + 1]; b += rgba[j * 4 + 2]; n++;
                        }
                    }
                    if (n == 0) continue;
                    rgba[i * 4] = (byte)(r / n); rgba[i * 4 + 1] = (byte)(g / n); rgba[i * 4 + 2] = (byte)(b / n);
                    filled.Add(i);
                }
            }
            if (filled.Count == 0) break;
            foreach (int i in filled) known[i] = true;
        }
    }

    /// <summary>PNG bytes of a texture (for contact sheets and debugging).</summary>
    public static byte[] EncodePng(Texture2D texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        texture.Pixels.AsSpan().CopyTo(bitmap.GetPixelSpan());
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
