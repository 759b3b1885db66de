namespace MergeDrop.Engine;

/// <summary>The result of <see cref="Physics2D.Raycast"/>; converts to false when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    /// <summary>World point where the ray met the collider.</summary>
    public Vector2 Point { get; }

    /// <summary>Surface normal at <see cref="Point"/> (zero for a zero-direction query).</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance from the origin along the ray.</summary>
    public float Distance { get; }

    /// <summary>Distance as a fraction of the ray's length.</summary>
    public float Fraction { get; }

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
