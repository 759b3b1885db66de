/*
 * Mirrors engine transforms into Aether bodies and fixtures and copies simulated poses back, using
 * transform stamps to skip whatever has not moved. Enabling registers an object in a list and
 * queues its colliders; Step and the public queries call Sync first, which drains that queue, then
 * updates colliders, then bodies. Library objects taken out of the world are kept as spares on
 * their components and reused at the next attach. Queries pass their input and result through
 * shared fields that the callbacks read and write, so one query must finish before the next
 * begins. Contacts gathered in Step are reported when DeliverCallbacks is called afterwards.
 */
using AABB = nkast.Aether.Physics2D.Collision.AABB;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Category = nkast.Aether.Physics2D.Dynamics.Category;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using QueryReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;
using RayCastReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate;
using Settings = nkast.Aether.Physics2D.Settings;

namespace MergeDrop.Engine;

/// <summary>
/// The host's 2D physics: an Aether world plus the engine's bodies and colliders in it.
/// Each step: transforms moved by code are pushed to their bodies (and shapes whose scale changed
/// are rebuilt), the world steps, dynamic bodies write their pose back, and the contacts recorded
/// during the step wait in <see cref="ContactTracker"/> until <see cref="DeliverCallbacks"/>.
/// Colliders attach lazily: enabling queues them, and the next sync or query places them on the
/// nearest enabled rigidbody above them or on a static body of their own.
/// The world holds references to enabled bodies and colliders only.
/// </summary>
internal sealed class PhysicsWorld : IDisposable
{
    /// <summary>
    /// Cap on a ray's length: Raycast accepts an infinite distance, but the library needs a finite
    /// end point.
    /// </summary>
    const float MaxRayLength = 100000f;
    /// <summary>
    /// Relative poses are recomputed from world poses, so a collider riding on a moving body shows
    /// rounding noise; differences up to this size do not rebuild its shape.
    /// </summary>
    const float PoseTolerance = 1e-5f;

    AWorld world;
    readonly ContactTracker contacts = new();
    readonly List<Collider2D> colliders = new(256);
    readonly List<Rigidbody2D> bodies = new(256);
    readonly List<Collider2D> attachQueue = new(64);
    /// <summary>
    /// Bit b of entry a is set while layers a and b may touch. IgnoreLayerCollision changes both
    /// directions together, so the table stays symmetric.
    /// </summary>
    readonly int[] layerMasks = new int[32];
    /// <summary>
    /// Raised when layerMasks changes. Each collider stores the number its filter was built with,
    /// and SyncCollider rebuilds the filter when the two differ.
    /// </summary>
    int filterVersion;
    /// <summary>
    /// The latest body moved without a contact search. One is enough, since the search at the end
    /// of Sync covers all proxies moved so far; it must be cleared when that body leaves the world.
    /// </summary>
    ABody? lastMoved;
    /// <summary>
    /// The parent whose inverse matrix WriteBack computed last, with the stamp it had then; a
    /// changed stamp makes the inverse stale.
    /// </summary>
    Transform? inverseOf;
    int inverseStamp;
    Matrix3x2 parentInverse;
    float parentRotation;
    bool disposed;

    // Query state: the library calls back through cached delegates, so queries allocate nothing.
    readonly QueryReportFixtureDelegate pointQuery;
    readonly QueryReportFixtureDelegate circleQuery;
    readonly QueryReportFixtureDelegate wakeQuery;
    readonly RayCastReportFixtureDelegate rayQuery;
    AVector2 queryPoint;
    float queryRadius;
    int queryMask;
    Collider2D? queryResult;
    List<Collider2D>? queryResults;
    AVector2 rayPoint, rayNormal;
    /// <summary>
    /// Nearest accepted hit so far, as a fraction of the ray from 0 to 1.
    /// </summary>
    float rayFraction;

    /// <summary>
    /// Settings.ContinuousPhysics is static, so it holds for the whole process and not just this
    /// world. The layer table starts with all bits set, which lets every pair of layers collide.
    /// </summary>
    public PhysicsWorld(EngineHost host)
    {
        // Continuous collision allocates per time-of-impact check; thick walls make it unnecessary.
        Settings.ContinuousPhysics = false;
        world = NewWorld(new AVector2(0f, -9.81f));
        Array.Fill(layerMasks, ~0);
        pointQuery = PointQuery;
        circleQuery = CircleQuery;
        wakeQuery = WakeQuery;
        rayQuery = RayQuery;
    }

    const int IslandBodies = 256, IslandContacts = 1024, IslandJoints = 16;

