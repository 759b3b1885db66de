/*
 * Writes the size that the object's layout elements ask for onto its own rectangle, one axis at a
 * time. Both layout calls end in Fit, which reads the size through LayoutUtility and applies it
 * with the current anchors. A changed mode, enabling and disabling mark the rectangle for rebuild,
 * and the tracker stays registered with LayoutRebuilder from enable to disable.
 */
namespace MergeDrop.Engine;

/// <summary>Sizes its own rectangle to the min or preferred size of the layout elements on the same object (typically a scroll list's content with a layout group).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController, IRequiresRectTransform
{
    FitMode horizontalFit, verticalFit;
    LayoutTracker? tracker;

    public FitMode HorizontalFit { get => horizontalFit; set { if (horizontalFit != value) { horizontalFit = value; SetDirty(); } } }
    public FitMode VerticalFit { get => verticalFit; set { if (verticalFit != value) { verticalFit = value; SetDirty(); } } }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis returns before any write, so its size stays under whatever else
        // sets it.
        if (mode == FitMode.Unconstrained) return;
        var rt = (RectTransform)Transform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }

    void SetDirty()
    {
        if (Alive && Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    protected internal override void OnEnable()
    {
        // Created on the first enable and reused afterwards, so OnDisable unregisters the same
        // instance that was registered.
        tracker ??= new LayoutTracker((RectTransform)Transform);
        LayoutRebuilder.Track(tracker);
        SetDirty();
    }

    protected internal override void OnDisable()
    {
        if (tracker != null) LayoutRebuilder.Untrack(tracker);
        SetDirty();
    }
}
