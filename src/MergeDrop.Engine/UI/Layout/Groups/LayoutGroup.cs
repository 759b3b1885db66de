namespace MergeDrop.Engine;

/// <summary>
/// Base of the groups that place their active children (those without an ignoring
/// <see cref="LayoutElement"/>). A group lays out only when something it depends on changed:
/// a child added, removed, shown, hidden, reordered or resized, a setting, or its own size.
/// Children get top-left anchors; positions are measured from the top-left inside the padding.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup, IRequiresRectTransform
{
    RectOffset padding;
    TextAnchor childAlignment = TextAnchor.UpperLeft;
    LayoutTracker? tracker;
    Vector2 totalMin, totalPreferred, totalFlexible;

    /// <summary>The children placed by the last pass, in sibling order.</summary>
    protected readonly List<RectTransform> RectChildren = new(8);

    public RectOffset Padding { get => padding; set { if (padding != value) { padding = value; SetDirty(); } } }

    public TextAnchor ChildAlignment { get => childAlignment; set { if (childAlignment != value) { childAlignment = value; SetDirty(); } } }

    public RectTransform RectTransform => (RectTransform)Transform;

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt || !rt.SceneObject.ActiveInHierarchy || LayoutUtility.IgnoresLayout(rt)) continue;
            RectChildren.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public float MinWidth => totalMin.X;
    public float PreferredWidth => totalPreferred.X;
    public float FlexibleWidth => totalFlexible.X;
    public float MinHeight => totalMin.Y;
    public float PreferredHeight => totalPreferred.Y;
    public float FlexibleHeight => totalFlexible.Y;
    public int LayoutPriority => 0;

    protected float GetTotalMinSize(int axis) => axis == 0 ? totalMin.X : totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? totalPreferred.X : totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? totalFlexible.X : totalFlexible.Y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) { totalMin.X = min; totalPreferred.X = preferred; totalFlexible.X = flexible; }
        else { totalMin.Y = min; totalPreferred.Y = preferred; totalFlexible.Y = flexible; }
    }

    /// <summary>0, 0.5 or 1: where the alignment puts children along an axis (y measured from the top).</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;

    /// <summary>Offset from the top-left edge for content needing <paramref name="requiredSpaceWithoutPadding"/> along the axis.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        float available = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        float surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child along an axis at <paramref name="pos"/> from the top-left, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float? size = null)
    {
        rect.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        var sd = rect.SizeDelta;
        float s = size ?? (axis == 0 ? sd.X : sd.Y);
        if (size.HasValue)
        {
            if (axis == 0) sd.X = s; else sd.Y = s;
            rect.SizeDelta = sd;
        }
        var ap = rect.AnchoredPosition;
        var pivot = rect.Pivot;
        if (axis == 0) ap.X = pos + s * pivot.X;
        else ap.Y = -pos - s * (1 - pivot.Y);
        rect.AnchoredPosition = ap;
    }

    /// <summary>Asks for a layout pass before the next draw.</summary>
    public void SetDirty()
    {
        if (Alive && Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    protected internal override void OnEnable()
    {
        tracker ??= new LayoutTracker(RectTransform);
        LayoutRebuilder.Track(tracker);
        SetDirty();
    }

    protected internal override void OnDisable()
    {
        if (tracker != null) LayoutRebuilder.Untrack(tracker);
        SetDirty();
    }
}
