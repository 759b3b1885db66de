using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace MergeDrop.Engine;

/// <summary>
/// A 2D shape in the physics world. It joins the world while enabled, on the nearest enabled
/// <see cref="Rigidbody2D"/> of its object or an ancestor; without one it sits on a static body of
/// its own that follows the transform. Its size follows the transform's lossy scale.
/// </summary>
public abstract class Collider2D : Behaviour
{
    bool isTrigger;
    Vector2 offset;
    float friction = 0.4f;
    float bounciness;

    (bool Trigger, Vector2 Offset, float Friction, float Bounciness) built;

    // State below belongs to the host's PhysicsWorld.
    internal int WorldIndex = -1;
    internal Fixture? Fixture;
    /// <summary>The fixture (and the static body, for one without a rigidbody) of the last attach, kept to come back to.</summary>
    internal Fixture? SpareFixture;
    internal ABody? SpareOwnBody;
    /// <summary>The static body the world made for a collider that has no rigidbody.</summary>
    internal ABody? OwnBody;
    internal Rigidbody2D? Attached;
    internal bool AttachQueued;
    internal bool ShapeDirty;
    internal int SeenStamp;
    internal Vector2 BuiltScale;
    /// <summary>Pose of the collider's transform in its body's frame when the shape was built.</summary>
    internal Vector2 BuiltPosition;
    internal float BuiltRotation;
    internal int FilterLayer = -1;
    internal int FilterVersion = -1;
    internal int PairCount;

    /// <summary>A trigger reports overlaps and does not push.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // Contacts change kind: leave and rejoin so exits and enters stay paired.
            if (Fixture != null) EngineHost.Current?.Physics.Reattach(this);
        }
    }

    /// <summary>Centre of the shape in the object's local space (before scale).</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset == value) return; offset = value; ShapeDirty = true; }
    }

    public float Friction
    {
        get => friction;
        set { friction = Math.Max(0f, value); if (Fixture != null) Fixture.Friction = friction; }
    }

    /// <summary>Restitution, 0 (no bounce) to 1.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = Math.Clamp(value, 0f, 1f); if (Fixture != null) Fixture.Restitution = bounciness; }
    }

    /// <summary>World axis-aligned box around the shape, from the transform as it stands.</summary>
    public Rect Bounds => ComputeBounds();

    /// <summary>The body this collider moves with; null for a collider on its own static body.</summary>
    public Rigidbody2D? AttachedRigidbody => Fixture != null && !AttachQueued ? Attached : PhysicsWorld.FindRigidbody(this);

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => ContainsWorldPoint(point);

    /// <summary>Builds the shape in its body's frame, where the collider's transform sits at
    /// <paramref name="position"/> turned by <paramref name="rotation"/> radians, scaled by <paramref name="scale"/>.</summary>
    internal abstract Shape CreateShape(Vector2 scale, Vector2 position, float rotation);

    /// <summary>Same as <see cref="CreateShape"/>, on the existing shape, so contacts survive.</summary>
    internal abstract void UpdateShape(Shape shape, Vector2 scale, Vector2 position, float rotation);

    internal abstract Rect ComputeBounds();

    internal abstract bool ContainsWorldPoint(Vector2 point);

    protected void MarkShapeDirty() => ShapeDirty = true;

    internal override void KeepBuilt()
    {
        base.KeepBuilt();
        built = (isTrigger, offset, friction, bounciness);
    }

    internal override void RestoreBuilt()
    {
        base.RestoreBuilt();
        (isTrigger, offset, friction, bounciness) = built;
        ShapeDirty = true;
    }

    protected internal sealed override void OnEnable() => EngineHost.Require().Physics.AddCollider(this);

    protected internal sealed override void OnDisable() => EngineHost.Current?.Physics.RemoveCollider(this);
}
