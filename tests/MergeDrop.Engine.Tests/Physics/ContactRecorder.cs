/*
 * Counts physics callbacks and keeps some of their details for tests to read after stepping.
 * PhysicsScene.Record attaches it to the object under test, and counters only grow, so a test that
 * needs a span takes a reading before and subtracts it.
 */
namespace MergeDrop.Engine.Tests;

/// <summary>Counts every physics callback it receives, and the fixed steps it lived through.</summary>
public sealed class ContactRecorder : Behaviour
{
    /// <summary>
    /// Lets a test compare the number of stays with the number of fixed steps over the same span.
    /// </summary>
    public int FixedSteps;
    public int CollisionEnters, CollisionExits, TriggerEnters, TriggerStays, TriggerExits;
    public readonly List<Vector2> EnterPoints = new();
    public readonly List<Collider2D> EnterOthers = new();
    public readonly List<Collider2D> TriggerExitOthers = new();
    /// <summary>
    /// Overwritten by each contact point, so it holds the normal of the last point of the latest
    /// enter.
    /// </summary>
    public Vector2 LastNormal;
    public Collider2D? LastOwn;
    public Action<Collision2D>? OnEnter;

    protected internal override void FixedUpdate() => FixedSteps++;

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        CollisionEnters++;
        EnterOthers.Add(collision.Collider);
        LastOwn = collision.OtherCollider;
        // A contact may have several points, so EnterPoints can grow faster than EnterOthers.
        for (int i = 0; i < collision.ContactCount; i++)
        {
            var contact = collision.GetContact(i);
            EnterPoints.Add(contact.Point);
            LastNormal = contact.Normal;
        }
        // Called last, so the handler sees this collision already counted and may destroy either
        // object.
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => CollisionExits++;

    protected internal override void OnTriggerEnter2D(Collider2D other) => TriggerEnters++;

    protected internal override void OnTriggerStay2D(Collider2D other) => TriggerStays++;

    protected internal override void OnTriggerExit2D(Collider2D other)
    {
        TriggerExits++;
        TriggerExitOthers.Add(other);
    }
}
