/*
 * Resolves the competing ILayoutElement components of one object into a single number per axis and
 * kind. The public getters pass a kind to Get, which falls back to 0 when no active element has an
 * opinion.
 */
namespace MergeDrop.Engine;

/// <summary>Reads the min, preferred and flexible sizes of a rectangle from its layout elements (axis 0 = width, 1 = height).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, 0, 0);

    /// <summary>Never less than the min size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => MathF.Max(Get(rect, axis, 0, 0), Get(rect, axis, 1, 0));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, 2, 0);

    /// <summary>True when a layout group should leave this child alone.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        // A disabled LayoutElement doesn't count, so disabling it puts the child back into the
        // layout.
        var comps = rect.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement e && e.IsActiveAndEnabled && e.IgnoreLayout) return true;
        return false;
    }

    /// <summary>
    /// Kind 0 is min, 1 preferred and anything else flexible.
    /// </summary>
    static float Get(RectTransform rect, int axis, int kind, float fallback)
    {
        float result = fallback;
        int priority = int.MinValue;
        var comps = rect.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e) continue;
            if (comps[i] is Behaviour b && !b.IsActiveAndEnabled) continue;
            float v = (axis, kind) switch
            {
                (0, 0) => e.MinWidth, (0, 1) => e.PreferredWidth, (0, _) => e.FlexibleWidth,
                (_, 0) => e.MinHeight, (_, 1) => e.PreferredHeight, _ => e.FlexibleHeight,
            };
            if (v < 0 || float.IsNaN(v)) continue;
            int p = e.LayoutPriority;
            // A higher priority replaces the result even with a smaller value: 120 at priority 0,
            // then 50 at priority 1, gives 50. At equal priority the larger value stays, so
            // component order doesn't matter.
            if (p > priority) { priority = p; result = v; }
            else if (p == priority && v > result) result = v;
        }
        return result;
    }
}
