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
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "drag", "up", "click", "end" }, pad.Log);
        UITestScene.AssertNear(new Vector2(400, 400), pad.LastData!.PressPosition);
        UITestScene.AssertNear(new Vector2(50, 0), pad.LastDelta);
    }

    [Fact]
    public void Small_moves_below_the_threshold_are_not_a_drag()
    {
        var pad = UITestScene.Box("pad", canvas.Transform, 500, 500, 400, 400).SceneObject.AddComponent<Recorder>();
        host.Drag(new Vector2(400, 400), new Vector2(405, 403), frames: 3);
        Assert.Equal(new[] { "down", "up", "click" }, pad.Log);
    }

    [Fact]
    public void Disabled_handler_is_skipped_and_the_event_bubbles_further()
    {
        var outer = UITestScene.Box("outer", canvas.Transform, 500, 500, 400, 400).SceneObject.AddComponent<Recorder>();
        var inner = UITestScene.Box("inner", outer.Transform, 200, 200, 100, 100).SceneObject.AddComponent<Recorder>();
        inner.Enabled = false;
        host.Tap(new Vector2(500, 500));
        Assert.Empty(inner.Log);
        Assert.Equal(new[] { "down", "up", "click" }, outer.Log);
    }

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
