/*
 * Checks when collision callbacks arrive and what they carry, using ContactRecorder components on
 * one or both sides of a contact. Scenes are built first and recorders attached before the host
 * steps, so that the first touch is counted. The tests then read the counters for landing, lifting
 * off and destruction inside a callback, and one test holds the clock still.
 */
namespace MergeDrop.Engine.Tests;

public class CollisionTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_landing_ball_gets_one_enter_with_the_contact_point_between_the_two()
    {
        var floor = PhysicsScene.Floor();
        var ball = PhysicsScene.Ball(new Vector2(1, 2));
        var ballSide = PhysicsScene.Record(ball);
        var floorSide = PhysicsScene.Record(floor);

        Assert.True(host.RunUntil(() => ballSide.CollisionEnters > 0, 3f));
        // Two more seconds of contact must not raise the counters, since an enter is sent only
        // when a touch begins.
        host.Step(120);

        Assert.Equal(1, ballSide.CollisionEnters);
        Assert.Equal(1, floorSide.CollisionEnters);
        Assert.Same(floor, ballSide.EnterOthers[0]);
        // LastOwn is the collider on the recorder's own side, here the ball's.
        Assert.Same(ball.GetComponent<CircleCollider2D>(), ballSide.LastOwn);
        // A circle on a flat top touches at one point, straight below its centre, so near (1, 0).
        var point = Assert.Single(ballSide.EnterPoints);
        Assert.InRange(point.X, 0.95f, 1.05f);
        Assert.InRange(point.Y, -0.05f, 0.05f);
        // Each side's normal points from the other collider towards its own.
        Assert.True(ballSide.LastNormal.Y > 0.99f);
        Assert.True(floorSide.LastNormal.Y < -0.99f);
    }

    [Fact]
    public void A_stopped_clock_stops_the_world_and_the_fall_resumes_with_it()
    {
        var ball = PhysicsScene.Ball(new Vector2(0, 5));
        host.Step(10);
        var held = ball.Transform.Position;
        // The host still runs its 60 steps; only scaled time stands still, so the position must
        // match exactly.
        Time.TimeScale = 0;
        host.Step(60);
        Assert.Equal(held, ball.Transform.Position);
        // The scale is static state, so it is put back for the steps below.
        Time.TimeScale = 1;
        host.Step(10);
        Assert.True(ball.Transform.Position.Y < held.Y);
    }

    [Fact]
    public void Each_new_touching_pair_enters_once()
    {
        var floor = PhysicsScene.Floor();
        var floorSide = PhysicsScene.Record(floor);
        var a = PhysicsScene.Ball(new Vector2(-2, 1), name: "a");
        var b = PhysicsScene.Ball(new Vector2(2, 1), name: "b");

        host.RunFor(3f);

        Assert.Equal(2, floorSide.CollisionEnters);
        Assert.Contains(a.GetComponent<Collider2D>()!, floorSide.EnterOthers);
        Assert.Contains(b.GetComponent<Collider2D>()!, floorSide.EnterOthers);
        Assert.Equal(0, floorSide.CollisionExits);
    }

    [Fact]
    public void Lifting_a_ball_off_the_floor_sends_the_exit()
    {
        var floor = PhysicsScene.Floor();
        var ball = PhysicsScene.Ball(new Vector2(0, 0.6f));
        var ballSide = PhysicsScene.Record(ball);
        host.RunFor(1f);

        ball.Transform.Position = new Vector3(0, 5, 0);
        // The teleport leaves a gap of 4.5 units, and the steps let the world notice that the pair
        // has parted.
        host.Step(2);

        Assert.Equal(1, ballSide.CollisionExits);
    }

    [Fact]
    public void A_callback_that_destroys_both_sides_is_safe_and_the_dead_hear_nothing_more()
    {
        PhysicsScene.Floor();
        var lower = PhysicsScene.Ball(new Vector2(0, 0.5f), name: "lower");
        // Starts half a unit above the lower ball's top, so it falls onto it and triggers the
        // callback.
        var upper = PhysicsScene.Ball(new Vector2(0, 2f), name: "upper");
        var lowerSide = PhysicsScene.Record(lower);
        var upperSide = PhysicsScene.Record(upper);
        var witness = PhysicsScene.Ball(new Vector2(3, 0.5f), name: "witness");
        int destroys = 0;
        // Runs while collision callbacks are being delivered, so both objects of the current pair
        // are destroyed before delivery is over.
        upperSide.OnEnter = c =>
        {
            // Any other contact is ignored, so destroys counts only the meeting with the lower
            // ball.
            if (c.Collider.Name != "lower") return;
            destroys++;
            Object.Destroy(c.SceneObject);
            Object.Destroy(upper.SceneObject);
        };

        Assert.True(host.RunUntil(() => destroys > 0, 3f));
        host.Step(30);

        Assert.Equal(1, destroys);
        Assert.False(lower.SceneObject.IsAlive());
        Assert.False(upper.SceneObject.IsAlive());
        // The recorders can still be read after their objects are gone, which shows that
        // destruction sent them no exit.
        Assert.Equal(0, upperSide.CollisionExits);
        Assert.Equal(0, lowerSide.CollisionExits);
        // The witness takes no part in the collision and must outlive it.
        Assert.True(witness.SceneObject.IsAlive());
        // Trouble during delivery may show only as a logged error, so the log is checked too and
        // its lines become the failure text.
        Assert.False(host.Log.Lines.Any(l => l.Level == LogLevel.Error), string.Join("\n", host.Log.Lines.Select(l => l.Message)));
    }
}
