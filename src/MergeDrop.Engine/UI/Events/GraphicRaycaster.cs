namespace MergeDrop.Engine;

/// <summary>
/// Finds the raycast-target graphics of its canvas under a screen point, topmost first (the
/// reverse of drawing order). Skipped: inactive objects, disabled graphics, graphics under a
/// canvas group that lets rays through, and points clipped away by a mask. Put it on a root
/// canvas (or a nested one that overrides sorting): it covers everything that canvas draws.
/// </summary>
public sealed class GraphicRaycaster : Behaviour, IRequiresRectTransform
{
    readonly List<RaycastResult> scratch = new(16);

    public Canvas? Canvas => GetComponent<Canvas>();

    /// <summary>Appends the hits at <paramref name="eventData"/>'s position, topmost first.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList) =>
        Raycast(eventData.Position, resultAppendList);

    public void Raycast(Vector2 screenPoint, List<RaycastResult> resultAppendList)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null || !IsActiveAndEnabled || !canvas.IsActiveAndEnabled || !canvas.IsSortingRoot) return;
        var t = canvas.Transform;
        var parent = t.Parent;
        bool blocks = parent == null || CanvasGroup.AllowsRaycasts(parent);
        if (parent != null && UIClipping.TryGetClipRect(t, out var clip) && !clip.Contains(screenPoint)) return;
        scratch.Clear();
        int depth = 0;
        Walk(canvas, t, screenPoint, blocks, ref depth);
        for (int i = scratch.Count - 1; i >= 0; i--)
        {
            var r = scratch[i];
            r.Module = this;
            r.SortingOrder = canvas.SortingOrder;
            resultAppendList.Add(r);
        }
        scratch.Clear();
    }

    void Walk(Canvas canvas, Transform t, Vector2 point, bool blocks, ref int depth)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return;
        Graphic? graphic = null;
        bool masks = false;
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas c when c != canvas && c.IsActiveAndEnabled && c.OverrideSorting: return;
                case CanvasGroup g when g.IsActiveAndEnabled: blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts; break;
                case Graphic gr when graphic == null && gr.IsActiveAndEnabled: graphic = gr; break;
                case Mask m when m.IsActiveAndEnabled: masks = true; break;
                case RectMask2D rm when rm.IsActiveAndEnabled: masks = true; break;
            }
        }
        var rt = t as RectTransform;
        if (graphic != null)
        {
            if (blocks && graphic.RaycastTarget && rt != null && rt.ContainsWorldPoint(point) && graphic.IsRaycastLocationValid(point))
                scratch.Add(new RaycastResult { Graphic = graphic, SceneObject = so, Depth = depth, ScreenPosition = point });
            depth++;
        }
        // Nothing under a mask can be hit where the mask does not reach.
        if (masks && rt != null && !rt.WorldRect.Contains(point)) return;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(canvas, children[i], point, blocks, ref depth);
    }
}
