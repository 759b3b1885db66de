/*
 * Checks which UI objects a screen point hits and in what order, from the front-most to the one
 * furthest back. Tests build overlapping boxes and read the hit names through NamesAt, which
 * raycasts directly and needs no host step. The order comes from canvas sorting order first, then
 * from the hierarchy; canvas groups, masks and raycast flags remove objects from the result. One
 * test moves the real pointer instead and so has to step the host.
 */
namespace MergeDrop.Engine.Tests.UI;

public class RaycastTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 1000);
    readonly Canvas canvas;
    readonly EventSystem events;
    readonly List<RaycastResult> hits = new();

    public RaycastTests()
    {
        canvas = UITestScene.PixelCanvas();
        events = UIBuilder.CreateEventSystem();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns names in hit order, so the tests compare order as well as content. The hit list is
    /// reused between calls, while the returned list is new.
    /// </summary>
    List<string> NamesAt(float x, float y)
    {
        events.RaycastAll(new Vector2(x, y), hits);
        var names = new List<string>();
        foreach (var h in hits) names.Add(h.SceneObject!.Name);
        return names;
    }

    [Fact]
    public void Later_siblings_and_children_are_hit_before_what_they_cover()
    {
        var back = UITestScene.Box("back", canvas.Transform, 500, 500, 400, 400);
        // Anchored to the bottom left corner of back, which is at (300, 300), so the child is
        // centred on (400, 400) and ends at 450, short of the point (500, 500).
        UITestScene.Box("child", back.Transform, 100, 100, 100, 100).RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        UITestScene.Box("front", canvas.Transform, 500, 500, 100, 100);
        Assert.Equal(new[] { "front", "back" }, NamesAt(500, 500));
        Assert.Equal(new[] { "child", "back" }, NamesAt(400, 400));
        Assert.Empty(NamesAt(50, 50));
    }

    [Fact]
    public void Higher_sorting_order_canvas_is_hit_first_whatever_the_creation_order()
    {
        var top = UITestScene.PixelCanvas("top", sortingOrder: 5);
        UITestScene.Box("onTop", top.Transform, 500, 500, 100, 100);
        UITestScene.Box("below", canvas.Transform, 500, 500, 100, 100);
        Assert.Equal(new[] { "onTop", "below" }, NamesAt(500, 500));
        // Changing the order must take effect on the next raycast, with both boxes left where they
        // are.
        top.SortingOrder = -1;
        Assert.Equal(new[] { "below", "onTop" }, NamesAt(500, 500));
    }

    [Fact]
    public void Canvas_group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        UITestScene.Box("under", canvas.Transform, 500, 500, 300, 300);
        var panel = UITestScene.Box("panel", canvas.Transform, 500, 500, 300, 300);
        UITestScene.Box("button", panel.Transform, 150, 150, 50, 50);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        // The setting on the panel also covers the button inside it, so both disappear from the
        // hits.
        group.BlocksRaycasts = false;
        Assert.Equal(new[] { "under" }, NamesAt(500, 500));
        group.BlocksRaycasts = true;
        Assert.Equal(new[] { "button", "panel", "under" }, NamesAt(500, 500));
    }

    [Fact]
    public void Group_alpha_zero_still_blocks_when_it_blocks_raycasts()
    {
        var panel = UITestScene.Box("panel", canvas.Transform, 500, 500, 300, 300);
        // The group keeps its default of blocking raycasts; being invisible does not let the
        // pointer through.
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Assert.Equal(new[] { "panel" }, NamesAt(500, 500));
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_non_targets_are_not_hit()
    {
        var a = UITestScene.Box("a", canvas.Transform, 500, 500, 100, 100);
        var b = UITestScene.Box("b", canvas.Transform, 500, 500, 100, 100);
        var c = UITestScene.Box("c", canvas.Transform, 500, 500, 100, 100);
        // Three separate ways to take a graphic out of raycasting, one for each box at the same
        // point.
        a.SceneObject.SetActive(false);
        b.Enabled = false;
        c.RaycastTarget = false;
        Assert.Empty(NamesAt(500, 500));
        Assert.False(events.IsPointerOverGameObject(new Vector2(500, 500)));
    }

    [Fact]
    public void Points_outside_a_mask_do_not_hit_its_children()
    {
        var view = UITestScene.Box("view", canvas.Transform, 500, 500, 200, 200);
        view.SceneObject.AddComponent<RectMask2D>();
        // Spans y from 500 to 900 in world units, while the mask ends at 600. The point at 700 is
        // inside the item but outside the mask, so it hits nothing.
        UITestScene.Box("item", view.Transform, 100, 300, 100, 400);
        Assert.Equal(new[] { "item", "view" }, NamesAt(500, 550));
        Assert.Empty(NamesAt(500, 700));
    }

    [Fact]
    public void Pointer_is_over_the_ui_only_above_a_raycast_target()
    {
        UITestScene.Box("panel", canvas.Transform, 500, 500, 100, 100);
        host.PointerMove(new Vector2(500, 500));
        // The call without a position uses the pointer the event system last processed, so the
        // move needs a step before it counts.
        host.Step();
        Assert.True(events.IsPointerOverGameObject());
        Assert.Same(events, EventSystem.Current);
        host.PointerMove(new Vector2(10, 10));
        host.Step();
        Assert.False(events.IsPointerOverGameObject());
    }

    [Fact]
    public void Rotated_rectangle_is_hit_by_its_shape_not_its_box()
    {
        var box = UITestScene.Box("box", canvas.Transform, 500, 500, 200, 20);
        // Turned by 90 degrees the box covers x from 490 to 510 and y from 400 to 600. Ignoring
        // the rotation would give the opposite result for both points.
        box.RectTransform.LocalRotation = 90f;
        Assert.Equal(new[] { "box" }, NamesAt(500, 580));
        Assert.Empty(NamesAt(580, 500));
    }
}
