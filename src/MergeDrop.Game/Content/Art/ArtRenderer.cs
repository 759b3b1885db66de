using System.Runtime.InteropServices;
using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>
/// Draws with Skia into a premultiplied bitmap and hands the engine straight RGBA, top row first.
/// </summary>
internal static class ArtRenderer
{
    /// <summary>
    /// Draws a picture. Fully transparent pixels get <paramref name="fringe"/> as their colour when
    /// given (a picture with one outline colour all around), else the colour of their neighbours.
    /// </summary>
    public static Texture2D Render(string name, int width, int height, Action<SKCanvas> draw, SKColor? fringe = null)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        return ToTexture(bitmap, name, fringe);
    }

    /// <summary>Copies a premultiplied RGBA bitmap into a new straight-alpha texture.</summary>
    public static Texture2D ToTexture(SKBitmap bitmap, string name, SKColor? fringe = null)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[w * h * 4];
        ReadStraight(bitmap, straight, rgba);
        // Fully transparent pixels get a colour that matches the visible edge beside them, so bilinear
        // sampling there fades the colour out instead of darkening it towards black.
        if (fringe is { } edge)
        {
            for (int i = 3; i < rgba.Length; i += 4)
            {
                if (rgba[i] != 0) continue;
                rgba[i - 3] = edge.Red; rgba[i - 2] = edge.Green; rgba[i - 1] = edge.Blue;
            }
            return new Texture2D(name, w, h, rgba);
        }
        var halo = new byte[w * h * 4];
        using (var smeared = Smear(bitmap)) ReadStraight(smeared, straight, halo);
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 0) continue;
            rgba[i - 3] = halo[i - 3]; rgba[i - 2] = halo[i - 2]; rgba[i - 1] = halo[i - 1];
        }
        return new Texture2D(name, w, h, rgba);
    }

    static void ReadStraight(SKBitmap bitmap, SKImageInfo straight, byte[] destination)
    {
        var handle = GCHandle.Alloc(destination, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(straight, handle.AddrOfPinnedObject(), straight.RowBytes))
                throw new InvalidOperationException("Skia could not convert the drawing to straight alpha.");
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>The drawing smeared over a couple of pixels; unpremultiplied, it gives each pixel the alpha-weighted colour of its neighbourhood.</summary>
    static SKBitmap Smear(SKBitmap bitmap)
    {
        var grown = new SKBitmap(bitmap.Info);
        using var canvas = new SKCanvas(grown);
        using var image = SKImage.FromBitmap(bitmap);
        using var smear = SKImageFilter.CreateBlur(1.2f, 1.2f);
        using var paint = new SKPaint { ImageFilter = smear };
        canvas.Clear(SKColors.Transparent);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Flush();
        return grown;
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
