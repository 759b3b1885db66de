namespace MergeDrop.Engine;

/// <summary>
/// Turns the primary pointer into UI events each Update: press and release go to the topmost
/// graphic's handler (bubbling to parents), a click when the release is over the object that got
/// the press, drags once the pointer moves past <see cref="PixelDragThreshold"/> (a drag of a
/// different object, such as a scroll list, cancels the pending click), and wheel scrolls.
/// Once the pointer has moved or pressed, the topmost object under it gets enter and exit events
/// as it changes (none while the pointer is outside the content area).
/// The last enabled event system is <see cref="Current"/>; only it processes input.
/// </summary>
public sealed class EventSystem : Behaviour
{
    readonly PointerEventData pointer;
    readonly List<RaycastResult> hits = new(16);
    bool pressActive;
    bool pointerSeen;

    public EventSystem() => pointer = new PointerEventData(this);

    public static EventSystem? Current
    {
        get
        {
            var rt = UIRuntime.TryGet();
            if (rt == null || rt.EventSystems.Count == 0) return null;
            return rt.EventSystems[^1];
        }
    }

    /// <summary>Pixels the pointer must move while held before a drag starts.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The pointer's state as handlers last saw it.</summary>
    public PointerEventData PointerData => pointer;

    /// <summary>True when the pointer is over any raycast-target graphic.</summary>
    public bool IsPointerOverGameObject() => IsPointerOverGameObject(Pointer.Position);

    public bool IsPointerOverGameObject(Vector2 screenPosition)
    {
        RaycastAll(screenPosition, hits);
        bool over = hits.Count > 0;
        hits.Clear();
        return over;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every hit, topmost first across all canvases.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) => RaycastAll(eventData.Position, results);

    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        var host = EngineHost.Current;
        if (host == null) return;
        var canvases = host.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsSortingRoot) continue;
            var comps = canvas.SceneObject.Components;
            for (int k = 0; k < comps.Count; k++)
                if (comps[k] is GraphicRaycaster r && r.IsActiveAndEnabled) r.Raycast(screenPosition, results);
        }
    }

    RaycastResult RaycastFirst(Vector2 position)
    {
        RaycastAll(position, hits);
        var first = hits.Count > 0 ? hits[0] : default;
        hits.Clear();
        return first;
    }

    protected internal override void OnEnable()
    {
        var list = UIRuntime.Get().EventSystems;
        list.Remove(this);
        list.Add(this);
    }

    protected internal override void OnDisable()
    {
        ReleasePress(false);
        SetHovered(null);
        UIRuntime.TryGet()?.EventSystems.Remove(this);
    }

    protected internal override void Update()
    {
        if (Current != this)
        {
            SetHovered(null);
            return;
        }
        Canvas.ForceUpdateCanvases();
        var position = Pointer.Position;
        pointer.Reset();
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.ScrollDelta = Vector2.Zero;

        bool pressed = Pointer.WasPressedThisFrame;
        bool released = Pointer.WasReleasedThisFrame && pressActive;
        // A pointer that never moved is only the host's default position, not a mouse.
        if (pressed || Pointer.Delta != Vector2.Zero) pointerSeen = true;
        bool hovering = pointerSeen && InsideContent(position);
        // One ray serves hover, press and release: nothing else runs before them this frame.
        var hit = hovering || pressed || released ? RaycastFirst(position) : default;
        SetHovered(hovering ? hit.SceneObject : null);

        if (pressed) Press(position, hit);
        else if (pressActive && Pointer.IsPressed) Move();
        if (released) ReleasePress(true, hit);

        float scroll = Pointer.Scroll;
        if (scroll != 0f)
        {
            pointer.ScrollDelta = new Vector2(0, scroll);
            // Press and release handlers may have changed what lies under the pointer.
            if (pressed || released || !hovering) hit = RaycastFirst(position);
            pointer.PointerCurrentRaycast = hit;
            ExecuteEvents.ExecuteHierarchy(hit.SceneObject, pointer, ExecuteEvents.ScrollHandler);
        }
    }

    static bool InsideContent(Vector2 p) => p.X >= 0f && p.Y >= 0f && p.X < Screen.Width && p.Y < Screen.Height;

    /// <summary>Moves hover to the handler at or above <paramref name="over"/>: exit to the old one, enter to the new one.</summary>
    void SetHovered(SceneObject? over)
    {
        var next = ExecuteEvents.GetEventHandler<IPointerEnterHandler>(over);
        var previous = pointer.PointerEnter;
        if (next == previous) return;
        pointer.PointerEnter = next;
        // A destroyed or inactive object hears nothing more (Execute skips it).
        if (previous != null) ExecuteEvents.ExecuteHierarchy(previous, pointer, ExecuteEvents.PointerExitHandler);
        if (next != null) ExecuteEvents.Execute(next, pointer, ExecuteEvents.PointerEnterHandler);
    }

    void Press(Vector2 position, RaycastResult hit)
    {
        var current = hit.SceneObject;
        pointer.PointerCurrentRaycast = hit;
        pointer.PointerPressRaycast = hit;
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        var pressed = ExecuteEvents.ExecuteHierarchy(current, pointer, ExecuteEvents.PointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        pointer.PointerPress = pressed;
        pointer.RawPointerPress = current;
        pointer.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        pressActive = true;
    }

    void Move()
    {
        var drag = pointer.PointerDrag;
        if (drag == null) return;
        if (!pointer.Dragging)
        {
            float threshold = PixelDragThreshold;
            if ((pointer.Position - pointer.PressPosition).LengthSquared() < threshold * threshold) return;
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.BeginDragHandler);
            pointer.Dragging = true;
            if (pointer.PointerPress != drag)
            {
                ExecuteEvents.Execute(pointer.PointerPress, pointer, ExecuteEvents.PointerUpHandler);
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
                pointer.RawPointerPress = null;
            }
        }
        if (pointer.Delta != Vector2.Zero) ExecuteEvents.Execute(drag, pointer, ExecuteEvents.DragHandler);
    }

    void ReleasePress(bool allowClick, RaycastResult hit = default)
    {
        if (!pressActive) return;
        pressActive = false;
        SceneObject? current = null;
        if (allowClick)
        {
            pointer.PointerCurrentRaycast = hit;
            current = hit.SceneObject;
        }
        var press = pointer.PointerPress;
        ExecuteEvents.Execute(press, pointer, ExecuteEvents.PointerUpHandler);
        if (allowClick && press != null && pointer.EligibleForClick && ExecuteEvents.GetEventHandler<IPointerClickHandler>(current) == press)
            ExecuteEvents.Execute(press, pointer, ExecuteEvents.PointerClickHandler);
        if (pointer.Dragging) ExecuteEvents.Execute(pointer.PointerDrag, pointer, ExecuteEvents.EndDragHandler);
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }
}
