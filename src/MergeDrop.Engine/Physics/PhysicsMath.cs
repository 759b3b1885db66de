using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace MergeDrop.Engine;

/// <summary>Conversions between the engine's vectors and the physics library's own.</summary>
internal static class PhysicsMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        if (radians == 0f) return v;
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>World position (from the cached matrix) and world rotation in radians of a transform.</summary>
    public static void WorldPose(Transform t, out Vector2 position, out float radians)
    {
        var m = t.WorldMatrix;
        position = new Vector2(m.M31, m.M32);
        radians = t.Rotation * DegToRad;
    }

    /// <summary>Lossy scale on x and y, signs kept.</summary>
    public static Vector2 Scale2D(Transform t)
    {
        var s = t.LossyScale;
        return new Vector2(s.X, s.Y);
    }
}
