namespace MergeDrop.Engine;

/// <summary>Clip rectangles of masks, in screen pixels: what the renderer scissors to and the raycaster tests.</summary>
public static class UIClipping
{
    /// <summary>The overlap of two rectangles (zero-sized when they do not meet).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>
    /// The intersection of the enabled masks above <paramref name="target"/> (its own mask clips
    /// only its descendants); false when nothing clips it.
    /// </summary>
    public static bool TryGetClipRect(Transform target, out Rect clip)
    {
        clip = default;
        bool any = false;
        for (var t = target.Parent; t != null; t = t.Parent)
        {
            if (t is not RectTransform rt || !IsClipping(t.SceneObject)) continue;
            var r = rt.WorldRect;
            clip = any ? Intersect(clip, r) : r;
            any = true;
        }
        return any;
    }

    static bool IsClipping(SceneObject so)
    {
        if (!so.ActiveInHierarchy) return false;
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
            if ((comps[i] is Mask m && m.IsActiveAndEnabled) || (comps[i] is RectMask2D r && r.IsActiveAndEnabled)) return true;
        return false;
    }
}
