namespace MergeDrop.Engine;

/// <summary>
/// Runs layout passes only where something changed. Changes mark a layout root dirty (the
/// topmost of a chain of layout groups above the change); <see cref="Canvas.ForceUpdateCanvases"/>
/// (before drawing, before the event system raycasts, and in each canvas's LateUpdate) rebuilds
/// the dirty roots. A pass computes widths bottom-up, sets them top-down, then does the same for heights.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Asks for a layout of the root that <paramref name="rect"/> belongs to before the next draw.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        var rt = UIRuntime.TryGet();
        if (rt == null || !rect.IsAlive()) return;
        RectTransform? root = HasController(rect.SceneObject) ? rect : null;
        for (var p = rect.Parent as RectTransform; p != null && HasGroup(p.SceneObject); p = p.Parent as RectTransform) root = p;
        if (root != null && !rt.DirtyRoots.Contains(root)) rt.DirtyRoots.Add(root);
    }

    /// <summary>Lays out <paramref name="rect"/>'s subtree now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        var rt = UIRuntime.TryGet();
        if (rt == null || !rect.IsAlive()) return;
        Rebuild(rt, rect);
        RecordAll(rt);
    }

    /// <summary>Number of layout passes run by this host (for tests and diagnostics).</summary>
    public static int PassCount => UIRuntime.TryGet()?.LayoutCount ?? 0;

    /// <summary>Marks controllers whose size or children changed, then rebuilds every dirty root.</summary>
    internal static void Update()
    {
        var rt = UIRuntime.TryGet();
        if (rt == null || rt.Rebuilding) return;
        var trackers = rt.Trackers;
        for (int i = 0; i < trackers.Count; i++)
            if (trackers[i].Changed()) MarkLayoutForRebuild(trackers[i].Rect);
        if (rt.DirtyRoots.Count == 0) return;
        var roots = rt.DirtyRoots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.IsAlive() && root.SceneObject.ActiveInHierarchy) Rebuild(rt, root);
        }
        roots.Clear();
        RecordAll(rt);
    }

    internal static void Track(LayoutTracker tracker)
    {
        var rt = UIRuntime.TryGet();
        if (rt != null && !rt.Trackers.Contains(tracker)) rt.Trackers.Add(tracker);
    }

    internal static void Untrack(LayoutTracker tracker) => UIRuntime.TryGet()?.Trackers.Remove(tracker);

    /// <summary>A rectangle's size or anchors changed by code (not by a layout pass).</summary>
    internal static void NoteRectChanged(RectTransform rect)
    {
        var rt = UIRuntime.TryGet();
        if (rt == null || rt.Rebuilding) return;
        if (HasController(rect.SceneObject) || (rect.Parent is RectTransform p && HasGroup(p.SceneObject))) MarkLayoutForRebuild(rect);
    }

    /// <summary>A child of <paramref name="parent"/> was added, removed, shown or hidden.</summary>
    internal static void NoteChildrenChanged(RectTransform parent)
    {
        var rt = UIRuntime.TryGet();
        if (rt == null || rt.Rebuilding || !parent.IsAlive()) return;
        if (HasGroup(parent.SceneObject)) MarkLayoutForRebuild(parent);
    }

    static void Rebuild(UIRuntime rt, RectTransform root)
    {
        rt.Rebuilding = true;
        try
        {
            Calculate(root, 0);
            Set(root, 0);
            Calculate(root, 1);
            Set(root, 1);
        }
        catch (Exception e) { Debug.LogException(e); }
        finally { rt.Rebuilding = false; }
        rt.LayoutCount++;
    }

    static void RecordAll(UIRuntime rt)
    {
        var trackers = rt.Trackers;
        for (int i = 0; i < trackers.Count; i++) trackers[i].Record();
    }

    static void Calculate(Transform t, int axis)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Calculate(children[i], axis);
        var comps = t.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || (comps[i] is Behaviour b && !b.IsActiveAndEnabled)) continue;
            if (axis == 0) e.CalculateLayoutInputHorizontal(); else e.CalculateLayoutInputVertical();
        }
    }

    static void Set(Transform t, int axis)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        var comps = t.SceneObject.Components;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ILayoutController c || (comps[i] is Behaviour b && !b.IsActiveAndEnabled)) continue;
                // Self controllers size the object before its groups place the children.
                if ((c is ILayoutSelfController) != (pass == 0)) continue;
                if (axis == 0) c.SetLayoutHorizontal(); else c.SetLayoutVertical();
            }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Set(children[i], axis);
    }

    static bool HasController(SceneObject so)
    {
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutController && comps[i] is Behaviour b && b.IsActiveAndEnabled) return true;
        return false;
    }

    static bool HasGroup(SceneObject so)
    {
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutGroup && comps[i] is Behaviour b && b.IsActiveAndEnabled) return true;
        return false;
    }
}
