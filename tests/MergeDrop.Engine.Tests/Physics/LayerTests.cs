/*
 * Checks that ignored layer pairs do not collide, whether the rule or an object's layer changes
 * before or during contact, and that a new host starts with default rules. The outcome is read
 * from the ball's height: near 0.5 when held by the floor, below -1 when it fell through.
 */
namespace MergeDrop.Engine.Tests;

public class LayerTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Ignored_layer_pairs_pass_through_each_other(bool ignore, bool whileResting)
    {
        PhysicsScene.Floor().SceneObject.Layer = 9;
        var ball = PhysicsScene.Ball(new Vector2(0, 0.6f), layer: 8);
        // In this case the pair is already touching, so the new rule must also end an existing
        // contact.
        if (whileResting) host.RunFor(1f);

        if (ignore) Physics2D.IgnoreLayerCollision(8, 9);
        host.RunFor(1f);

        // Asked with the layers swapped, because the rule holds for the pair in either order.
        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(9, 8));
        if (ignore) Assert.True(ball.Position.Y < -1f, $"fell to {ball.Position.Y}");
        else Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Moving_an_object_to_an_ignored_layer_drops_it_through()
    {
        Physics2D.IgnoreLayerCollision(3, 0);
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball(new Vector2(0, 0.6f));
        host.RunFor(1f);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);

        // The floor stays on layer 0, so this change alone makes the resting pair an ignored one.
        ball.SceneObject.Layer = 3;
        host.RunFor(1f);

        Assert.True(ball.Position.Y < -1f);
    }

    [Fact]
    public void A_new_host_starts_with_every_layer_colliding()
    {
        Physics2D.IgnoreLayerCollision(1, 2);
        host.Dispose();
        // The rule set above is reached through static calls, so it must not leak into the next
        // host.
        using var next = HeadlessHost.ForTest();
        Assert.False(Physics2D.GetIgnoreLayerCollision(1, 2));
        Assert.Equal(new Vector2(0, -9.81f), Physics2D.Gravity);
    }
}
