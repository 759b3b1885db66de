using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using Manifold = nkast.Aether.Physics2D.Collision.Manifold;
using FixedPoints = nkast.Aether.Physics2D.Common.FixedArray2<nkast.Aether.Physics2D.Common.Vector2>;

namespace MergeDrop.Engine;

/// <summary>
/// The world's record of which collider pairs touch or overlap, and the queue of enter/exit events
/// waiting for delivery. The library reports begins and ends during the step; they are recorded here
/// and handed to behaviours only after the step. Pairs are the truth: a collider leaving the world
/// ends its pairs here (the library's own end reports for it then find nothing and are ignored).
/// Holds references to colliders only until their events are delivered or their pairs end.
/// </summary>
internal sealed class ContactTracker
{
    enum Kind : byte { CollisionEnter, CollisionExit, TriggerEnter, TriggerExit }

    struct Pair
    {
        public long Key;
        public Collider2D A, B;
        public Rigidbody2D? BodyA, BodyB;
        public bool Trigger;
    }

    struct Event
    {
        public Kind Kind;
        public bool Cancelled;
        public long Key;
        public Collider2D A, B;
        public Rigidbody2D? BodyA, BodyB;
        public int PointCount;
        public Vector2 P0, P1;
        /// <summary>From A towards B.</summary>
        public Vector2 Normal;
        /// <summary>B's velocity minus A's.</summary>
        public Vector2 RelativeVelocity;
    }

    Pair[] pairs = new Pair[256];
    int pairCount;
    int triggerPairCount;
    readonly Dictionary<long, int> pairIndex = new(256);
    Event[] events = new Event[128];
    int eventCount;
    int cursor;
    int pendingEnters;
    Pair[] stays = new Pair[64];
    readonly Collision2D collision = new();
    bool delivering;

    public int PairCount => pairCount;

    static long KeyOf(Collider2D a, Collider2D b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    /// <summary>Called by the library inside the step when two fixtures start touching.</summary>
    public bool OnBegin(Contact contact)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return true;
        long key = KeyOf(a, b);
        if (pairIndex.ContainsKey(key)) return true;
        bool trigger = a.IsTrigger || b.IsTrigger;
        AddPair(key, a, b, trigger);
        ref var e = ref Push(trigger ? Kind.TriggerEnter : Kind.CollisionEnter, key, a, b, a.Attached, b.Attached);
        pendingEnters++;
        var va = fa.Body.LinearVelocity;
        var vb = fb.Body.LinearVelocity;
        e.RelativeVelocity = new Vector2(vb.X - va.X, vb.Y - va.Y);
        if (!trigger)
        {
            contact.GetWorldManifold(out AVector2 normal, out FixedPoints points);
            e.PointCount = contact.Manifold.PointCount;
            e.Normal = normal.ToNumerics();
            e.P0 = points[0].ToNumerics();
            e.P1 = points[1].ToNumerics();
        }
        return true;
    }

