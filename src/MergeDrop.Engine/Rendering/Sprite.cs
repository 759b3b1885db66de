using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>
/// A region of a texture with a pivot and a scale (pixels per world unit). Border (left, bottom,
/// right, top, in pixels) marks the edges a sliced image keeps unstretched.
/// </summary>
public sealed class Sprite : ConfigAsset
{
    public Sprite(string name, Texture2D texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
        : base(name)
    {
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture.Name, texture, null, null, pixelsPerUnit, border);

    public Texture2D Texture { get; }

    /// <summary>Pixel rectangle in the texture, y measured from the top row.</summary>
    public Rect Rect { get; }

    /// <summary>Normalised pivot, (0, 0) bottom left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Local bounds in world units, relative to the pivot.</summary>
    public Rect Bounds => new(-Pivot * WorldSize, WorldSize);
}
