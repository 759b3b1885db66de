/*
 * Builds the objects that the physics tests share, each placed before its components are added. A
 * HeadlessHost has to exist first, and tests step that host themselves.
 */
namespace MergeDrop.Engine.Tests;

/// <summary>Small builders for physics tests: a floor, balls and boxes.</summary>
internal static class PhysicsScene
{
    /// <summary>A static floor whose top is at y = 0, 20 wide and 1 thick.</summary>
    public static BoxCollider2D Floor(Transform? parent = null, string name = "floor")
    {
        var so = new SceneObject(name, parent);
        // A local position, so the top is at y = 0 only while the parent, if there is one, sits
        // unscaled at the origin.
        so.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        var box = so.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20, 1);
        return box;
    }

    /// <summary>
    /// Returns the body; the circle collider is reached through GetComponent.
    /// </summary>
    public static Rigidbody2D Ball(Vector2 position, float radius = 0.5f, string name = "ball", int layer = 0)
    {
        var so = new SceneObject(name) { Layer = layer };
        so.Transform.Position = new Vector3(position, 0);
        var rb = so.AddComponent<Rigidbody2D>();
        so.AddComponent<CircleCollider2D>().Radius = radius;
        return rb;
    }

    /// <summary>
    /// Has no rigidbody, so the zone stays where it is put and only reports overlaps.
    /// </summary>
    public static BoxCollider2D Zone(Vector2 center, Vector2 size, string name = "zone")
    {
        var so = new SceneObject(name);
        so.Transform.Position = new Vector3(center, 0);
        var box = so.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// Accepts a body or a collider, since the recorder goes on the object that owns it.
    /// </summary>
    public static ContactRecorder Record(Component c) => c.SceneObject.AddComponent<ContactRecorder>();
}
