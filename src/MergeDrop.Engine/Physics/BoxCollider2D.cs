/*
 * Gives a collider its rectangular form, both as a physics polygon and as direct geometry queries.
 * CreateShape and UpdateShape go through Fill, which writes four corners in the body's frame into
 * a scratch list shared by all boxes. ComputeBounds and ContainsWorldPoint use the transform's
 * current matrix instead, so they do not depend on the built polygon. Changing Size only marks the
 * shape dirty.
 */
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace MergeDrop.Engine;

/// <summary>A rectangle of <see cref="Size"/> (local units) around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>
    /// Keeps the polygon from collapsing: a zero size or scale still gives a side of 0.001.
    /// </summary>
    const float MinHalfExtent = 0.0005f;
    // The polygon copies the vertices it is given, so one scratch list serves every rebuild.
    static readonly Vertices scratch = new(4);
    Vector2 size = Vector2.One;
    Vector2 builtSize;

    internal override void KeepBuilt()
    {
        base.KeepBuilt();
        builtSize = size;
    }

    internal override void RestoreBuilt()
    {
        // The base call marks the shape dirty, so the field can be set directly, without the
        // property.
        base.RestoreBuilt();
        size = builtSize;
    }

    public Vector2 Size
    {
        get => size;
        set
        {
            // Clamped per axis before the comparison: (-2, 3) becomes (0, 3), and setting an equal
            // size causes no rebuild.
            value = Vector2.Max(value, Vector2.Zero);
            if (size == value) return;
            size = value;
            MarkShapeDirty();
        }
    }

    internal override Shape CreateShape(Vector2 scale, Vector2 position, float rotation)
    {
        Fill(scale, position, rotation);
        return new PolygonShape(scratch, 1f);
    }

    internal override void UpdateShape(Shape shape, Vector2 scale, Vector2 position, float rotation)
    {
        Fill(scale, position, rotation);
        ((PolygonShape)shape).Vertices = scratch;
    }

    void Fill(Vector2 scale, Vector2 position, float rotation)
    {
        var center = Offset * scale;
        // Abs handles mirrored scales: size (2, 1) at scale (-3, 1) gives half extents (3, 0.5).
        // The centre above keeps the sign, so the offset is mirrored.
        var half = Vector2.Max(Vector2.Abs(size * scale) * 0.5f, new Vector2(MinHalfExtent));
        scratch.Clear();
        // Corners run counter-clockwise from the bottom left; positive half extents preserve that
        // order.
        scratch.Add(Corner(center, -half.X, -half.Y, position, rotation));
        scratch.Add(Corner(center, half.X, -half.Y, position, rotation));
        scratch.Add(Corner(center, half.X, half.Y, position, rotation));
        scratch.Add(Corner(center, -half.X, half.Y, position, rotation));
    }

    static AVector2 Corner(Vector2 center, float x, float y, Vector2 position, float rotation) =>
        (position + PhysicsMath.Rotate(center + new Vector2(x, y), rotation)).ToAether();

    internal override Rect ComputeBounds()
    {
        var m = Transform.WorldMatrix;
        var h = size * 0.5f;
        var a = Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m);
        var b = Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m);
        var c = Vector2.Transform(Offset + new Vector2(h.X, h.Y), m);
        var d = Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m);
        // A turned box needs all four corners: a unit square at 45 degrees has bounds about 1.41
        // wide.
        return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    internal override bool ContainsWorldPoint(Vector2 point)
    {
        // A zero scale has no inverse, so such a box contains no point.
        if (!Matrix3x2.Invert(Transform.WorldMatrix, out var inverse)) return false;
        var local = Vector2.Transform(point, inverse) - Offset;
        var h = size * 0.5f;
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y;
    }
}
