namespace MergeDrop.Services;

/// <summary>
/// Pictures for the simulated ads, drawn pixel by pixel from a creative's colours: a rounded app icon,
/// a wide promotional image and the small ad-choices mark. Each call draws a new texture (its caller
/// owns it: the game may resize or destroy what a native ad hands out), except <see cref="SharedIcon"/>.
/// </summary>
internal static class AdArt
{
    /// <summary>The sizes the banner and the full-screen ad show a creative's icon at.</summary>
    public const int BannerIconSize = 96, FullScreenIconSize = 256;
    static readonly int[] iconSizes = { BannerIconSize, FullScreenIconSize };

    static readonly Dictionary<(int Creative, int Size), Texture2D> sharedIcons = new();

    /// <summary>
    /// The icon of a creative at a size, drawn once per process and shared by every ad view that shows
    /// it (hundreds of ads show the same few creatives): nobody may destroy it. Game thread only.
    /// </summary>
    public static Texture2D SharedIcon(AdCreative creative, int size)
    {
        var key = (creative.Index, size);
        if (!sharedIcons.TryGetValue(key, out var texture) || !texture.IsAlive()) sharedIcons[key] = texture = Icon(creative, size);
        return texture;
    }

    /// <summary>
    /// Once an ad that shows a creative has loaded, its shared icons are drawn on a worker, into textures
    /// made here. Drawn when the ad was shown, a new creative's icon took a frame; waited for, it took one
    /// when the ad showed at once. Shown before the worker is done, an icon is blank for a frame or two.
    /// Game thread only.
    /// </summary>
    public static void PrepareSharedIcons(AdCreative creative)
    {
        foreach (int size in iconSizes)
        {
            var key = (creative.Index, size);
            if (sharedIcons.TryGetValue(key, out var shared) && shared.IsAlive()) continue;
            PaintLater(sharedIcons[key] = NewIcon(creative, size), creative);
        }
    }

    // Its own method: the closure's captures would otherwise be made on every call, icons drawn or not.
    static void PaintLater(Texture2D texture, AdCreative creative) => Task.Run(() => PaintIcon(texture, creative));

    public static Texture2D Icon(AdCreative creative, int size)
    {
        var texture = NewIcon(creative, size);
        PaintIcon(texture, creative);
        return texture;
    }

    static Texture2D NewIcon(AdCreative creative, int size) => new("SimulatedAdIcon" + creative.Index, size, size);

    static void PaintIcon(Texture2D texture, AdCreative creative)
    {
        int size = texture.Width;
        var px = texture.Pixels;
        float radius = size * 0.22f, half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float cx = x + 0.5f, cy = y + 0.5f;
                float edge = Coverage(RoundedBoxDistance(cx - half, cy - half, half - 1f, half - 1f, radius));
                var c = Color.Lerp(creative.Secondary, creative.Primary, cy / size);
                // An emblem: a sun-like disc with a ring, in the accent colour.
                float d = MathF.Sqrt((cx - half) * (cx - half) + (cy - half * 0.95f) * (cy - half * 0.95f));
                c = Color.Lerp(c, creative.Accent, Coverage(d - size * 0.2f));
                float ring = MathF.Abs(d - size * 0.3f) - size * 0.025f;
                c = Color.Lerp(c, Color.White, Coverage(ring) * 0.85f);
                Put(px, (y * size + x) * 4, c, edge);
            }
        }
        texture.Apply();
    }

    public static Texture2D Image(AdCreative creative, int width, int height)
    {
        var texture = new Texture2D("SimulatedAdImage" + creative.Index, width, height);
        var px = texture.Pixels;
        var rng = new System.Random(1000 + creative.Index);
        Span<float> bx = stackalloc float[6], by = stackalloc float[6], br = stackalloc float[6];
        for (int i = 0; i < 6; i++)
        {
            bx[i] = (float)rng.NextDouble() * width;
            by[i] = (float)rng.NextDouble() * height * 0.6f;
            br[i] = height * (0.06f + (float)rng.NextDouble() * 0.12f);
        }
        float hill = height * 0.72f;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float cx = x + 0.5f, cy = y + 0.5f;
                var c = Color.Lerp(creative.Primary, creative.Secondary, cy / height);
                for (int i = 0; i < 6; i++)
                {
                    float d = MathF.Sqrt((cx - bx[i]) * (cx - bx[i]) + (cy - by[i]) * (cy - by[i]));
                    c = Color.Lerp(c, Color.White, Coverage(d - br[i]) * 0.28f);
                }
                float ground = hill + MathF.Sin(cx / width * MathF.PI * 3f + creative.Index) * height * 0.06f;
                c = Color.Lerp(c, (creative.Primary * 0.7f).WithAlpha(1f), Coverage(ground - cy));
                float sun = MathF.Sqrt((cx - width * 0.78f) * (cx - width * 0.78f) + (cy - height * 0.3f) * (cy - height * 0.3f));
                c = Color.Lerp(c, creative.Accent, Coverage(sun - height * 0.14f));
                Put(px, (y * width + x) * 4, c, 1f);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The little "i" in a rounded square that marks an ad.</summary>
    public static Texture2D AdChoices(int size)
    {
        var texture = new Texture2D("SimulatedAdChoices", size, size);
        var px = texture.Pixels;
        var blue = Color.Hex("#3D8BFF");
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float cx = x + 0.5f, cy = y + 0.5f;
                float edge = Coverage(RoundedBoxDistance(cx - half, cy - half, half - 1f, half - 1f, size * 0.25f));
                float dot = MathF.Sqrt((cx - half) * (cx - half) + (cy - size * 0.28f) * (cy - size * 0.28f)) - size * 0.09f;
                float bar = RoundedBoxDistance(cx - half, cy - size * 0.62f, size * 0.07f, size * 0.2f, size * 0.05f);
                var c = Color.Lerp(Color.White, blue, Math.Max(Coverage(dot), Coverage(bar)));
                Put(px, (y * size + x) * 4, c, edge);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A copy the receiver may change or destroy.</summary>
    public static Texture2D Copy(Texture2D source) =>
        new(source.Name, source.Width, source.Height, (byte[])source.Pixels.Clone());

    // Signed distance to a rounded box centred at the origin (negative inside).
    static float RoundedBoxDistance(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        float qx = MathF.Abs(x) - halfWidth + radius, qy = MathF.Abs(y) - halfHeight + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    // One pixel of anti-aliasing across the edge of a shape given by its signed distance.
    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    static void Put(byte[] px, int i, Color c, float alpha)
    {
        px[i] = c.R8;
        px[i + 1] = c.G8;
        px[i + 2] = c.B8;
        px[i + 3] = (byte)Math.Clamp(MathF.Round(alpha * c.A * 255f), 0f, 255f);
    }
}