    /// <summary>
    /// Called by the library for every touching contact it will solve. A trigger's contact stays in the
    /// library's list, so it starts and ends touching as a solid one would, but never pushes anything.
    /// </summary>
    public static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider2D { IsTrigger: true } || contact.FixtureB.Tag is Collider2D { IsTrigger: true })
            contact.Enabled = false;
    }

    /// <summary>Called by the library when two fixtures stop touching (also when one is removed).</summary>
    public void OnEnd(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b) return;
        long key = KeyOf(a, b);
        if (!pairIndex.TryGetValue(key, out int i)) return;
        var pair = pairs[i];
        RemovePairAt(i);
        QueueExit(pair);
    }

    /// <summary>Ends every pair of a collider that leaves the world, queueing the exits.</summary>
    public void EndPairsOf(Collider2D c)
    {
        for (int i = pairCount - 1; i >= 0 && c.PairCount > 0; i--)
        {
            if (pairs[i].A != c && pairs[i].B != c) continue;
            var pair = pairs[i];
            RemovePairAt(i);
            QueueExit(pair);
        }
    }

    void AddPair(long key, Collider2D a, Collider2D b, bool trigger)
    {
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[pairCount] = new Pair { Key = key, A = a, B = b, BodyA = a.Attached, BodyB = b.Attached, Trigger = trigger };
        pairIndex[key] = pairCount;
        pairCount++;
        a.PairCount++;
        b.PairCount++;
        if (trigger) triggerPairCount++;
    }

    void RemovePairAt(int i)
    {
        var pair = pairs[i];
        pairIndex.Remove(pair.Key);
        pair.A.PairCount--;
        pair.B.PairCount--;
        if (pair.Trigger) triggerPairCount--;
        int last = --pairCount;
        if (i != last)
        {
            pairs[i] = pairs[last];
            pairIndex[pairs[i].Key] = i;
        }
        pairs[last] = default;
    }

    void QueueExit(in Pair pair)
    {
        // An enter not yet delivered and its exit cancel out: nobody hears of either.
        if (pendingEnters > 0)
        {
            for (int k = cursor; k < eventCount; k++)
            {
                ref var e = ref events[k];
                if (e.Cancelled || e.Key != pair.Key || (e.Kind != Kind.CollisionEnter && e.Kind != Kind.TriggerEnter)) continue;
                e.Cancelled = true;
                pendingEnters--;
                return;
            }
        }
        Push(pair.Trigger ? Kind.TriggerExit : Kind.CollisionExit, pair.Key, pair.A, pair.B, pair.BodyA, pair.BodyB);
    }

    ref Event Push(Kind kind, long key, Collider2D a, Collider2D b, Rigidbody2D? bodyA, Rigidbody2D? bodyB)
    {
        if (eventCount == events.Length) Array.Resize(ref events, events.Length * 2);
        ref var e = ref events[eventCount++];
        e = default;
        e.Kind = kind;
        e.Key = key;
        e.A = a;
        e.B = b;
        e.BodyA = bodyA;
        e.BodyB = bodyB;
        return ref e;
    }

    /// <summary>Delivers queued enters and exits in order, then a stay for every overlapping trigger pair.</summary>
    public void Deliver()
    {
        if (delivering) return;
        delivering = true;
        try
        {
            DeliverQueued();
            if (triggerPairCount > 0) DeliverStays();
            DeliverQueued();
        }
        finally
        {
            Array.Clear(events, 0, eventCount);
            eventCount = 0;
            cursor = 0;
            pendingEnters = 0;
            collision.Clear();
            delivering = false;
        }
    }

    void DeliverQueued()
    {
        while (cursor < eventCount)
        {
            // A copy: callbacks may queue more events and grow the array.
            var e = events[cursor++];
            if (e.Cancelled) continue;
            switch (e.Kind)
            {
                case Kind.CollisionEnter:
                    pendingEnters--;
                    SendCollision(Callbacks.CollisionEnter, e, true);
                    SendCollision(Callbacks.CollisionEnter, e, false);
                    break;
                case Kind.CollisionExit:
                    SendCollision(Callbacks.CollisionExit, e, true);
                    SendCollision(Callbacks.CollisionExit, e, false);
                    break;
                case Kind.TriggerEnter:
                    pendingEnters--;
                    SendTrigger(Callbacks.TriggerEnter, e.A, e.BodyA, e.B);
                    SendTrigger(Callbacks.TriggerEnter, e.B, e.BodyB, e.A);
                    break;
                case Kind.TriggerExit:
                    SendTrigger(Callbacks.TriggerExit, e.A, e.BodyA, e.B);
                    SendTrigger(Callbacks.TriggerExit, e.B, e.BodyB, e.A);
                    break;
            }
        }
    }

    void DeliverStays()
    {
        // A snapshot: stays may disable colliders, which ends pairs while we walk.
        if (stays.Length < triggerPairCount) stays = new Pair[Math.Max(triggerPairCount, stays.Length * 2)];
        int n = 0;
        for (int i = 0; i < pairCount; i++)
            if (pairs[i].Trigger) stays[n++] = pairs[i];
        for (int k = 0; k < n; k++)
        {
            ref var p = ref stays[k];
            if (!pairIndex.ContainsKey(p.Key)) continue;
            SendTrigger(Callbacks.TriggerStay, p.A, p.BodyA, p.B);
            if (!pairIndex.ContainsKey(p.Key)) continue;
            SendTrigger(Callbacks.TriggerStay, p.B, p.BodyB, p.A);
        }
        Array.Clear(stays, 0, n);
    }

    void SendCollision(Callbacks flag, in Event e, bool toA)
    {
        var own = toA ? e.A : e.B;
        var other = toA ? e.B : e.A;
        var ownBody = toA ? e.BodyA : e.BodyB;
        var otherBody = toA ? e.BodyB : e.BodyA;
        var relative = toA ? e.RelativeVelocity : -e.RelativeVelocity;
        // The normal points from the other collider towards the receiver's.
        var normal = toA ? -e.Normal : e.Normal;
        var so = own.SceneObject;
        var bodyObject = ownBody?.SceneObject;
        if (!NeedsCall(so, flag) && (bodyObject == null || bodyObject == so || !NeedsCall(bodyObject, flag))) return;
        collision.Set(other, own, otherBody, ownBody, relative, normal, e.PointCount, e.P0, e.P1);
        Send(so, flag, null);
        if (bodyObject != null && bodyObject != so) Send(bodyObject, flag, null);
    }

    void SendTrigger(Callbacks flag, Collider2D own, Rigidbody2D? ownBody, Collider2D other)
    {
        var so = own.SceneObject;
        Send(so, flag, other);
        var bodyObject = ownBody?.SceneObject;
        if (bodyObject != null && bodyObject != so) Send(bodyObject, flag, other);
    }

    static bool NeedsCall(SceneObject so, Callbacks flag)
    {
        if (!so.Alive) return false;
        var components = so.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b.Alive && b.Overrides.Has(flag)) return true;
        return false;
    }

    /// <summary>Calls every live behaviour of a live object whose class overrides the callback.</summary>
    void Send(SceneObject so, Callbacks flag, Collider2D? other)
    {
        if (!so.Alive) return;
        var components = so.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Alive || !b.Overrides.Has(flag)) continue;
            try
            {
                switch (flag)
                {
                    case Callbacks.CollisionEnter: b.OnCollisionEnter2D(collision); break;
                    case Callbacks.CollisionExit: b.OnCollisionExit2D(collision); break;
                    case Callbacks.TriggerEnter: b.OnTriggerEnter2D(other!); break;
                    case Callbacks.TriggerStay: b.OnTriggerStay2D(other!); break;
                    case Callbacks.TriggerExit: b.OnTriggerExit2D(other!); break;
                }
            }
            catch (Exception ex)
            {
                b.Failed(flag.ToString(), ex);
            }
        }
    }

    public void Clear()
    {
        Array.Clear(pairs, 0, pairCount);
        pairCount = 0;
        triggerPairCount = 0;
        pairIndex.Clear();
        Array.Clear(events, 0, eventCount);
        eventCount = 0;
        cursor = 0;
        pendingEnters = 0;
    }
}
