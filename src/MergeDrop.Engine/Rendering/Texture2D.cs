namespace MergeDrop.Engine;

public enum FilterMode { Point, Bilinear }

/// <summary>
/// RGBA pixels held in memory, row 0 at the top (as images are stored). The backend uploads a
/// texture once per <see cref="Version"/>; changing pixels bumps it.
/// </summary>
public sealed class Texture2D : ConfigAsset
{
    public Texture2D(string name, int width, int height, byte[]? rgba = null) : base(name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Straight (not premultiplied) RGBA, 4 bytes per pixel, top row first.</summary>
    public byte[] Pixels { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    // Pictures are painted on workers and uploaded by the game thread: the pixels written before a bump
    // are seen by whoever sees the bump.
    int version = 1;

    public int Version => Volatile.Read(ref version);

    /// <summary>The backend's slot for its uploaded copy; only the renderer reads or writes it.</summary>
    public object? DeviceHandle { get; set; }
    /// <summary>The version the renderer's copy was uploaded from; the renderer's to keep.</summary>
    public int DeviceVersion { get; set; }

    public Color GetPixel(int x, int yFromTop)
    {
        int i = (yFromTop * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int yFromTop, Color c)
    {
        int i = (yFromTop * Width + x) * 4;
        Pixels[i] = c.R8; Pixels[i + 1] = c.G8; Pixels[i + 2] = c.B8; Pixels[i + 3] = c.A8;
    }

    /// <summary>Call after changing <see cref="Pixels"/> so the backend uploads again.</summary>
    public void Apply() => Interlocked.Increment(ref version);

    /// <summary>A one-pixel white texture, the default for untextured images.</summary>
    public static Texture2D WhiteTexture { get; } = new("White", 1, 1, new byte[] { 255, 255, 255, 255 });
}
