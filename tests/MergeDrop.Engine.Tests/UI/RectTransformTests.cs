/*
 * Checks how anchors, pivot, offsets and size combine into a world rectangle, and how screen
 * points map back into a local one. Each test hangs a child under a parent that spans (100, 50) to
 * (500, 250). Results are read right after a property is set, with no host step, so a rectangle
 * has to be up to date whenever it is read.
 */
namespace MergeDrop.Engine.Tests.UI;

public class RectTransformTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 800);
    readonly RectTransform parent;

    public RectTransformTests()
    {
        var canvas = UITestScene.PixelCanvas();
        parent = UIBuilder.CreateRect("parent", canvas.Transform).Anchor(Vector2.Zero, new Vector2(100, 50), new Vector2(400, 200));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Stretch_with_insets_fills_the_parent_minus_the_insets()
    {
        var child = UIBuilder.CreateRect("c", parent).Stretch(left: 10, bottom: 20, right: 30, top: 40);
        // 400 - 10 - 30 = 360 and 200 - 20 - 40 = 140.
        UITestScene.AssertNear(new Vector2(360, 140), child.Size);
        UITestScene.AssertNear(new Rect(110, 70, 360, 140), child.WorldRect);
        UITestScene.AssertNear(new Vector2(10, 20), child.OffsetMin);
        // Offsets are measured from the anchors, so insets at the right and top come out negative.
        UITestScene.AssertNear(new Vector2(-30, -40), child.OffsetMax);
    }

    [Theory]
    [InlineData(0f, 0f, 100f, 50f)]
    [InlineData(1f, 0f, 500f, 50f)]
    [InlineData(0f, 1f, 100f, 250f)]
    [InlineData(1f, 1f, 500f, 250f)]
    [InlineData(0.5f, 0.5f, 300f, 150f)]
    public void Point_anchor_puts_the_pivot_at_that_point_of_the_parent(float ax, float ay, float px, float py)
    {
        var child = UIBuilder.CreateRect("c", parent).Anchor(new Vector2(ax, ay), Vector2.Zero, new Vector2(20, 10));
        UITestScene.AssertNear(new Vector2(px, py), new Vector2(child.Position.X, child.Position.Y));
        // Anchor also sets the pivot to the anchor point. For (1, 1) the pivot is at (500, 250)
        // and the rectangle starts at (480, 240), inside the parent.
        UITestScene.AssertNear(new Rect(px - 20 * ax, py - 10 * ay, 20, 10), child.WorldRect);
    }

    [Fact]
    public void Pivot_moves_the_rectangle_around_the_anchored_position()
    {
        var child = UIBuilder.CreateRect("c", parent);
        child.SetAnchors(Vector2.Zero, Vector2.Zero);
        child.SizeDelta = new Vector2(40, 20);
        child.AnchoredPosition = new Vector2(50, 50);
        child.Pivot = new Vector2(0, 0);
        // The pivot lies at (100 + 50, 50 + 50). With pivot (0, 0) the rectangle starts there;
        // with (1, 1) it ends there, so it starts 40 further left and 20 lower.
        UITestScene.AssertNear(new Rect(150, 100, 40, 20), child.WorldRect);
        child.Pivot = new Vector2(1, 1);
        UITestScene.AssertNear(new Rect(110, 80, 40, 20), child.WorldRect);
    }

    [Fact]
    public void Offsets_set_the_edges_relative_to_the_anchors()
    {
        var child = UIBuilder.CreateRect("c", parent);
        // Stretches across the bottom edge of the parent. Horizontal offsets then inset the sides,
        // 105 to 495, while vertical ones both count from the bottom, 60 to 110.
        child.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        child.OffsetMin = new Vector2(5, 10);
        child.OffsetMax = new Vector2(-5, 60);
        UITestScene.AssertNear(new Rect(105, 60, 390, 50), child.WorldRect);
    }

    [Fact]
    public void Resizing_the_parent_moves_anchored_children_and_stretches_stretched_ones()
    {
        var stretched = UIBuilder.CreateRect("s", parent).Stretch(10, 10, 10, 10);
        var topRight = UIBuilder.CreateRect("tr", parent).Anchor(Vector2.One, new Vector2(-5, -5), new Vector2(10, 10));
        parent.SizeDelta = new Vector2(600, 300);
        UITestScene.AssertNear(new Vector2(580, 280), stretched.Size);
        // The parent grows from its bottom left corner, so its top right moves to (700, 350) and
        // the child stays 5 units inside it.
        UITestScene.AssertNear(new Vector2(100 + 600 - 5, 50 + 300 - 5), new Vector2(topRight.Position.X, topRight.Position.Y));
    }

    [Fact]
    public void Screen_point_converts_to_local_point_of_a_scaled_rectangle()
    {
        var child = UIBuilder.CreateRect("c", parent).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        child.LocalScale = new Vector3(2, 2, 1);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(child, new Vector2(320, 160), null, out var local));
        // The child is centred on (300, 150), so the point is (20, 10) away, which the scale of 2
        // halves in local units.
        UITestScene.AssertNear(new Vector2(10, 5), local);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(child, new Vector2(390, 240)));
        // Scaled, the child reaches from x = 200 to 400, so 410 is just outside.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(child, new Vector2(410, 150)));
    }
}
