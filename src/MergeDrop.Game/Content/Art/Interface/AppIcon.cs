using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>
/// The application's icon: the loading screen's mascot on a rounded tile of the home purple, so the
/// desktop shows the face the player meets first.
/// </summary>
public static class AppIcon
{
    /// <summary>Sizes a Windows icon file carries; the desktop picks the nearest.</summary>
    public static readonly int[] IcoSizes = { 256, 64, 48, 32, 16 };

    public static Texture2D Render(int pixels)
    {
        pixels = Math.Clamp(pixels, 16, 1024);
        int mascotPixels = Math.Max(CharacterArt.MinPixels, (int)(pixels * 0.78f));
        var mascot = CharacterArt.Texture(0, 9, Math.Min(mascotPixels, CharacterArt.MaxPixels));
        return ArtRenderer.Render($"AppIcon@{pixels}", pixels, pixels, c => Paint(c, pixels, mascot));
    }

    public static byte[] Png(int pixels) => ArtRenderer.EncodePng(Render(pixels));

    /// <summary>A .ico file whose entries are PNG images (read by every Windows since Vista).</summary>
    public static byte[] Ico()
    {
        var images = Array.ConvertAll(IcoSizes, Png);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Length);
        int offset = 6 + 16 * images.Length;
        for (int i = 0; i < images.Length; i++)
        {
            int size = IcoSizes[i];
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) w.Write(image);
        w.Flush();
        return stream.ToArray();
    }

    static void Paint(SKCanvas c, int size, Texture2D mascot)
    {
        float inset = size * 0.04f;
        using var tile = Draw.RoundRectPath(inset, inset, size - 2 * inset, size - 2 * inset, size * 0.22f);
        using (var shader = Draw.Linear(0, 0, 0, size, new[] { Ink.Hex("#9B7CF0"), Ink.Hex("#5B3FB8") }))
            Draw.Shaded(c, tile, shader);
        Draw.StrokePath(c, tile, Ink.UiOutline, Math.Max(1f, size * 0.03f));

        var info = new SKImageInfo(mascot.Width, mascot.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        mascot.Pixels.AsSpan().CopyTo(bitmap.GetPixelSpan());
        using var image = SKImage.FromBitmap(bitmap);
        float m = size * 0.78f, x = (size - m) / 2f, y = (size - m) / 2f + size * 0.02f;
        c.DrawImage(image, SKRect.Create(x, y, m, m), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
