/*
 * Works out the rectangle a sprite covers: LocalRect gives it before the transform, and Bounds
 * encloses it in world space. KeepBuilt and RestoreBuilt store and put back the drawing settings
 * as one tuple, after the base class has handled its own.
 */
using System.Numerics;

namespace MergeDrop.Engine;

public enum SpriteDrawMode { Simple, Sliced }

/// <summary>Draws a sprite at its transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Size in world units for the sliced mode.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    (Sprite? Sprite, Color Color, bool FlipX, bool FlipY, SpriteDrawMode Mode, Vector2 Size) built;

    internal override void KeepBuilt()
    {
        base.KeepBuilt();
        built = (Sprite, Color, FlipX, FlipY, DrawMode, Size);
    }

    internal override void RestoreBuilt()
    {
        base.RestoreBuilt();
        (Sprite, Color, FlipX, FlipY, DrawMode, Size) = built;
    }

    /// <summary>Local rectangle drawn, in world units before the transform.</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite == null) return default;
            if (DrawMode == SpriteDrawMode.Simple) return Sprite.Bounds;
            // Puts the pivot on the local origin: pivot (0.5, 0.5) with size (4, 2) gives a
            // rectangle starting at (-2, -1).
            return new Rect(-Sprite.Pivot * Size, Size);
        }
    }

    public override Rect Bounds
    {
        get
        {
            var r = LocalRect;
            var m = Transform.WorldMatrix;
            // Any corner can become the extreme under rotation, so all four are transformed: a 2
            // by 2 square turned 45 degrees needs bounds about 2.83 wide.
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
            var c = Vector2.Transform(r.Max, m);
            var d = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.MinMax(min, max);
        }
    }
}
