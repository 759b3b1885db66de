/*
 * Checks that settled UI frames allocate no managed memory on the test thread. Both tests build a
 * scene on the headless host and run a frame script once, so that caches and lists reach their
 * working size. They then run the same script again between two readings of the thread's
 * allocation counter. The other assertions show that the input reached the buttons and the list,
 * so a zero can't come from an idle scene.
 */
namespace MergeDrop.Engine.Tests.UI;

public class UIAllocationTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 1000);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Steady_frames_with_taps_drags_and_a_draw_walk_allocate_nothing()
    {
        var canvas = UIBuilder.CreateCanvas("c");
        var events = UIBuilder.CreateEventSystem();
        var play = UIBuilder.CreateButton("play", canvas.Transform, label: "Play <color=#FF0000>now</color>");
        play.RectTransform.SizeDelta = new Vector2(300, 100);
        int clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        var list = UIBuilder.CreateVerticalScrollList("list", canvas.Transform);
        list.RectTransform.Anchor(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
        for (int i = 0; i < 10; i++)
            UIBuilder.CreateButton("item" + i, list.Content!, label: "item " + i).RectTransform.SizeDelta = new Vector2(0, 80);
        var items = new List<UIDrawItem>(64);
        var centre = new Vector2(500, 500);

        // A cycle lasts 30 frames. The press on frame 0 and release on frame 2 make a tap; the
        // press on frame 10 at (300, 200) starts a drag that adds 15 to Y a frame, reaching 335 on
        // frame 19, and ends on frame 20. 300 calls make ten cycles.
        void Frame(int i)
        {
            switch (i % 30)
            {
                case 0: host.PointerDown(centre); break;
                case 2: host.PointerUp(); break;
                case 10: host.PointerDown(new Vector2(300, 200)); break;
                case > 10 and < 20: host.PointerMove(new Vector2(300, 200 + (i % 30 - 10) * 15)); break;
                case 20: host.PointerUp(); break;
            }
            host.Step();
            // Clear keeps the capacity, so refilling the list in the measured run needs no new
            // array.
            items.Clear();
            Canvas.ForceUpdateCanvases();
            Canvas.CollectAllDrawItems(items);
            // Reading the line count brings text layout, rich text included, into the measured
            // work.
            foreach (var item in items)
                if (item.Graphic is Text t) _ = t.Layout.Lines.Length;
            events.IsPointerOverGameObject();
        }

        for (int i = 0; i < 300; i++) Frame(i);
        int clicksBefore = clicks;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(clicks > clicksBefore);
        Assert.True(list.Content!.AnchoredPosition.Y > 0);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Hovering_still_and_moving_between_buttons_allocates_nothing()
    {
        var canvas = UITestScene.PixelCanvas();
        UIBuilder.CreateEventSystem();
        var left = UIBuilder.CreateButton("left", canvas.Transform, label: "Left");
        left.RectTransform.Anchor(Vector2.Zero, new Vector2(300, 500), new Vector2(300, 100));
        var right = UIBuilder.CreateButton("right", canvas.Transform, label: "Right");
        right.RectTransform.Anchor(Vector2.Zero, new Vector2(700, 500), new Vector2(300, 100));
        right.Transition = SelectionTransition.Scale;

        // The pointer is placed at frames 0, 40 and 80, at x 300, 700 and 300, so a run ends over
        // the left button, as the hover assertion expects.
        void Frames()
        {
            for (int i = 0; i < 120; i++)
            {
                // Still over one button for most frames, then over to the other.
                if (i % 40 == 0) host.PointerMove(new Vector2(i % 80 == 0 ? 300 : 700, 500));
                host.Step();
            }
        }

        Frames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(left.IsHovered && !right.IsHovered);
        Assert.Equal(0, allocated);
    }
}
