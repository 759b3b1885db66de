/*
 * Gives a collider its circular form, as a physics circle and as direct geometry queries.
 * CreateShape and UpdateShape take the pose and scale they are given and work in the body's frame,
 * while ComputeBounds and ContainsWorldPoint read the live transform. Both routes share
 * ScaledRadius, and changing Radius only marks the shape dirty.
 */
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace MergeDrop.Engine;

/// <summary>A circle; its radius grows with the larger of the transform's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>
    /// Floor for the physics shape only; WorldRadius, and the queries built on it, can still reach
    /// zero.
    /// </summary>
    const float MinRadius = 0.0005f;
    float radius = 0.5f;
    float builtRadius;

    internal override void KeepBuilt()
    {
        base.KeepBuilt();
        builtRadius = radius;
    }

    internal override void RestoreBuilt()
    {
        base.RestoreBuilt();
        radius = builtRadius;
    }

    public float Radius
    {
        get => radius;
        set
        {
            // Negative radii become 0 before the comparison, so setting -1 on a zero radius marks
            // nothing dirty.
            value = Math.Max(0f, value);
            if (radius == value) return;
            radius = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Radius in world units under the current scale.</summary>
    public float WorldRadius => ScaledRadius(PhysicsMath.Scale2D(Transform));

    /// <summary>
    /// Radius 0.5 at scale (2, -3) gives 1.5, since the sign of a mirrored axis is dropped.
    /// </summary>
    float ScaledRadius(Vector2 scale) => radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    internal override Shape CreateShape(Vector2 scale, Vector2 position, float rotation)
    {
        var shape = new CircleShape(Math.Max(MinRadius, ScaledRadius(scale)), 1f);
        shape.Position = Center(scale, position, rotation);
        return shape;
    }

    internal override void UpdateShape(Shape shape, Vector2 scale, Vector2 position, float rotation)
    {
        var circle = (CircleShape)shape;
        circle.Radius = Math.Max(MinRadius, ScaledRadius(scale));
        circle.Position = Center(scale, position, rotation);
    }

    /// <summary>
    /// The offset is scaled per axis and then rotated, so uneven scale shifts the centre unevenly
    /// while the shape stays round.
    /// </summary>
    AVector2 Center(Vector2 scale, Vector2 position, float rotation) =>
        (position + PhysicsMath.Rotate(Offset * scale, rotation)).ToAether();

    internal override Rect ComputeBounds()
    {
        var center = Transform.TransformPoint(Offset);
        float r = WorldRadius;
        return new Rect(center.X - r, center.Y - r, 2 * r, 2 * r);
    }

    internal override bool ContainsWorldPoint(Vector2 point)
    {
        var center = Transform.TransformPoint(Offset);
        float r = WorldRadius;
        // Comparing squares avoids a square root; a point exactly on the edge counts as inside.
        return Vector2.DistanceSquared(center, point) <= r * r;
    }
}
