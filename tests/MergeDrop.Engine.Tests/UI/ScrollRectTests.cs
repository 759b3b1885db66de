/*
 * Checks that a vertical list scrolls by drag, wheel and normalized position, and how it behaves
 * at its ends. The constructor puts ten items of 100 units into a view 300 high, which leaves a
 * scroll range of 700. The content's anchored y is the scroll distance: 0 at the top and 700 at
 * the bottom, while the normalized position runs the other way, from 1 to 0.
 */
namespace MergeDrop.Engine.Tests.UI;

public class ScrollRectTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 1000);
    readonly ScrollRect scroll;
    readonly RectTransform content;

    public ScrollRectTests()
    {
        var canvas = UITestScene.PixelCanvas();
        UIBuilder.CreateEventSystem();
        // A 400 × 300 view at (100, 100) over a 1000-unit-tall content hanging from its top.
        scroll = UIBuilder.CreateVerticalScrollList("list", canvas.Transform);
        scroll.RectTransform.Anchor(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
        content = scroll.Content!;
        for (int i = 0; i < 10; i++)
        {
            var item = UIBuilder.CreateImage("item" + i, content);
            item.RectTransform.SizeDelta = new Vector2(0, 100);
        }
        // Without this the content could glide on after a release, and the exact positions below
        // would not hold.
        scroll.Inertia = false;
        // The content gets its height from layout, so a frame must run before a test scrolls.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void List_starts_at_the_top_with_the_content_fitted_to_its_items()
    {
        Assert.Equal(1000f, content.Size.Y, 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_up_scrolls_the_content_with_the_pointer()
    {
        scroll.MovementType = ScrollMovementType.Clamped;
        host.Drag(new Vector2(300, 200), new Vector2(300, 400));
        Assert.Equal(200f, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f - 200f / 700f, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Dragging down at the top must not move the content. Dragging up by 900 exceeds the range and
    /// stops at 1000 - 300 = 700.
    /// </summary>
    [Theory]
    [InlineData(-300f, 0f)]
    [InlineData(900f, 700f)]
    public void Clamped_content_stops_at_both_ends(float drag, float expectedY)
    {
        scroll.MovementType = ScrollMovementType.Clamped;
        host.Drag(new Vector2(300, 150), new Vector2(300, 150 + drag), frames: 20);
        Assert.Equal(expectedY, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Elastic_content_can_be_pulled_past_the_top_and_springs_back()
    {
        scroll.MovementType = ScrollMovementType.Elastic;
        host.PointerDown(new Vector2(300, 350));
        host.Step();
        // Pulls down by 200 in small steps, with a frame after each so that the drag is processed
        // as it goes.
        for (int i = 1; i <= 10; i++) { host.PointerMove(new Vector2(300, 350 - 20 * i)); host.Step(); }
        float pulled = content.AnchoredPosition.Y;
        // A negative position means the content was pulled below its top. It may not move further
        // than the pointer did.
        Assert.InRange(pulled, -200f, -1f);
        host.PointerUp();
        host.Step(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Normalized_position_moves_the_content_and_is_read_back()
    {
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(700f, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Wheel_scrolls_down_and_stops_at_the_end_when_clamped()
    {
        scroll.MovementType = ScrollMovementType.Clamped;
        var wheel = new PointerEventData { Position = new Vector2(300, 250), ScrollDelta = new Vector2(0, -2f) };
        // The event is sent to an item and climbs the hierarchy until it finds a scroll handler,
        // which is the list.
        ExecuteEvents.ExecuteHierarchy(content.GetChild(1).SceneObject, wheel, ExecuteEvents.ScrollHandler);
        Assert.Equal(2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);
        wheel.ScrollDelta = new Vector2(0, -100f);
        ExecuteEvents.ExecuteHierarchy(content.GetChild(1).SceneObject, wheel, ExecuteEvents.ScrollHandler);
        Assert.Equal(700f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Dragging_a_list_cancels_the_click_of_the_item_under_the_press()
    {
        int clicks = 0;
        var button = content.GetChild(1).SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);
        // The item spans y from 200 to 300 and moves up 50 with the drag, so the pointer is still
        // over it on release. The click must be dropped because of the drag, not because the
        // pointer left.
        host.Drag(new Vector2(300, 250), new Vector2(300, 300));
        Assert.Equal(0, clicks);
        // The item moved up with the content.
        host.Tap(new Vector2(300, 300));
        Assert.Equal(1, clicks);
    }
}
