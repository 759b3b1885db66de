namespace MergeDrop.Engine;

/// <summary>
/// One point where two colliders touch. <see cref="Collider"/> is the other side's collider,
/// <see cref="OtherCollider"/> the receiver's own; <see cref="Normal"/> points from the other
/// collider towards the receiver's.
/// </summary>
public readonly struct ContactPoint2D
{
    public ContactPoint2D(Vector2 point, Vector2 normal, Vector2 relativeVelocity, Collider2D collider, Collider2D otherCollider)
    {
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// <summary>World position of the contact.</summary>
    public Vector2 Point { get; }

    public Vector2 Normal { get; }

    /// <summary>Velocity of the other body minus the receiver's, when the contact began.</summary>
    public Vector2 RelativeVelocity { get; }

    public Collider2D Collider { get; }

    public Collider2D OtherCollider { get; }

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
}