    /// <summary>
    /// Used by the constructor and by RestartIfEmpty, so a remade world gets the same setup. No
    /// count exceeds int.MaxValue, so these thresholds keep the library's collision and solver work
    /// on the calling thread.
    /// </summary>
    AWorld NewWorld(AVector2 gravity)
    {
        var created = new AWorld(gravity);
        var manager = created.ContactManager;
        manager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        manager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        manager.CollideMultithreadThreshold = int.MaxValue;
        manager.BeginContact = contacts.OnBegin;
        manager.EndContact = contacts.OnEnd;
        manager.PreSolve = ContactTracker.OnPreSolve;
        // The solver's island otherwise grows to each new largest pile exactly, reallocating its arrays
        // one body at a time as a box fills; this holds a full box and then some.
        created.Island.Reset(IslandBodies, IslandContacts, IslandJoints, manager);
        return created;
    }

    /// <summary>
    /// Once nothing is left in it (between scenes), the library's world is made anew: its trees and
    /// pools keep an order from earlier bodies, and a scene's physics must not depend on what ran before.
    /// </summary>
    public void RestartIfEmpty()
    {
        // Registered bodies and colliders hold library objects that belong to the present world,
        // so it can be replaced only when both lists are empty.
        if (disposed || bodies.Count > 0 || colliders.Count > 0) return;
        world.ContactManager.BeginContact = null;
        world.ContactManager.EndContact = null;
        contacts.Clear();
        // Colliders still queued are let go of for good; one that comes back from a pool must queue again.
        foreach (var c in attachQueue) c.AttachQueued = false;
        attachQueue.Clear();
        lastMoved = null;
        // Gravity is carried over from the old world. The layer table and the query switches live
        // in this class and are unaffected.
        world = NewWorld(world.Gravity);
    }

    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    public bool QueriesHitTriggers { get; set; } = true;

    public bool QueriesStartInColliders { get; set; } = true;

    public int BodyCount => bodies.Count;

    public int ColliderCount => colliders.Count;

    public int ContactPairCount => contacts.PairCount;

    // ---- Stepping ----

    public void Step(float dt)
    {
        // A zero or negative step does nothing at all: queued colliders and moved transforms wait
        // for the next sync.
        if (disposed || dt <= 0f) return;
        Sync(dt);
        world.Step(dt);
        WriteBack();
    }

    /// <summary>
    /// Attaches the colliders enabled since the last step. Run at the end of every frame, so the frame that made
    /// them (a merge, a drop) pays for it rather than the next one; the step does it too, for work done in between.
    /// </summary>
    public void AttachPending()
    {
        if (!disposed) ProcessAttachQueue();
    }

    public void DeliverCallbacks()
    {
        if (disposed) return;
        contacts.Deliver();
    }

