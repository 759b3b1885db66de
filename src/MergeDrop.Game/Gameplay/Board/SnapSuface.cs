/*
 * Acts once per body: the first collision with a contact puts the centre half the collider's
 * height above that point, and snapped makes later collisions return early.
 */
namespace MergeDrop.Game;

/// <summary>Sets the body down on its first contact point.</summary>
public sealed class SnapSuface : Behaviour
{
    public Rigidbody2D? rb;
    public bool snapped;

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (snapped || collision.ContactCount == 0) return;
        float y = collision.GetContact(0).Point.Y;
        var own = GetComponent<Collider2D>();
        // With no collider the centre lands on the contact itself.
        float halfHeight = own != null ? own.Bounds.Height / 2 : 0;
        Transform.Position = new Vector3(Transform.Position.X, y + halfHeight, 0);
        snapped = true;
    }
}
