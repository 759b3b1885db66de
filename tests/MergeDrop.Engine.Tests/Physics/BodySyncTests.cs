/*
 * Checks that bodies and transforms follow each other: scaling, moving or re-parenting a transform
 * has to reach the simulation, and the simulated pose has to come back to the transform. A test
 * builds its scene with PhysicsScene, advances the headless host, then reads the body, the
 * transform or a point query. The host belongs to the test instance, which xUnit creates anew for
 * each case, so no scene carries over. The last three tests count bytes allocated on the current
 * thread while the world steps, after a warm-up.
 */
namespace MergeDrop.Engine.Tests;

public class BodySyncTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Scaling_a_resting_ball_rebuilds_its_shape_keeps_its_mass_and_its_contact()
    {
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball(new Vector2(0, 0.6f));
        ball.Mass = 3f;
        var recorder = PhysicsScene.Record(ball);
        host.RunFor(1f);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);

        // Doubling the scale makes the radius 0.5 * 2 = 1, so the resting centre rises from y =
        // 0.5 to y = 1 and the bounds become 2 wide.
        ball.Transform.LocalScale = new Vector3(2, 2, 1);
        host.RunFor(1f);

        Assert.InRange(ball.Position.Y, 0.95f, 1.05f);
        Assert.Equal(2f, ball.GetComponent<CircleCollider2D>()!.Bounds.Width, 3);
        // The area grows fourfold, so a mass worked out again from the new shape would not stay at
        // the 3 set above.
        Assert.Equal(3f, ball.Body!.Mass, 3);
        // One enter and no exit means that swapping the shape under a live contact is not reported
        // as parting and landing again.
        Assert.Equal(1, recorder.CollisionEnters);
        Assert.Equal(0, recorder.CollisionExits);
    }

    [Fact]
    public void Scaling_a_static_box_lifts_what_rests_on_it()
    {
        var floor = PhysicsScene.Floor();
        var ball = PhysicsScene.Ball(new Vector2(0, 0.6f));
        host.RunFor(1f);

        // The floor is 1 thick around y = -0.5: three times thicker puts its top at y = 1.
        floor.Transform.LocalScale = new Vector3(1, 3, 1);
        host.RunFor(1f);

        // The top at y = 1 plus the radius of 0.5 puts the ball's centre at 1.5.
        Assert.InRange(ball.Position.Y, 1.4f, 1.6f);
        Assert.Equal(3f, floor.Bounds.Height, 3);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body_and_keeps_it_simulated()
    {
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball(new Vector2(0, 0.6f));
        host.RunFor(1f);
        // The ball has to be asleep here, or the later check could not show that the move woke it.
        Assert.False(ball.IsAwake);

        ball.Transform.Position = new Vector3(3, 10, 0);
        host.Step();

        Assert.Equal(3f, ball.Position.X, 4);
        // One step of gravity takes only about 0.003 off the height, so the body is at the new
        // place and already falling.
        Assert.InRange(ball.Position.Y, 9.9f, 10f);
        Assert.True(ball.IsAwake);
        // Falling 9.5 units takes about 1.4 seconds, which leaves time to settle. At x = 3 the
        // floor is still below.
        host.RunFor(3f);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
        Assert.Equal(ball.Position.Y, ball.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_body_under_a_turned_parent_writes_its_world_pose_back()
    {
        PhysicsScene.Floor();
        var container = new SceneObject("pieces");
        container.Transform.Position = new Vector3(2, 3, 0);
        container.Transform.Rotation = 90f;
        var piece = new SceneObject("piece", container.Transform);
        // This is a world position. Under a parent at (2, 3) turned by 90 degrees it is stored as
        // local (-1, 1), so writing the body's world pose back as a local one would miss the
        // checks below.
        piece.Transform.Position = new Vector3(1, 2, 0.25f);
        var rb = piece.AddComponent<Rigidbody2D>();
        piece.AddComponent<CircleCollider2D>();

        host.RunFor(2f);

        var world = piece.Transform.Position;
        Assert.Equal(rb.Position.X, world.X, 3);
        Assert.Equal(rb.Position.Y, world.Y, 3);
        Assert.InRange(world.Y, 0.45f, 0.55f);
        // The 2D body has no depth, so the write-back must leave the transform's z alone.
        Assert.Equal(0.25f, world.Z, 4);
        Assert.Equal(rb.Rotation, piece.Transform.Rotation, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_or_kinematic_floor_follows_its_moved_parent(bool kinematic)
    {
        var box = new SceneObject("box");
        var floor = PhysicsScene.Floor(box.Transform);
        // Without a body the collider is static; with this one it belongs to a kinematic body.
        // Both must follow the parent.
        if (kinematic) floor.SceneObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var ball = PhysicsScene.Ball(new Vector2(0, 0.6f));
        host.RunFor(1f);

        box.Transform.Position = new Vector3(0, 1, 0);

        // No step runs between the move and this query, so the query itself must see the floor,
        // now spanning y = 0 to 1. The ball at y = 0.5 covers this point too, and the test expects
        // the floor to be the one returned.
        Assert.Same(floor, Physics2D.OverlapPoint(new Vector2(0, 0.8f)));
        host.RunFor(1f);
        Assert.InRange(ball.Position.Y, 1.45f, 1.55f);
        // The parent's y of 1 plus the floor's local -0.5 gives 0.5.
        if (kinematic) Assert.Equal(0.5f, floor.GetComponent<Rigidbody2D>()!.Position.Y, 3);
    }

    [Fact]
    public void Destroying_the_body_under_a_sleeping_one_lets_it_fall()
    {
        PhysicsScene.Floor();
        var lower = PhysicsScene.Ball(new Vector2(0, 0.5f));
        var upper = PhysicsScene.Ball(new Vector2(0, 1.5f));
        // Both must sleep first: a sleeping body is not moved by gravity, so the fall below shows
        // that losing its support woke the upper one.
        Assert.True(host.RunUntil(() => !upper.IsAwake && !lower.IsAwake, 10f));

        Object.Destroy(lower.SceneObject);
        host.RunFor(1.5f);

        Assert.InRange(upper.Position.Y, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -4.905f)]
    [InlineData(2f, -9.81f)]
    public void Gravity_scale_multiplies_the_fall(float scale, float expectedDrop)
    {
        var ball = PhysicsScene.Ball(new Vector2(0, 100));
        ball.GravityScale = scale;

        // Sixty steps make one second, so the drop is 0.5 * 9.81 * scale. Adding up velocity step
        // by step overshoots that by about 0.08 at scale 1 and 0.16 at scale 2, which the 0.2
        // tolerance covers.
        host.Step(60);

        Assert.InRange(ball.Position.Y - 100f, expectedDrop - 0.2f, expectedDrop + 0.2f);
    }

    [Fact]
    public void MovePosition_brings_a_kinematic_body_to_the_target_in_one_step_and_pushes()
    {
        PhysicsScene.Floor();
        var pusher = PhysicsScene.Ball(new Vector2(-3, 0.5f), name: "pusher");
        pusher.BodyType = RigidbodyType2D.Kinematic;
        var ball = PhysicsScene.Ball(new Vector2(0, 0.5f));
        host.RunFor(0.5f);

        for (int i = 1; i <= 30; i++)
        {
            // The target is given again before each step because one step uses it up. Thirty moves
            // of 0.1 take the pusher from x = -3 to x = 0.
            pusher.MovePosition(new Vector2(-3 + i * 0.1f, 0.5f));
            host.Step();
            Assert.Equal(-3 + i * 0.1f, pusher.Position.X, 3);
        }

        // The speed needed to reach the target must not outlast the step, or the pusher would
        // drift on.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
        // Two radii of 0.5 keep the centres 1 apart, so with the pusher at x = 0 the ball is near
        // 1; 0.9 allows for a little overlap.
        Assert.True(ball.Position.X > 0.9f, $"ball at {ball.Position.X}");
    }

    [Fact]
    public void A_collider_added_under_a_body_moves_with_it()
    {
        var ball = PhysicsScene.Ball(new Vector2(0, 10));
        var child = new SceneObject("arm", ball.Transform);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        // The child has no body of its own, so its collider has to attach to the one on the
        // parent.
        var arm = child.AddComponent<BoxCollider2D>();

        host.Step(30);

        Assert.Same(ball, arm.AttachedRigidbody);
        Assert.Equal(ball.Position.Y, child.Transform.Position.Y, 3);
        Assert.Same(arm, Physics2D.OverlapPoint(new Vector2(2, ball.Position.Y)));
    }

    [Fact]
    public void A_settled_pile_steps_without_allocating()
    {
        PhysicsScene.Floor();
        var zone = PhysicsScene.Record(PhysicsScene.Zone(new Vector2(0, 1), new Vector2(4, 2)));
        var balls = new List<Rigidbody2D>();
        // Integer division picks the row: balls 0 to 7 start at y = 0.6, 8 to 15 at 1.7 and the
        // last four at 2.8.
        for (int i = 0; i < 20; i++) balls.Add(PhysicsScene.Ball(new Vector2(-4 + (i % 8), 0.6f + i / 8 * 1.1f), 0.45f));
        Assert.True(host.RunUntil(() => balls.TrueForAll(b => !b.IsAwake), 20f));
        var physics = host.Physics;
        // Unmeasured steps let first-call work and growing buffers settle before the count starts.
        for (int i = 0; i < 10; i++) { physics.Step(1 / 60f); physics.DeliverCallbacks(); }
        int stays = zone.TriggerStays;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) { physics.Step(1 / 60f); physics.DeliverCallbacks(); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // At least one stay per step shows that callbacks were really delivered while nothing was
        // allocated.
        Assert.True(zone.TriggerStays - stays >= 60);
    }

    [Fact]
    public void Bodies_rolling_through_a_zone_step_without_allocating()
    {
        PhysicsScene.Floor();
        var zone = PhysicsScene.Record(PhysicsScene.Zone(new Vector2(0, 3), new Vector2(16, 6)));
        var balls = new List<Rigidbody2D>();
        // The balls start at x = -6 to 5 and move less than one unit in the 40 steps, so they stay
        // inside the zone, which reaches from -8 to 8.
        for (int i = 0; i < 12; i++) balls.Add(PhysicsScene.Ball(new Vector2(-6 + i, 0.4f), 0.4f));
        var physics = host.Physics;
        for (int i = 0; i < 10; i++)
        {
            foreach (var b in balls) b.Velocity = new Vector2(1f, 0f);
            physics.Step(1 / 60f);
            physics.DeliverCallbacks();
        }
        int stays = zone.TriggerStays;

        // The quietest of three windows: garbage made on every step shows in each of them, while a one-off
        // allocation of the runtime's on this thread (seen about once in eight runs on a busy machine) does not.
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++) { physics.Step(1 / 60f); physics.DeliverCallbacks(); }
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(balls.TrueForAll(b => b.IsAwake));
        // Three windows of ten steps give 30 stays for each of the 12 balls, 360 in all.
        Assert.True(zone.TriggerStays - stays >= 30 * balls.Count);
        Assert.Equal(0, quietest);
    }

    /// <summary>Made by a behaviour in its Update, as a merge makes the new piece.</summary>
    sealed class BallMaker : Behaviour
    {
        public bool Make;
        public int Made;

        protected internal override void Update()
        {
            if (!Make) return;
            // Cleared before building, so one request makes one ball however many frames follow.
            Make = false;
            // Made is read before it grows, so the balls appear at x = 0, 3, 6 and 9, too far
            // apart to touch.
            PhysicsScene.Ball(new Vector2(3 * Made++, 10), 0.4f, "made");
        }
    }

    [Fact]
    public void A_body_made_in_a_frame_joins_the_world_in_that_frame_and_the_next_frame_allocates_nothing()
    {
        PhysicsScene.Floor();
        var maker = new SceneObject("maker").AddComponent<BallMaker>();
        // A first one warms the code and the library's pools up.
        maker.Make = true;
        host.Step(10);

        // The quietest of three tries, as above.
        long quietest = long.MaxValue;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            maker.Make = true;
            // The frame that creates the ball may allocate; only the frame after it is measured.
            host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // One warm-up ball and three tries.
        Assert.Equal(4, maker.Made);
        Assert.Equal(0, quietest);
    }
}
