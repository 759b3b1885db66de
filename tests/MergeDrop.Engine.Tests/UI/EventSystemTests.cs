/*
 * Checks how pointer input becomes events on scene objects: which object is hit, which ancestor
 * handles the event, and the order of press, drag, click and hover events. The constructor sets up
 * a 1000 × 1000 screen with a pixel canvas and an event system. Tests attach one of the two
 * recorder components to boxes, drive the pointer through the host and compare the recorded names.
 * Boxes are placed by their centre, measured from the parent's lower left corner.
 */
namespace MergeDrop.Engine.Tests.UI;

public class EventSystemTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 1000);
    readonly Canvas canvas;

    public EventSystemTests()
    {
        canvas = UITestScene.PixelCanvas();
        UIBuilder.CreateEventSystem();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Events_bubble_to_the_nearest_parent_with_a_handler_and_only_the_topmost_hit_counts()
    {
        var panel = UITestScene.Box("panel", canvas.Transform, 500, 500, 400, 400);
        var recorder = panel.SceneObject.AddComponent<Recorder>();
        var under = UITestScene.Box("under", canvas.Transform, 100, 100, 50, 50).SceneObject.AddComponent<Recorder>();
        // The panel's corner is at (300, 300), so the icon is centred at (500, 500) and takes the
        // hit. It has no handler, so the events go to the panel, while the press raycast still
        // names the icon.
        var icon = UITestScene.Box("icon", panel.Transform, 200, 200, 50, 50);
        host.Tap(new Vector2(500, 500));
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Log);
        Assert.Empty(under.Log);
        Assert.Equal(icon.SceneObject, recorder.LastData!.PointerPressRaycast.SceneObject);
    }

    [Fact]
    public void Drag_reports_begin_moves_and_end_with_press_position_and_delta()
    {
        var pad = UITestScene.Box("pad", canvas.Transform, 500, 500, 400, 400).SceneObject.AddComponent<Recorder>();
        host.Drag(new Vector2(400, 400), new Vector2(600, 400), frames: 4);
        // 200 pixels over 4 frames give four drags of 50 each. The pointer is released over the
        // same pad, so a click still follows the drag, and the end event comes last.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "drag", "up", "click", "end" }, pad.Log);
        UITestScene.AssertNear(new Vector2(400, 400), pad.LastData!.PressPosition);
        UITestScene.AssertNear(new Vector2(50, 0), pad.LastDelta);
    }

    [Fact]
    public void Small_moves_below_the_threshold_are_not_a_drag()
    {
        var pad = UITestScene.Box("pad", canvas.Transform, 500, 500, 400, 400).SceneObject.AddComponent<Recorder>();
        // The move is about 5.8 pixels long, so no drag begins and the tap still counts as a
        // click.
        host.Drag(new Vector2(400, 400), new Vector2(405, 403), frames: 3);
        Assert.Equal(new[] { "down", "up", "click" }, pad.Log);
    }

    [Fact]
    public void Disabled_handler_is_skipped_and_the_event_bubbles_further()
    {
        var outer = UITestScene.Box("outer", canvas.Transform, 500, 500, 400, 400).SceneObject.AddComponent<Recorder>();
        var inner = UITestScene.Box("inner", outer.Transform, 200, 200, 100, 100).SceneObject.AddComponent<Recorder>();
        // Inner is still the topmost object at the tap, but its switched-off recorder must be
        // passed over in favour of the parent's.
        inner.Enabled = false;
        host.Tap(new Vector2(500, 500));
        Assert.Empty(inner.Log);
        Assert.Equal(new[] { "down", "up", "click" }, outer.Log);
    }

    [Fact]
    public void Hover_enters_and_exits_the_topmost_object_as_the_pointer_moves()
    {
        // "a" and "b" overlap between x 400 and 450; "b" is on top; "a" has a child without handlers.
        var a = UITestScene.Box("a", canvas.Transform, 300, 500, 300, 200).SceneObject.AddComponent<HoverRecorder>();
        var b = UITestScene.Box("b", canvas.Transform, 550, 500, 300, 200).SceneObject.AddComponent<HoverRecorder>();
        UITestScene.Box("icon", a.Transform, 50, 100, 40, 40);
        // Centred on the origin, so it covers 0 to 50 on both axes; a pointer taken to rest at (0,
        // 0) before its first move would enter it and spoil the empty journal below.
        var corner = UITestScene.Box("corner", canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<HoverRecorder>();
        var journal = new List<string>();
        // One journal shared by the three shows the order between objects: the old one exits
        // before the new one enters.
        a.Journal = b.Journal = corner.Journal = journal;
        host.Step(2);
        Assert.Empty(journal); // the pointer has not moved from the host's default yet

        (float X, float Y, string Log)[] path =
        {
            (250, 500, "a:enter"),
            (200, 500, ""),               // onto a's child: still a
            (420, 500, "a:exit b:enter"), // the overlap: b is on top
            (380, 500, "b:exit a:enter"),
            (600, 500, "a:exit b:enter"),
            (900, 900, "b:exit"),
            (600, 500, "b:enter"),
            (-5, 500, "b:exit"),          // off the content (the letterbox)
            (30, 30, "corner:enter"),
        };
        // Every entry starts where the previous one left the pointer, so the rows depend on their
        // order.
        foreach (var (x, y, expected) in path)
        {
            journal.Clear();
            host.PointerMove(new Vector2(x, y));
            host.Step();
            var log = string.Join(" ", journal);
            Assert.True(expected == log, $"at ({x}, {y}) expected \"{expected}\", got \"{log}\"");
        }
    }

    [Fact]
    public void A_hovered_object_that_is_deactivated_or_destroyed_hears_nothing_more_and_hover_moves_on()
    {
        var under = UITestScene.Box("under", canvas.Transform, 500, 500, 400, 400).SceneObject.AddComponent<HoverRecorder>();
        var top = UITestScene.Box("top", canvas.Transform, 500, 500, 100, 100).SceneObject.AddComponent<HoverRecorder>();
        host.PointerMove(new Vector2(500, 500));
        host.Step();
        Assert.Equal(new[] { "enter" }, top.Log);

        // The deactivated object gets no exit event, and the box below it is entered although the
        // pointer has not moved.
        top.SceneObject.SetActive(false);
        host.Step();
        Assert.Equal(new[] { "enter" }, top.Log);
        Assert.Equal(new[] { "enter" }, under.Log);

        top.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "enter", "enter" }, top.Log);

        // Destroying the hovered object must be as silent as deactivating it. The box below is
        // entered a second time, after the exit it got when the top one came back.
        Object.Destroy(top.SceneObject);
        host.Step(2);
        Assert.Equal(new[] { "enter", "enter" }, top.Log);
        Assert.Equal(new[] { "enter", "exit", "enter" }, under.Log);
        Assert.False(host.Log.Contains("Exception", LogLevel.Error));
    }

    /// <summary>
    /// Keeps its own list of events and, if a journal is set, also writes them there with the
    /// object's name in front, so that several objects can share one.
    /// </summary>
    sealed class HoverRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Log = new();
        public List<string>? Journal;
        void Note(string what) { Log.Add(what); Journal?.Add(SceneObject.Name + ":" + what); }
        public void OnPointerEnter(PointerEventData e) => Note("enter");
        public void OnPointerExit(PointerEventData e) => Note("exit");
    }

    /// <summary>
    /// Logs press, drag and click events in order of arrival and keeps the data of the latest one.
    /// LastDelta is written only by drags, so the up, click and end events that follow leave the
    /// last drag's movement in place.
    /// </summary>
    sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();
        public PointerEventData? LastData;
        public Vector2 LastDelta;

        void Note(string what, PointerEventData e) { Log.Add(what); LastData = e; }
        public void OnPointerDown(PointerEventData e) => Note("down", e);
        public void OnPointerUp(PointerEventData e) => Note("up", e);
        public void OnPointerClick(PointerEventData e) => Note("click", e);
        public void OnBeginDrag(PointerEventData e) => Note("begin", e);
        public void OnDrag(PointerEventData e) { Note("drag", e); LastDelta = e.Delta; }
        public void OnEndDrag(PointerEventData e) => Note("end", e);
    }
}
