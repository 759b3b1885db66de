namespace MergeDrop.Engine;

/// <summary>
/// What a behaviour learns about a contact in OnCollisionEnter2D/Exit2D. <see cref="Collider"/>,
/// <see cref="Rigidbody"/>, <see cref="SceneObject"/> and <see cref="Transform"/> are the other
/// side's; <see cref="OtherCollider"/> and <see cref="OtherRigidbody"/> the receiver's own.
/// The world hands the same instance to every callback, refilled each time: copy what must
/// outlive the call. Exits carry no contact points.
/// </summary>
public sealed class Collision2D
{
    const int MaxPoints = 2;
    readonly Vector2[] points = new Vector2[MaxPoints];
    Vector2 normal;

    internal Collision2D() { Collider = null!; OtherCollider = null!; }

    public Collider2D Collider { get; private set; }

    public Collider2D OtherCollider { get; private set; }

    public Rigidbody2D? Rigidbody { get; private set; }

    public Rigidbody2D? OtherRigidbody { get; private set; }

    /// <summary>The other side's object: its rigidbody's when it has one, else its collider's.</summary>
    public SceneObject SceneObject => Rigidbody != null ? Rigidbody.SceneObject : Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;

    /// <summary>Velocity of the other body minus the receiver's, when the contact began.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    public int ContactCount { get; private set; }

    /// <summary>Contact <paramref name="index"/> (0 .. <see cref="ContactCount"/> - 1).</summary>
    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return new ContactPoint2D(points[index], normal, RelativeVelocity, Collider, OtherCollider);
    }

    /// <summary>Copies the contacts into <paramref name="buffer"/>; returns how many were written.</summary>
    public int GetContacts(ContactPoint2D[] buffer)
    {
        int n = Math.Min(buffer.Length, ContactCount);
        for (int i = 0; i < n; i++) buffer[i] = GetContact(i);
        return n;
    }

    internal void Set(Collider2D collider, Collider2D own, Rigidbody2D? rigidbody, Rigidbody2D? ownRigidbody,
        Vector2 relativeVelocity, Vector2 normalTowardsOwn, int count, Vector2 p0, Vector2 p1)
    {
        Collider = collider;
        OtherCollider = own;
        Rigidbody = rigidbody;
        OtherRigidbody = ownRigidbody;
        RelativeVelocity = relativeVelocity;
        normal = normalTowardsOwn;
        ContactCount = Math.Clamp(count, 0, MaxPoints);
        points[0] = p0;
        points[1] = p1;
    }

    internal void Clear()
    {
        Collider = null!;
        OtherCollider = null!;
        Rigidbody = null;
        OtherRigidbody = null;
    }
}
