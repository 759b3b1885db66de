namespace MergeDrop.Game.Content;

/// <summary>The ad panels' white shapes, tinted where they are used; drawn here until the skin has them.</summary>
public static class AdShapes
{
    static Sprite? rounded;
    static Sprite? disc;
    static Sprite? ring;

    static AdShapes() => GameStatics.OnReset(() => rounded = disc = ring = null);

    /// <summary>A white rounded rectangle (radius 36 px), sliced; until the skin has a card sprite.</summary>
    public static Sprite Rounded => rounded ??= new Sprite("AdRounded", Shape(96, (x, y) => RoundedBox(x, y, 96, 36)), border: new Vector4(40, 40, 40, 40));

    /// <summary>A white disc, for round buttons.</summary>
    public static Sprite Disc => disc ??= new Sprite("AdDisc", Shape(128, (x, y) => Circle(x, y, 128) - 63f));

    /// <summary>A white ring, drawn in part by a radial fill.</summary>
    public static Sprite Ring => ring ??= new Sprite("AdRing", Shape(128, (x, y) => MathF.Abs(Circle(x, y, 128) - 56f) - 7f));

    static Texture2D Shape(int size, Func<float, float, float> distance)
    {
        var texture = new Texture2D("AdShape", size, size);
        var px = texture.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f) * 255f);
            }
        }
        texture.Apply();
        return texture;
    }

    static float Circle(float x, float y, int size) => MathF.Sqrt((x - size / 2f) * (x - size / 2f) + (y - size / 2f) * (y - size / 2f));

    static float RoundedBox(float x, float y, int size, float radius)
    {
        float qx = MathF.Max(MathF.Abs(x - size / 2f) - (size / 2f - radius), 0);
        float qy = MathF.Max(MathF.Abs(y - size / 2f) - (size / 2f - radius), 0);
        return MathF.Sqrt(qx * qx + qy * qy) - radius;
    }
}
