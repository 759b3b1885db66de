/*
 * Checks point, circle and ray queries against two fixed shapes that the constructor places. No
 * test steps the world, so colliders must be visible to queries as soon as they are added.
 * Expected results are worked out from the shapes' edges, and a miss shows as null, as a hit that
 * counts as false, or as a hit without a collider.
 */
namespace MergeDrop.Engine.Tests;

public class QueryTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    /// <summary>
    /// The host field is set before this body runs, so the objects have a world to join. The box
    /// spans x -1 to 1 and y -0.5 to 0.5; the ring is a circle of radius 1 around (5, 0) on layer
    /// 5.
    /// </summary>
    public QueryTests()
    {
        var box = new SceneObject("box");
        box.AddComponent<BoxCollider2D>().Size = new Vector2(2, 1);
        var ring = new SceneObject("ring") { Layer = 5 };
        ring.Transform.Position = new Vector3(5, 0, 0);
        ring.AddComponent<CircleCollider2D>().Radius = 1f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The last point, (5.8, 0.8), is inside the ring's bounding square but 1.13 from its centre,
    /// so a test of bounds alone would wrongly find it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "box")]
    [InlineData(0.9f, 0.4f, "box")]
    [InlineData(1.1f, 0f, null)]
    [InlineData(5f, 0.9f, "ring")]
    [InlineData(5.8f, 0.8f, null)]
    public void Overlap_point_finds_the_collider_containing_it(float x, float y, string? expected)
    {
        var hit = Physics2D.OverlapPoint(new Vector2(x, y));
        Assert.Equal(expected, hit?.Name);
        if (hit != null) Assert.True(hit.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Overlap_point_honours_the_layer_mask()
    {
        // The mask has each bit set except that of layer 5, the ring's own.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5, 0), ~(1 << 5)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(5, 0), LayerMask.GetMask(5)));
    }

    [Fact]
    public void Raycast_reports_the_first_surface_met()
    {
        var hit = Physics2D.Raycast(new Vector2(0, 5), new Vector2(0, -1));

        Assert.True(hit);
        Assert.Equal("box", hit.Collider!.Name);
        // From y = 5 down to the box's top at 0.5 is 4.5.
        Assert.Equal(4.5f, hit.Distance, 2);
        Assert.Equal(0.5f, hit.Point.Y, 2);
        Assert.Equal(1f, hit.Normal.Y, 2);
    }

    /// <summary>
    /// The rows miss in turn because the box is 4.5 away and the ray 3 long, because mask 1 admits
    /// only layer 0, and because the ray runs level above both shapes.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, -1f, 3f, Physics2D.AllLayers)]
    [InlineData(5f, 5f, 0f, -1f, 10f, 1)]
    [InlineData(0f, 5f, 1f, 0f, 10f, Physics2D.AllLayers)]
    public void Raycast_misses_when_too_short_masked_or_pointing_away(float ox, float oy, float dx, float dy, float distance, int mask)
    {
        Assert.False(Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), distance, mask));
    }

    [Theory]
    [InlineData(0.5f, 0.2f, "box")]
    [InlineData(5.2f, -0.5f, "ring")]
    [InlineData(3f, 0f, null)]
    public void Raycast_with_zero_direction_returns_the_collider_containing_the_origin(float x, float y, string? expected)
    {
        // With no direction the ray becomes a point test at its origin, hence the distance of 0.
        var hit = Physics2D.Raycast(new Vector2(x, y), Vector2.Zero);
        Assert.Equal(expected, hit.Collider?.Name);
        if (expected != null) Assert.Equal(0f, hit.Distance);
    }

    [Fact]
    public void Overlap_circle_touches_shapes_within_its_radius()
    {
        // The box's nearest corner is (1, 0.5), about 0.42 away and so within 0.5; for the next
        // circle it is 0.64 away.
        Assert.Equal("box", Physics2D.OverlapCircle(new Vector2(1.3f, 0.8f), 0.5f)?.Name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1.5f, 0.9f), 0.5f));
        var found = new List<Collider2D>();
        // The circle reaches from x = 0.5 to 4.5, past the box's edge at 1 and the ring's at 4.
        Assert.Equal(2, Physics2D.OverlapCircle(new Vector2(2.5f, 0), 2f, found));
    }

    [Fact]
    public void A_collider_added_this_frame_is_found_before_any_step()
    {
        var late = new SceneObject("late");
        late.Transform.Position = new Vector3(-5, 0, 0);
        late.AddComponent<CircleCollider2D>();

        Assert.Equal("late", Physics2D.OverlapPoint(new Vector2(-5, 0))?.Name);
    }
}
