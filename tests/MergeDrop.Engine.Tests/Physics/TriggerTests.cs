/*
 * Checks enter, stay and exit callbacks between trigger colliders and the bodies inside them. Most
 * scenes start from BallRestingInZone, which returns a sleeping ball and recorders on both sides.
 * Tests then change one side, step the host so that callbacks are delivered, and compare counters
 * with readings taken earlier.
 */
namespace MergeDrop.Engine.Tests;

public class TriggerTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    (Rigidbody2D Ball, ContactRecorder Zone, ContactRecorder BallSide) BallRestingInZone()
    {
        PhysicsScene.Floor();
        // The zone covers x -2 to 2 and y 0 to 2, so a ball resting at y = 0.5 lies wholly inside
        // it.
        var zone = PhysicsScene.Record(PhysicsScene.Zone(new Vector2(0, 1), new Vector2(4, 2)));
        var ball = PhysicsScene.Ball(new Vector2(0, 0.6f));
        var ballSide = PhysicsScene.Record(ball);
        // Sleep is what the callers rely on, so a ball that stays awake fails here with its own
        // message.
        Assert.True(host.RunUntil(() => !ball.IsAwake, 10f), "the ball never fell asleep");
        return (ball, zone, ballSide);
    }

    [Fact]
    public void Trigger_stay_arrives_every_step_also_while_the_body_sleeps()
    {
        var (ball, zone, ballSide) = BallRestingInZone();
        Assert.Equal(1, zone.TriggerEnters);
        Assert.Equal(1, ballSide.TriggerEnters);
        int stays = zone.TriggerStays, steps = zone.FixedSteps;

        host.Step(30);

        Assert.False(ball.IsAwake);
        Assert.Equal(30, zone.FixedSteps - steps);
        // One stay for each fixed step, although the sleeping ball does not move.
        Assert.Equal(30, zone.TriggerStays - stays);
        Assert.Equal(zone.TriggerStays, ballSide.TriggerStays);
        Assert.Equal(0, zone.TriggerExits);
    }

    [Fact]
    public void Destroying_a_body_in_the_zone_sends_the_exit_to_the_zone_only()
    {
        var (ball, zone, ballSide) = BallRestingInZone();
        // Fetched before the destruction so that it can be compared with the collider the exit
        // reports.
        var ballCollider = ball.GetComponent<CircleCollider2D>();

        Object.Destroy(ball.SceneObject);
        host.Step(2);
        // Read after the exit has gone out; the five steps that follow must add no stay.
        int stays = zone.TriggerStays;
        host.Step(5);

        Assert.Equal(1, zone.TriggerExits);
        Assert.Same(ballCollider, zone.TriggerExitOthers[0]);
        // The ball's recorder was on the destroyed object, so it hears nothing.
        Assert.Equal(0, ballSide.TriggerExits);
        Assert.Equal(stays, zone.TriggerStays);
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    [InlineData("zone")]
    public void Disabling_either_side_sends_the_exit_to_both(string what)
    {
        var (ball, zone, ballSide) = BallRestingInZone();

        // Switches off the ball's collider, the ball's whole object or the zone's collider; the
        // overlap must end the same way each time.
        switch (what)
        {
            case "collider": ball.GetComponent<CircleCollider2D>()!.Enabled = false; break;
            case "object": ball.SceneObject.SetActive(false); break;
            case "zone": zone.GetComponent<BoxCollider2D>()!.Enabled = false; break;
        }
        host.Step();
        int stays = zone.TriggerStays;
        host.Step(5);

        Assert.Equal(1, zone.TriggerExits);
        // Holds even when the ball's object is inactive, so its recorder still gets this last
        // callback, unlike after a destruction.
        Assert.Equal(1, ballSide.TriggerExits);
        Assert.Equal(stays, zone.TriggerStays);
    }

    [Fact]
    public void Leaving_the_zone_ends_the_overlap_and_reenabling_enters_again()
    {
        var (ball, zone, _) = BallRestingInZone();

        // At x = 8 the ball is outside the zone but still above the floor, which ends at x = 10.
        ball.Transform.Position = new Vector3(8, 0.5f, 0);
        host.Step(3);
        Assert.Equal(1, zone.TriggerExits);

        ball.Transform.Position = new Vector3(0, 0.5f, 0);
        host.Step(3);
        Assert.Equal(2, zone.TriggerEnters);
    }

    [Fact]
    public void A_zone_enabled_over_a_sleeping_body_notices_it()
    {
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball(new Vector2(0, 0.6f));
        Assert.True(host.RunUntil(() => !ball.IsAwake, 10f));

        // Added only once the ball sleeps, so the overlap has to be found without any movement of
        // the ball.
        var zone = PhysicsScene.Record(PhysicsScene.Zone(new Vector2(0, 1), new Vector2(4, 2)));
        host.Step(3);

        Assert.Equal(1, zone.TriggerEnters);
        // Three steps ran, and the bound leaves room for one that brings the enter without a stay.
        Assert.True(zone.TriggerStays >= 2);
    }

    [Theory]
    [InlineData("ball through a zone")]
    [InlineData("trigger body through a floor")]
    public void A_trigger_overlaps_but_stops_nothing(string what)
    {
        var floor = PhysicsScene.Floor();
        var ball = PhysicsScene.Ball(new Vector2(0, 5f));
        ContactRecorder recorder;
        if (what == "ball through a zone")
            recorder = PhysicsScene.Record(PhysicsScene.Zone(new Vector2(0, 2.5f), new Vector2(4, 1)));
        else
        {
            // Now the falling body is the trigger and the floor is solid, and the floor's recorder
            // must still get a trigger enter.
            ball.GetComponent<CircleCollider2D>()!.IsTrigger = true;
            recorder = PhysicsScene.Record(floor);
        }

        // The 4.5 units down to the floor take about one second, so two are enough to land or to
        // be far below.
        host.RunFor(2f);

        Assert.Equal(1, recorder.TriggerEnters);
        if (what == "ball through a zone") Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
        else Assert.True(ball.Position.Y < -2f, $"the trigger body stopped at {ball.Position.Y}");
    }
}
