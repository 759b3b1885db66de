namespace MergeDrop;

/// <summary>Small textures drawn in code for the demo and test scenes.</summary>
internal static class GeneratedTextures
{
    /// <summary>A white disc with an anti-aliased edge, <paramref name="size"/> pixels across.</summary>
    public static Texture2D Disc(int size)
    {
        var tex = new Texture2D("Disc", size, size);
        float r = size / 2f - 1f, c = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                float coverage = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                int i = (y * size + x) * 4;
                tex.Pixels[i] = tex.Pixels[i + 1] = tex.Pixels[i + 2] = 255;
                tex.Pixels[i + 3] = (byte)(coverage * 255);
            }
        return tex;
    }

    /// <summary>A white rounded rectangle, for sliced buttons: the corner radius is the border.</summary>
    public static Sprite RoundedBox(int size, int radius)
    {
        var tex = new Texture2D("RoundedBox", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float cx = Math.Clamp(px, radius, size - radius), cy = Math.Clamp(py, radius, size - radius);
                float d = MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy));
                float coverage = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                int i = (y * size + x) * 4;
                tex.Pixels[i] = tex.Pixels[i + 1] = tex.Pixels[i + 2] = 255;
                tex.Pixels[i + 3] = (byte)(coverage * 255);
            }
        return new Sprite("RoundedBox", tex, border: new Vector4(radius, radius, radius, radius));
    }
}
