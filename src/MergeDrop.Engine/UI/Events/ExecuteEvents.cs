namespace MergeDrop.Engine;

/// <summary>
/// Delivers pointer events. A handler is a component implementing the event's interface on an
/// active object (enabled, if a behaviour); an event bubbles up the parents to the first object
/// that has one, and every handler on that object receives it.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDownHandler = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUpHandler = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClickHandler = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDragHandler = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> DragHandler = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDragHandler = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> ScrollHandler = static (h, e) => h.OnScroll(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnterHandler = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExitHandler = static (h, e) => h.OnPointerExit(e);

    /// <summary>Sends the event to every handler on <paramref name="target"/>; true if there was one.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> functor) where T : class
    {
        if (!target.IsAlive() || !target!.ActiveInHierarchy) return false;
        var comps = target.Components;
        bool any = false;
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !IsLive(c)) continue;
            any = true;
            try { functor(handler, data); }
            catch (Exception e) { Debug.LogException(e); }
        }
        return any;
    }

    /// <summary>Sends the event to the first object at or above <paramref name="start"/> with a handler; returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> functor) where T : class
    {
        var target = GetEventHandler<T>(start);
        if (target != null) Execute(target, data, functor);
        return target;
    }

    /// <summary>The first object at or above <paramref name="start"/> that can handle the event.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class
    {
        if (!start.IsAlive()) return null;
        for (Transform? t = start!.Transform; t != null; t = t.Parent)
            if (CanHandle<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    public static bool CanHandle<T>(SceneObject so) where T : class
    {
        if (!so.ActiveInHierarchy) return false;
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && IsLive(comps[i])) return true;
        return false;
    }

    static bool IsLive(Component c) => c.IsAlive() && (c is not Behaviour b || b.IsActiveAndEnabled);
}
