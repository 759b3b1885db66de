/*
 * Holds size overrides that LayoutUtility reads when something asks for this object's sizes. It
 * computes nothing during a pass: setting a size or the ignore flag to a new value, enabling and
 * disabling all go through Dirty, which marks the layout root so that the next pass reads the new
 * state.
 */
namespace MergeDrop.Engine;

/// <summary>Overrides the sizes a layout group sees for this object (negative = leave to the other elements), or takes it out of the layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, IRequiresRectTransform
{
    bool ignoreLayout;
    /// <summary>
    /// Zero is a real request; only a negative value is skipped by LayoutUtility.
    /// </summary>
    float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;

    public bool IgnoreLayout { get => ignoreLayout; set { if (ignoreLayout != value) { ignoreLayout = value; Dirty(); } } }
    public float MinWidth { get => minWidth; set { if (minWidth != value) { minWidth = value; Dirty(); } } }
    public float MinHeight { get => minHeight; set { if (minHeight != value) { minHeight = value; Dirty(); } } }
    public float PreferredWidth { get => preferredWidth; set { if (preferredWidth != value) { preferredWidth = value; Dirty(); } } }
    public float PreferredHeight { get => preferredHeight; set { if (preferredHeight != value) { preferredHeight = value; Dirty(); } } }
    public float FlexibleWidth { get => flexibleWidth; set { if (flexibleWidth != value) { flexibleWidth = value; Dirty(); } } }
    public float FlexibleHeight { get => flexibleHeight; set { if (flexibleHeight != value) { flexibleHeight = value; Dirty(); } } }
    /// <summary>
    /// Outranks the 0 of Text and LayoutGroup, so a preferred width of 50 here beats a Text's 120.
    /// </summary>
    public int LayoutPriority { get; set; } = 1;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    protected internal override void OnEnable() => Dirty();
    protected internal override void OnDisable() => Dirty();

    void Dirty()
    {
        if (Alive && Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }
}