    /// <summary>Pushes what code changed since the last step into the library's world.</summary>
    void Sync(float dt)
    {
        // The order matters. Attaching first gives new colliders a fixture to sync, and colliders
        // go before bodies because SyncCollider raises ShapesChanged, which SyncBody consumes in
        // the same pass. Queries pass a dt of 0, which updates poses but leaves forces and move
        // targets for the real step.
        ProcessAttachQueue();
        for (int i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
        var gravity = world.Gravity;
        for (int i = 0; i < bodies.Count; i++) SyncBody(bodies[i], dt, gravity);
        if (lastMoved != null)
        {
            // The plain SetTransform also looks for new contacts, once for every proxy moved so far.
            var body = lastMoved;
            // The body is then set to the pose it already has: nothing moves, and the call serves
            // for its contact search alone.
            lastMoved = null;
            var p = body.Position;
            body.SetTransform(ref p, body.Rotation);
        }
    }

    /// <summary>
    /// Tests run from cheap to costly, so a collider that has not changed leaves after a few
    /// comparisons. Detaching and attaching here do not alter the colliders list that Sync is
    /// walking.
    /// </summary>
    void SyncCollider(Collider2D c)
    {
        var fixture = c.Fixture;
        if (fixture == null) return;
        var so = c.SceneObject;
        // Checked before the stamp test below, because a change of layer or of the layer table
        // need not move the transform.
        if (c.FilterLayer != so.Layer || c.FilterVersion != filterVersion) ApplyFilter(c);
        var t = c.Transform;
        int stamp = t.WorldStamp;
        if (stamp == c.SeenStamp && !c.ShapeDirty) return;
        c.SeenStamp = stamp;
        var rb = c.Attached;
        if (FindRigidbody(c) != rb)
        {
            // Moved under another body (or out from under one).
            Detach(c);
            Attach(c);
            return;
        }
        var scale = PhysicsMath.Scale2D(t);
        Vector2 relPosition = Vector2.Zero;
        float relRotation = 0f;
        if (rb != null) RelativePose(t, rb.Transform, out relPosition, out relRotation);
        // The shape is built in the body's frame, so a rigid move leaves it alone: a body at (3,
        // 0) with a collider at (4, 0) has offset (1, 0), and still has it after both move by 5.
        // Scale is compared exactly.
        bool shapeChanged = c.ShapeDirty || scale != c.BuiltScale
            || Vector2.DistanceSquared(relPosition, c.BuiltPosition) > PoseTolerance * PoseTolerance
            || MathF.Abs(relRotation - c.BuiltRotation) > PoseTolerance;
        if (shapeChanged)
        {
            c.UpdateShape(fixture.Shape, scale, relPosition, relRotation);
            c.BuiltScale = scale;
            c.BuiltPosition = relPosition;
            c.BuiltRotation = relRotation;
            c.ShapeDirty = false;
            if (rb != null) rb.ShapesChanged = true;
        }
        // With no rigidbody the collider's own static body carries the whole pose and the shape's
        // offset stays zero.
        if (rb == null && c.OwnBody is { } own)
        {
            PhysicsMath.WorldPose(t, out var position, out float rotation);
            var ap = position.ToAether();
            // A changed shape pushes the pose even when it is equal, since that is what refreshes
            // the broad-phase box.
            if (shapeChanged || ap != own.Position || rotation != own.Rotation)
            {
                own.SetTransformIgnoreContacts(ref ap, rotation);
                Moved(own);
            }
        }
    }

    void SyncBody(Rigidbody2D rb, float dt, AVector2 gravity)
    {
        var body = rb.Body!;
        var t = rb.Transform;
        int stamp = t.WorldStamp;
        // New shapes mean new areas, so densities are worked out again. The stamp of -1 then makes
        // the next test push the pose even if the transform stood still.
        if (rb.ShapesChanged)
        {
            rb.ShapesChanged = false;
            RefreshMass(rb);
            rb.SeenStamp = -1;
        }
        if (stamp != rb.SeenStamp)
        {
            rb.SeenStamp = stamp;
            PhysicsMath.WorldPose(t, out var position, out float rotation);
            var ap = position.ToAether();
            // Also refreshes the broad-phase boxes after a shape change.
            body.SetTransformIgnoreContacts(ref ap, rotation);
            // WriteBack compares against these values, so a body that the step leaves in place is
            // not written to its transform.
            rb.WrittenPosition = ap;
            rb.WrittenRotation = rotation;
            Moved(body);
        }
        // Queries stop here. Otherwise each query between two steps would add the gravity force
        // once more.
        if (dt <= 0f || !body.Enabled) return;
        if (body.BodyType == ABodyType.Dynamic && body.Awake)
        {
            float scale = rb.GravityScale;
            // A scale of 1 is left to the world's own gravity, and for 0 the force would be zero.
            // Example: scale 0.5, mass 2 and gravity -9.81 give a force of -9.81.
            if (scale != 1f && scale != 0f) body.ApplyForce(gravity * (scale * body.Mass));
        }
        if (rb.HasMoveTarget)
        {
            // The move becomes the velocity that covers the distance in one step: from x = 1 to x
            // = 2 with dt = 0.02 is 50. The earlier velocity is kept so that WriteBack can restore
            // it.
            rb.VelocityBeforeMove = body.LinearVelocity.ToNumerics();
            var p = body.Position;
            body.LinearVelocity = new AVector2((rb.MoveTarget.X - p.X) / dt, (rb.MoveTarget.Y - p.Y) / dt);
            body.Awake = true;
        }
    }

    /// <summary>After the step: dynamic and moving kinematic bodies write their pose to their transforms.</summary>
    void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (rb.HasMoveTarget)
            {
                // A move target lasts for one step. Putting the old velocity back keeps the body
                // from coasting on at the speed of the move.
                rb.HasMoveTarget = false;
                body.LinearVelocity = rb.VelocityBeforeMove.ToAether();
            }
            if (body.BodyType == ABodyType.Static) continue;
            var p = body.Position;
            float rotation = body.Rotation;
            // Exact comparison is intended: a resting body keeps its pose bit for bit, so its
            // transform and stamp stay untouched.
            if (p == rb.WrittenPosition && rotation == rb.WrittenRotation) continue;
            var t = rb.Transform;
            var parent = t.Parent;
            float z = t.LocalPosition.Z;
            if (parent == null)
            {
                t.LocalPosition = new Vector3(p.X, p.Y, z);
                // Rotation is written only when the step changed it, so an angle set by code is
                // not altered by the trip through radians and back.
                if (rotation != rb.WrittenRotation) t.LocalRotation = rotation * PhysicsMath.RadToDeg;
            }
            else
            {
                // Pieces usually share one parent: invert its matrix once per step, not once per piece.
                if (parent != inverseOf || parent.WorldStamp != inverseStamp)
                {
                    // Physics gives a world pose while the transform stores a local one, so the
                    // point goes through the parent's inverse matrix and the parent's rotation, in
                    // degrees, is subtracted below.
                    Matrix3x2.Invert(parent.WorldMatrix, out parentInverse);
                    parentRotation = parent.Rotation;
                    inverseOf = parent;
                    inverseStamp = parent.WorldStamp;
                }
                t.LocalPosition = new Vector3(Vector2.Transform(new Vector2(p.X, p.Y), parentInverse), z);
                if (rotation != rb.WrittenRotation) t.LocalRotation = rotation * PhysicsMath.RadToDeg - parentRotation;
            }
            rb.WrittenPosition = p;
            rb.WrittenRotation = rotation;
            // Our own write is not a teleport, and it moves the attached shapes rigidly.
            rb.SeenStamp = t.WorldStamp;
            var attached = rb.Colliders;
            for (int k = 0; k < attached.Count; k++) attached[k].SeenStamp = attached[k].Transform.WorldStamp;
        }
        // Dropped so that no reference to a parent is held between steps.
        inverseOf = null;
    }

    /// <summary>Wakes what a moved body touches, and for a static or kinematic one what it now overlaps.</summary>
    void Moved(ABody body)
    {
        // Remembered for the contact search at the end of the next Sync.
        lastMoved = body;
        if (body.BodyType == ABodyType.Dynamic) body.Awake = true;
        // A sleeping body is not simulated, so one resting on a platform that was moved away would
        // hang in the air unless woken here.
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            var other = edge.Other;
            if (other.BodyType == ABodyType.Dynamic && !other.Awake) other.Awake = true;
        }
        // An awake dynamic body meets its new neighbours in the step itself. A static or kinematic
        // one does not wake sleepers by arriving, so the loop below looks for them by bounding
        // box.
        if (body.BodyType == ABodyType.Dynamic) return;
        foreach (var fixture in body.FixtureList)
        {
            // A fixture without proxies is not in the broad phase and has no box to read. Circles
            // and polygons have a single child shape, hence index 0.
            if (fixture.ProxyCount == 0) continue;
            fixture.GetAABB(out AABB box, 0);
            world.QueryAABB(wakeQuery, ref box);
        }
    }

    /// <summary>
    /// Returning true keeps the search going, so all bodies in the box are visited.
    /// </summary>
    static bool WakeQuery(Fixture fixture)
    {
        var body = fixture.Body;
        if (body.BodyType == ABodyType.Dynamic && !body.Awake) body.Awake = true;
        return true;
    }

    /// <summary>
    /// Expresses the child's world pose in the parent's frame, without the parent's scale, because
    /// library bodies have none and shapes are built at world scale. Example: with the parent at
    /// (2, 0) turned by 90 degrees and the child at (2, 1), the difference (0, 1) turned back gives
    /// (1, 0).
    /// </summary>
    static void RelativePose(Transform child, Transform parent, out Vector2 position, out float rotation)
    {
        if (child == parent)
        {
            position = Vector2.Zero;
            rotation = 0f;
            return;
        }
        PhysicsMath.WorldPose(child, out var pc, out float rc);
        PhysicsMath.WorldPose(parent, out var pp, out float rp);
        position = PhysicsMath.Rotate(pc - pp, -rp);
        rotation = rc - rp;
    }

    // ---- Registration ----

    public void AddCollider(Collider2D c)
    {
        // WorldIndex is both the slot in the list and the mark of being registered, with -1 for
        // neither, so adding twice does nothing.
        if (disposed || c.WorldIndex >= 0) return;
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
        // Attaching waits, because a rigidbody on the same object or above it may be enabled after
        // the collider.
        QueueAttach(c);
    }

    public void RemoveCollider(Collider2D c)
    {
        int i = c.WorldIndex;
        if (i < 0) return;
        // The collider may still sit in attachQueue; ProcessAttachQueue skips it there because its
        // WorldIndex is negative by then.
        Detach(c);
        int last = colliders.Count - 1;
        // The last entry fills the gap, which avoids shifting the list but changes its order:
        // removing slot 1 of 5 moves entry 4 to slot 1, and its WorldIndex must follow.
        if (i != last)
        {
            colliders[i] = colliders[last];
            colliders[i].WorldIndex = i;
        }
        colliders.RemoveAt(last);
        c.WorldIndex = -1;
    }

    public void AddBody(Rigidbody2D rb)
    {
        if (disposed || rb.WorldIndex >= 0) return;
        PhysicsMath.WorldPose(rb.Transform, out var position, out float rotation);
        var body = rb.SpareBody;
        rb.SpareBody = null;
        if (body != null)
        {
            // The body of an earlier time in the world, empty: placed and cleared as a new one starts.
            world.Add(body);
            body.SetTransform(position.ToAether(), rotation);
            // Putting a body to sleep zeroes its velocities and forces, as in Box2D, so nothing of
            // its earlier life carries over once it is awake again.
            body.Awake = false;
            body.Awake = true;
        }
        else body = world.CreateBody(position.ToAether(), rotation, Rigidbody2D.ToAether(rb.BodyType));
        body.Tag = rb;
        rb.ApplySettings(body);
        rb.Body = body;
        rb.SeenStamp = rb.Transform.WorldStamp;
        // Read back from the body rather than taken from the computed pose, so that the exact
        // comparison in WriteBack starts from the library's own values.
        rb.WrittenPosition = body.Position;
        rb.WrittenRotation = body.Rotation;
        rb.WorldIndex = bodies.Count;
        bodies.Add(rb);
        RefreshMass(rb);
        // Colliders below may hang on a body further up or on a static body of their own, and this
        // one may now be nearer. Body is set by now, which FindRigidbody requires.
        QueueSubtree(rb.Transform);
    }

    public void RemoveBody(Rigidbody2D rb)
    {
        int i = rb.WorldIndex;
        if (i < 0) return;
        var attached = rb.Colliders;
        // Detach removes the entry from this list, which ends the loop. Colliders still enabled
        // are queued, and by the time they attach Body is null, so FindRigidbody passes this
        // rigidbody over.
        while (attached.Count > 0)
        {
            var c = attached[^1];
            Detach(c);
            if (c.WorldIndex >= 0) QueueAttach(c);
        }
        var body = rb.Body!;
        rb.StoreState(body);
        // Otherwise the next Sync would place a body that is no longer in the world.
        if (lastMoved == body) lastMoved = null;
        world.Remove(body);
        // A body is kept for reuse only when it is empty, because AddBody expects one without
        // fixtures.
        if (body.FixtureList.Count == 0)
        {
            rb.SpareBody = body;
        }
        rb.Body = null;
        rb.HasMoveTarget = false;
        int last = bodies.Count - 1;
        if (i != last)
        {
            bodies[i] = bodies[last];
            bodies[i].WorldIndex = i;
        }
        bodies.RemoveAt(last);
        rb.WorldIndex = -1;
    }

    public void SetSimulated(Rigidbody2D rb, bool simulated)
    {
        var body = rb.Body;
        if (body == null) return;
        // Pairs are ended while the body is still enabled. A disabled body keeps its fixtures and
        // its place in the list, so turning it on again needs no attaching, just the wake-up in
        // Moved.
        if (!simulated)
            foreach (var c in rb.Colliders) contacts.EndPairsOf(c);
        body.Enabled = simulated;
        if (simulated) Moved(body);
    }

    /// <summary>Leaves the world and comes back at the next sync (a trigger switch changes every contact's kind).</summary>
    public void Reattach(Collider2D c)
    {
        if (c.WorldIndex < 0) return;
        // Detach clears the fixture, without which Attach would return early on finding the same
        // rigidbody.
        Detach(c);
        QueueAttach(c);
    }

    void QueueAttach(Collider2D c)
    {
        // The flag keeps a collider from being queued twice without searching the list.
        if (c.AttachQueued) return;
        c.AttachQueued = true;
        attachQueue.Add(c);
    }

    /// <summary>
    /// Walks the whole subtree, even below nested rigidbodies; Attach leaves a collider alone if
    /// its nearest body is unchanged.
    /// </summary>
    void QueueSubtree(Transform t)
    {
        var components = t.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider2D c && c.WorldIndex >= 0) QueueAttach(c);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) QueueSubtree(children[i]);
    }

    void ProcessAttachQueue()
    {
        // Attaching never enables anything, so the queue does not grow while we walk it.
        for (int i = 0; i < attachQueue.Count; i++)
        {
            var c = attachQueue[i];
            c.AttachQueued = false;
            // An entry may have been disabled or destroyed since it was queued.
            if (c.WorldIndex >= 0 && c.Alive) Attach(c);
        }
        attachQueue.Clear();
    }

    /// <summary>
    /// Gives the rigidbodies and colliders of an instance built ahead the library objects their first enable
    /// would make: an empty body each, a fixture each, and the static body of a collider with no rigidbody.
    /// </summary>
    internal static void MakeSpares(SceneObject so)
    {
        var components = so.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Rigidbody2D rb:
                    rb.SpareBody ??= new ABody();
                    break;
                case Collider2D c:
                    // Its shape is set again when it attaches.
                    c.SpareFixture ??= new Fixture(c.CreateShape(Vector2.One, Vector2.Zero, 0f));
                    if (!HasRigidbody(c.Transform)) c.SpareOwnBody ??= new ABody();
                    break;
            }
        }
        foreach (var child in so.Transform.Children) MakeSpares(child.SceneObject);
    }

    /// <summary>
    /// Unlike FindRigidbody this also counts rigidbodies that are not enabled, since an instance
    /// built ahead has no bodies in the world yet.
    /// </summary>
    static bool HasRigidbody(Transform? t)
    {
        for (; t != null; t = t.Parent)
            foreach (var component in t.SceneObject.Components)
                if (component is Rigidbody2D) return true;
        return false;
    }

    /// <summary>The nearest enabled rigidbody on the collider's object or an ancestor.</summary>
    internal static Rigidbody2D? FindRigidbody(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody2D rb && rb.Alive && rb.Body != null) return rb;
        }
        return null;
    }

    void Attach(Collider2D c)
    {
        var rb = FindRigidbody(c);
        if (c.Fixture != null)
        {
            // Already on the right body, as when AddBody queues a whole subtree: the fixture and
            // its contacts are left as they are.
            if (c.Attached == rb) return;
            Detach(c);
        }
        var t = c.Transform;
        var scale = PhysicsMath.Scale2D(t);
        Vector2 relPosition = Vector2.Zero;
        float relRotation = 0f;
        ABody body;
        // On a rigidbody the collider's offset is built into the shape. Without one, a static body
        // stands at the collider's own pose and the offset is zero.
        if (rb != null)
        {
            body = rb.Body!;
            RelativePose(t, rb.Transform, out relPosition, out relRotation);
        }
        else
        {
            PhysicsMath.WorldPose(t, out var position, out float rotation);
            var spare = c.SpareOwnBody;
            c.SpareOwnBody = null;
            body = spare ?? world.CreateBody(position.ToAether(), rotation, ABodyType.Static);
            if (spare != null)
            {
                world.Add(body);
                body.SetTransform(position.ToAether(), rotation);
            }
            c.OwnBody = body;
        }
        // The fixture of the last attach comes back with its shape rebuilt in place.
        var fixture = c.SpareFixture;
        c.SpareFixture = null;
        if (fixture != null)
        {
            // The shape gets its final size before the fixture joins the body, so the broad-phase
            // box is made from the right outline.
            c.UpdateShape(fixture.Shape, scale, relPosition, relRotation);
            body.Add(fixture);
        }
        else fixture = body.CreateFixture(c.CreateShape(scale, relPosition, relRotation));
        // The tag is the way back from a library fixture to its collider; Accepts rejects fixtures
        // that lack it.
        fixture.Tag = c;
        // Not a library sensor: its overlap test allocates per pair and step. A trigger's contacts are
        // kept out of the solver instead (ContactTracker.OnPreSolve).
        fixture.IsSensor = false;
        fixture.Friction = c.Friction;
        fixture.Restitution = c.Bounciness;
        c.Fixture = fixture;
        c.Attached = rb;
        c.BuiltScale = scale;
        c.BuiltPosition = relPosition;
        c.BuiltRotation = relRotation;
        c.ShapeDirty = false;
        // Recorded so that the next SyncCollider does not take the attach itself for a move.
        c.SeenStamp = t.WorldStamp;
        ApplyFilter(c);
        if (rb != null)
        {
            // Fixture must be set and the collider listed before the mass is refreshed, because
            // RefreshMass sums the area of all listed fixtures.
            rb.Colliders.Add(c);
            RefreshMass(rb);
        }
        // A new shape over sleeping bodies must wake them, or nothing would notice the overlap.
        Moved(body);
    }

    /// <summary>
    /// Takes the collider off its body but keeps it registered. Nothing is queued here: callers
    /// that want it back call QueueAttach or Attach themselves.
    /// </summary>
    void Detach(Collider2D c)
    {
        var fixture = c.Fixture;
        if (fixture == null) return;
        // Ended first, while the collider still has its fixture and body.
        contacts.EndPairsOf(c);
        var body = fixture.Body;
        if (c.OwnBody != null)
        {
            if (lastMoved == c.OwnBody) lastMoved = null;
            body.Remove(fixture);
            world.Remove(c.OwnBody);
            // The emptied static body is kept, and Attach places it afresh next time.
            c.SpareOwnBody = c.OwnBody;
            c.OwnBody = null;
        }
        else
        {
            body.Remove(fixture);
            c.SpareOwnBody = null;
            var rb = c.Attached;
            if (rb != null)
            {
                rb.Colliders.Remove(c);
                // The rigidbody's mass is spread over the colliders that remain, so its total does
                // not drop.
                RefreshMass(rb);
            }
        }
        c.SpareFixture = fixture;
        c.Fixture = null;
        c.Attached = null;
    }

    /// <summary>Sets the colliders' density so that a dynamic body weighs exactly its <see cref="Rigidbody2D.Mass"/>.</summary>
    internal static void RefreshMass(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body == null) return;
        if (body.BodyType != ABodyType.Dynamic)
        {
            body.ResetMassData();
            return;
        }
        float area = 0f;
        var attached = rb.Colliders;
        for (int i = 0; i < attached.Count; i++) area += attached[i].Fixture!.Shape.MassData.Area;
        // No colliders, or none with area: a density would mean dividing by zero, so the mass is
        // set directly. That comes after the reset, which would overwrite it.
        if (area <= 0f)
        {
            body.ResetMassData();
            body.Mass = rb.Mass;
            return;
        }
        // One density is shared by all shapes, so larger ones weigh more. A mass of 6 over areas 1
        // and 2 gives density 2 and weights of 2 and 4.
        float density = rb.Mass / area;
        for (int i = 0; i < attached.Count; i++)
        {
            var shape = attached[i].Fixture!.Shape;
            if (shape.Density != density) shape.Density = density;
        }
        body.ResetMassData();
    }

    // ---- Layers ----

    void ApplyFilter(Collider2D c)
    {
        // The masking keeps the table index within 0..31, so layer 33 uses bit 1. The unmasked
        // layer is what gets stored, as SyncCollider compares it with the object's own.
        int layer = c.SceneObject.Layer;
        int bit = layer & 31;
        var fixture = c.Fixture!;
        fixture.CollisionCategories = (Category)(1 << bit);
        fixture.CollidesWith = (Category)layerMasks[bit];
        c.FilterLayer = layer;
        c.FilterVersion = filterVersion;
    }

    /// <summary>
    /// For layers 3 and 5, bit 5 leaves entry 3 and bit 3 leaves entry 5. Fixtures pick the change
    /// up at the next sync through filterVersion; an invalid layer logs a warning and changes
    /// nothing.
    /// </summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        if (!ValidLayer(a) || !ValidLayer(b)) return;
        if (ignore)
        {
            layerMasks[a] &= ~(1 << b);
            layerMasks[b] &= ~(1 << a);
        }
        else
        {
            layerMasks[a] |= 1 << b;
            layerMasks[b] |= 1 << a;
        }
        filterVersion++;
    }

    /// <summary>
    /// A layer outside 0..31 logs a warning and reads as not ignored.
    /// </summary>
    public bool GetIgnoreLayerCollision(int a, int b) =>
        ValidLayer(a) && ValidLayer(b) && (layerMasks[a] & (1 << b)) == 0;

    static bool ValidLayer(int layer)
    {
        if (layer is >= 0 and <= 31) return true;
        Debug.LogWarning($"Physics2D: layer {layer} is outside 0..31.");
        return false;
    }

    // ---- Queries ----

    bool Accepts(Fixture fixture, out Collider2D collider)
    {
        // The collider is null when the tag holds none, so callers may use it only after a true
        // result.
        collider = (fixture.Tag as Collider2D)!;
        if (collider == null) return false;
        if (!QueriesHitTriggers && collider.IsTrigger) return false;
        return (queryMask & (1 << (collider.SceneObject.Layer & 31))) != 0;
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        if (disposed) return null;
        Sync(0f);
        return OverlapPointNow(point, layerMask);
    }

    /// <summary>
    /// Expects Sync to have run already, which lets Raycast call it without syncing a second time.
    /// </summary>
    Collider2D? OverlapPointNow(Vector2 point, int layerMask)
    {
        queryPoint = point.ToAether();
        queryMask = layerMask;
        queryResult = null;
        // The library searches by box, so the point gets a tiny one; PointQuery then makes the
        // exact test.
        var d = new AVector2(0.001f, 0.001f);
        var box = new AABB(queryPoint - d, queryPoint + d);
        world.QueryAABB(pointQuery, ref box);
        var result = queryResult;
        queryResult = null;
        return result;
    }

    /// <summary>
    /// Returning true continues the search and false ends it. The first match wins, and among
    /// overlapping colliders that depends on the order of the library's tree.
    /// </summary>
    bool PointQuery(Fixture fixture)
    {
        if (!Accepts(fixture, out var c)) return true;
        if (!fixture.TestPoint(ref queryPoint)) return true;
        queryResult = c;
        return false;
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask)
    {
        if (disposed) return null;
        Sync(0f);
        RunCircleQuery(center, radius, layerMask, null);
        var result = queryResult;
        queryResult = null;
        return result;
    }

    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask)
    {
        // Cleared before the disposed check, so the caller never sees results of an earlier query.
        results.Clear();
        if (disposed) return 0;
        Sync(0f);
        RunCircleQuery(center, radius, layerMask, results);
        queryResults = null;
        queryResult = null;
        return results.Count;
    }

    void RunCircleQuery(Vector2 center, float radius, int layerMask, List<Collider2D>? results)
    {
        queryPoint = center.ToAether();
        // A negative radius counts as 0, which leaves a point test.
        queryRadius = Math.Max(0f, radius);
        queryMask = layerMask;
        queryResult = null;
        queryResults = results;
        var d = new AVector2(queryRadius, queryRadius);
        var box = new AABB(queryPoint - d, queryPoint + d);
        world.QueryAABB(circleQuery, ref box);
    }

    bool CircleQuery(Fixture fixture)
    {
        if (!Accepts(fixture, out var c)) return true;
        if (!CircleOverlaps(fixture, queryPoint, queryRadius)) return true;
        // Without a list the first overlap ends the search; with one, the search runs on and
        // gathers each collider once.
        if (queryResults == null)
        {
            queryResult = c;
            return false;
        }
        if (!queryResults.Contains(c)) queryResults.Add(c);
        return true;
    }

    static bool CircleOverlaps(Fixture fixture, AVector2 center, float radius)
    {
        fixture.Body.GetTransform(out ATransform xf);
        switch (fixture.Shape)
        {
            case CircleShape circle:
            {
                var c = ATransform.Multiply(circle.Position, ref xf);
                float r = radius + circle.Radius;
                // Squares are compared to avoid a root, and touching counts: radii 1 and 0.5 at
                // distance 1.5 give 2.25 <= 2.25.
                float dx = c.X - center.X, dy = c.Y - center.Y;
                return dx * dx + dy * dy <= r * r;
            }
            case PolygonShape polygon:
            {
                // The centre is brought into the body's frame instead of moving every vertex out.
                // Bodies have no scale, so the radius stays valid there.
                var p = ATransform.Divide(center, ref xf);
                var vertices = polygon.Vertices;
                int n = vertices.Count;
                bool inside = true;
                float best = float.MaxValue;
                for (int i = 0; i < n; i++)
                {
                    var a = vertices[i];
                    var b = vertices[i + 1 == n ? 0 : i + 1];
                    float ex = b.X - a.X, ey = b.Y - a.Y;
                    float px = p.X - a.X, py = p.Y - a.Y;
                    // A negative cross product puts the point to the right of the edge, which is
                    // outside for counter-clockwise vertices. For the edge (0, 0) to (2, 0) and
                    // the point (1, -1) it is 2 * -1 - 0 * 1 = -2.
                    if (ex * py - ey * px < 0f) inside = false;
                    float len = ex * ex + ey * ey;
                    // Position of the edge's nearest point, from 0 at a to 1 at b; an edge of no
                    // length uses a. The same example gives 2 / 4 = 0.5 and a squared distance of
                    // 1, so a circle of radius 1 touches.
                    float u = len > 0f ? Math.Clamp((px * ex + py * ey) / len, 0f, 1f) : 0f;
                    float qx = px - u * ex, qy = py - u * ey;
                    best = MathF.Min(best, qx * qx + qy * qy);
                }
                return inside || best <= radius * radius;
            }
            default:
                return fixture.TestPoint(ref center);
        }
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (disposed) return default;
        Sync(0f);
        // Normalizing a zero vector would give NaN. The limit applies to the squared length, so
        // directions shorter than about 1e-6 count as zero.
        if (direction.LengthSquared() < 1e-12f)
        {
            var inside = OverlapPointNow(origin, layerMask);
            return inside == null ? default : new RaycastHit2D(inside, origin, Vector2.Zero, 0f, 0f);
        }
        var dir = Vector2.Normalize(direction);
        if (QueriesStartInColliders)
        {
            var inside = OverlapPointNow(origin, layerMask);
            // The ray has crossed no surface, so the normal simply points back along it.
            if (inside != null) return new RaycastHit2D(inside, origin, -dir, 0f, 0f);
        }
        // Comes after the start test, so a ray of zero length can still report the collider it
        // starts in.
        if (float.IsNaN(distance) || distance <= 0f) return default;
        float length = Math.Min(distance, MaxRayLength);
        var end = origin + dir * length;
        queryMask = layerMask;
        queryResult = null;
        rayFraction = 1f;
        world.RayCast(rayQuery, origin.ToAether(), end.ToAether());
        var hit = queryResult;
        queryResult = null;
        if (hit == null) return default;
        // The distance is the fraction times the capped length: 0.25 of a ray of length 8 is 2.
        return new RaycastHit2D(hit, rayPoint.ToNumerics(), rayNormal.ToNumerics(), rayFraction * length, rayFraction);
    }

    /// <summary>
    /// The return value steers the library: -1 skips the fixture, and a fraction cuts the ray
    /// there, so that later candidates must be nearer. Fixtures arrive in no order of distance,
    /// which is why the best hit is kept in fields.
    /// </summary>
    float RayQuery(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var c)) return -1f;
        if (fraction > rayFraction) return rayFraction;
        queryResult = c;
        rayPoint = point;
        rayNormal = normal;
        rayFraction = fraction;
        return fraction;
    }

    public void Dispose()
    {
        if (disposed) return;
        // Set first, so that calls arriving from now on return early.
        disposed = true;
        // Unhooked before the world is cleared, so that contacts ending in the process are not
        // recorded.
        world.ContactManager.BeginContact = null;
        world.ContactManager.EndContact = null;
        contacts.Clear();
        // Links are cut directly instead of through Detach, since the whole world goes and no mass
        // or neighbour needs an update. The index of -1 makes a later RemoveCollider or RemoveBody
        // do nothing.
        foreach (var c in colliders) { c.Fixture = null; c.OwnBody = null; c.Attached = null; c.WorldIndex = -1; }
        foreach (var rb in bodies) { rb.Body = null; rb.Colliders.Clear(); rb.WorldIndex = -1; }
        colliders.Clear();
        bodies.Clear();
        attachQueue.Clear();
        world.Clear();
    }
}
