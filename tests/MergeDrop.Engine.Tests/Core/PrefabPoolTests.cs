/*
 * Follows instances of a pooled prefab through destruction, rest and reuse. Destroy followed by a
 * step puts an instance in the pool, and after PrefabPools.RestFrames steps Instantiate may hand
 * the same object back with a new id and its built state. Prewarm fills the pool ahead of need.
 * Several tests set a reused ball beside a newly built one and demand the same fall, to the last
 * bit in height and speed.
 */
namespace MergeDrop.Engine.Tests;

public class PrefabPoolTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public PrefabPoolTests() => Probe.Journal.Clear();

    public void Dispose() => host.Dispose();

    static Prefab PooledBall() => Ball(4);

    /// <summary>
    /// The pool size is the only thing that varies: with 0 nothing is kept, so Ball(0) gives a
    /// freshly built ball to measure a reused one against.
    /// </summary>
    static Prefab Ball(int poolSize)
    {
        // What is set here is the state a reused instance must return to: layer 3, a badge at
        // scale 0.3 with its renderer off, and one Probe.
        var prefab = Prefab.Create<Rigidbody2D>("ball", rb =>
        {
            var so = rb.SceneObject;
            so.Layer = 3;
            so.AddComponent<CircleCollider2D>().Radius = 0.5f;
            so.AddComponent<Probe>();
            var badge = new SceneObject("badge", so.Transform);
            badge.Transform.LocalScale = new Vector3(0.3f);
            badge.AddComponent<SpriteRenderer>().Enabled = false;
        });
        prefab.PoolSize = poolSize;
        return prefab;
    }

    /// <summary>Rolls, spins, floats, turns off and loses a component, as a piece in play might, then goes.</summary>
    SceneObject PlayedAndDestroyed(Prefab prefab)
    {
        var so = Object.Instantiate(prefab, new Vector3(0, 3, 0), 30f);
        var rb = so.GetComponent<Rigidbody2D>()!;
        host.Step(20);
        rb.Velocity = new Vector2(4, 1);
        rb.AngularVelocity = 200;
        rb.GravityScale = 0;
        so.Layer = 5;
        so.Transform.LocalScale = new Vector3(2);
        so.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.Enabled = true;
        // A lost component does not bar the instance from the pool; it is put back on reuse. A
        // lost child or an added component does bar it, as a later test shows.
        Object.Destroy(so.GetComponent<Probe>());
        // Lets the component's removal finish before the whole object goes.
        host.Step(5);
        Object.Destroy(so);
        host.Step();
        // The caller gets a reference to a dead object, which may come alive again under a new id.
        return so;
    }

    [Fact]
    public void A_destroyed_instance_is_dead_to_its_holder_until_it_comes_back_with_a_new_id_and_its_built_state()
    {
        PhysicsScene.Floor();
        var prefab = PooledBall();
        var old = PlayedAndDestroyed(prefab);
        // Holders that must tell one life from the next have to keep the id, because the reference
        // stays the same when the object is reused.
        int oldId = old.InstanceId;
        Assert.False(old.IsAlive());

        // Resting in the pool: a new instance is built meanwhile, the held one stays dead.
        var meanwhile = Object.Instantiate(prefab, new Vector3(-3, 3, 0), 0f);
        Assert.NotSame(old, meanwhile);
        host.Step(PrefabPools.RestFrames);
        Assert.False(old.IsAlive());

        Probe.Journal.Clear();
        var again = Object.Instantiate(prefab, new Vector3(3, 3, 0), 0f);
        Assert.Same(old, again);
        // The object is older than the one built meanwhile, yet its id is newer: ids follow lives,
        // not objects.
        Assert.True(again.InstanceId > meanwhile.InstanceId);
        Assert.False(again.IsAlive(oldId));
        Assert.True(again.IsAlive(again.InstanceId));
        Assert.Equal(3, again.Layer);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(0f, again.Transform.Rotation);
        Assert.False(again.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.NotNull(again.GetComponent<Probe>());
        // The journal was cleared just before, so a reused instance wakes exactly as a new one
        // does, and Start waits for the next step.
        Assert.Equal(new[] { "Awake", "OnEnable" }, Probe.Journal);
        var rb = again.GetComponent<Rigidbody2D>()!;
        Assert.Equal(Vector2.Zero, rb.Velocity);
        Assert.Equal(0f, rb.AngularVelocity);
        Assert.Equal(1f, rb.GravityScale);
        Assert.True(rb.IsAwake);
    }

    [Fact]
    public void A_recycled_instance_falls_exactly_as_a_fresh_one()
    {
        var prefab = PooledBall();
        var recycled = PlayedAndDestroyed(prefab);
        host.Step(PrefabPools.RestFrames);
        var a = Object.Instantiate(prefab, new Vector3(3, 4, 0), 0f);
        // The pool held a single ball, now taken, so this one is built new. They stand 6 units
        // apart and cannot touch each other.
        var fresh = Object.Instantiate(prefab, new Vector3(-3, 4, 0), 0f);
        Assert.Same(recycled, a);
        Assert.NotSame(recycled, fresh);
        host.Step(40);
        var pa = a.GetComponent<Rigidbody2D>()!;
        var pf = fresh.GetComponent<Rigidbody2D>()!;
        // Heights and velocities must match exactly. X is compared to four decimals, since the two
        // balls start from different places.
        Assert.Equal(pf.Position.Y, pa.Position.Y);
        Assert.Equal(pf.Velocity, pa.Velocity);
        Assert.Equal(pf.Position.X + 6, pa.Position.X, 4);
    }

    [Fact]
    public void An_instance_that_changed_shape_or_lost_its_child_is_not_kept()
    {
        var prefab = PooledBall();
        var grown = Object.Instantiate(prefab);
        grown.AddComponent<Silent>();
        var pruned = Object.Instantiate(prefab);
        Object.Destroy(pruned.Transform.GetChild(0).SceneObject);
        // Lets the child's removal take effect first, so the pool sees an instance that is already
        // incomplete.
        host.Step();
        Object.Destroy(grown);
        Object.Destroy(pruned);
        // One step carries out the teardown and the others cover the rest time, so a kept instance
        // would be ready by now.
        host.Step(PrefabPools.RestFrames + 1);
        Assert.Equal(0, host.World.Pools.Count(prefab));
        var next = Object.Instantiate(prefab);
        Assert.NotSame(grown, next);
        Assert.NotSame(pruned, next);
    }

    [Fact]
    public void A_delayed_destroy_of_an_earlier_life_spares_the_next()
    {
        var prefab = PooledBall();
        var so = Object.Instantiate(prefab);
        // This timed request belongs to the first life. The next line ends that life at once, and
        // the object is reused before the three seconds are up.
        Object.Destroy(so, 3f);
        Object.Destroy(so);
        host.Step(PrefabPools.RestFrames + 1);
        var again = Object.Instantiate(prefab);
        Assert.Same(so, again);
        // At 60 steps a second this is 4 s, past the old deadline; the request must not reach the
        // object's second life.
        host.Step(240);
        Assert.True(again.IsAlive());
    }

    [Fact]
    public void Instances_that_go_with_their_parent_are_kept_and_the_parent_is_not()
    {
        var prefab = PooledBall();
        var box = new SceneObject("box");
        var a = Object.Instantiate(prefab, box.Transform);
        var b = Object.Instantiate(prefab, box.Transform);
        Object.Destroy(box);
        host.Step(PrefabPools.RestFrames + 1);
        Assert.False(box.IsAlive());
        // The kept instances were detached from the box, or the pool would hold on to a dead
        // parent through them.
        Assert.Equal(0, box.Transform.ChildCount);
        Assert.Equal(2, host.World.Pools.Count(prefab));
        // Both went in one teardown, a before b: the younger comes back first.
        Assert.Same(b, Object.Instantiate(prefab));
        Assert.Same(a, Object.Instantiate(prefab));
        Assert.Null(a.Transform.Parent);
    }

    [Fact]
    public void The_youngest_rested_instance_comes_back_first_and_a_full_pool_lets_its_oldest_go()
    {
        var prefab = PooledBall();
        var gone = new List<SceneObject>();
        // Makes five instances for a pool of four. Each goes two steps after the one before, so
        // their rest times are staggered and the fifth pushes out the first.
        for (int i = 0; i < prefab.PoolSize + 1; i++)
        {
            var so = Object.Instantiate(prefab);
            host.Step();
            Object.Destroy(so);
            host.Step();
            gone.Add(so);
        }
        Assert.Equal(prefab.PoolSize, host.World.Pools.Count(prefab));
        // The last instance has now rested one step too few, while the one before it, two steps
        // older, is ready.
        host.Step(PrefabPools.RestFrames - 1);
        var resting = gone[^1];

        // The last to go is still resting; the others come back youngest first; the first to go was let go.
        for (int i = gone.Count - 2; i >= 1; i--) Assert.Same(gone[i], Object.Instantiate(prefab));
        // Three were taken, one is resting and the oldest was let go, so this one has to be built.
        Assert.NotSame(gone[0], Object.Instantiate(prefab));
        // Carries the last instance past its rest time.
        host.Step(3);
        Assert.Same(resting, Object.Instantiate(prefab));
    }

    [Fact]
    public void Instances_kept_from_a_scene_that_went_fall_in_the_next_one_as_fresh_ones_with_the_bodies_they_had()
    {
        var prefab = PooledBall();
        var bodies = new List<object>();
        SceneManager.Register(0, "Falling", _ =>
        {
            var box = new SceneObject("box");
            for (int i = 0; i < 3; i++)
            {
                var so = Object.Instantiate(prefab, new Vector3(i - 1, 2, 0), 0f);
                so.Transform.SetParent(box.Transform, true);
                // Remembers the physics bodies from the first scene, to show further down that a
                // reused ball brings its own body along.
                bodies.Add(so.GetComponent<Rigidbody2D>()!.Body!);
            }
        });
        SceneManager.Register(1, "Floor", _ => PhysicsScene.Floor());
        host.LoadScene(0);
        host.Step(5);
        // Tears down the box and with it the three balls, which go to the pool and not with the
        // scene.
        host.LoadScene(1);
        host.Step(PrefabPools.RestFrames + 1);
        Assert.Equal(3, host.World.Pools.Count(prefab));

        var ball = Object.Instantiate(prefab, new Vector3(0, 2, 0), 0f);
        var fresh = Object.Instantiate(Ball(0), new Vector3(3, 2, 0), 0f);
        host.RunFor(2f);
        // One of the three was reused; the ball from the other prefab must not draw on this pool.
        Assert.Equal(2, host.World.Pools.Count(prefab));
        var rb = ball.GetComponent<Rigidbody2D>()!;
        Assert.Contains(rb.Body!, bodies);
        // The radius is 0.5, so a ball at rest on the floor has its centre near that height.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Equal(fresh.Transform.Position.Y, ball.Transform.Position.Y);
        Assert.Equal(fresh.GetComponent<Rigidbody2D>()!.Velocity, rb.Velocity);
    }

    /// <summary>
    /// Gives 41 entries, the starting state and one after each of 40 steps. X is left out so that
    /// balls dropped side by side can be compared.
    /// </summary>
    List<(float, Vector2)> Fall(SceneObject so)
    {
        var rb = so.GetComponent<Rigidbody2D>()!;
        var path = new List<(float, Vector2)> { (so.Transform.Position.Y, rb.Velocity) };
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            path.Add((so.Transform.Position.Y, rb.Velocity));
        }
        return path;
    }

    [Fact]
    public void Instances_built_ahead_wake_only_when_asked_for_come_at_once_fall_as_fresh_ones_and_join_the_world_without_allocating()
    {
        PhysicsScene.Floor();
        var prefab = PooledBall();
        // Returns how many were built: up to atMost per call, until the pool holds as many as
        // asked. With 3 wanted, the calls build 2, 1 and 0. Asking for 99 adds one more, because
        // the pool size of 4 is the upper limit.
        Assert.Equal(2, prefab.Prewarm(kept: 3, atMost: 2));
        Assert.Equal(1, prefab.Prewarm(kept: 3, atMost: 2));
        Assert.Equal(0, prefab.Prewarm(kept: 3, atMost: 2));
        Assert.Equal(0, prefab.Prewarm(kept: 99, atMost: 0));
        Assert.Equal(1, prefab.Prewarm(kept: 99, atMost: 99));
        Assert.Equal(prefab.PoolSize, host.World.Pools.Count(prefab));
        host.Step();
        // Instances built ahead sleep through a step without waking.
        Assert.Empty(Probe.Journal);

        // The first one warms the code up; the next joins the world with what was built ahead.
        var first = Object.Instantiate(prefab, new Vector3(0, 3, 0), 0f);
        host.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Comes from the pool with no rest time, as it has not lived yet. The step is measured
        // too, since joining the world goes on into the first frame.
        var ball = Object.Instantiate(prefab, new Vector3(-3, 3, 0), 0f);
        host.Step();
        long joined = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(2, host.World.Pools.Count(prefab));
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Awake", "OnEnable", "Start" }, Probe.Journal.Where(e => e != "Update"));

        // Far apart, each falls on its own: the fresh one, made later, must fall the same way.
        var fell = Fall(ball);
        // Takes one step before its fall is recorded, just as the pooled ball did, so both records
        // begin at the same age.
        var fresh = Object.Instantiate(Ball(0), new Vector3(3, 3, 0), 0f);
        host.Step();
        Assert.Equal(fell, Fall(fresh));
        Assert.Equal(0, joined);
    }
}
