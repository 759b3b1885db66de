namespace MergeDrop.Engine;

/// <summary>
/// Sizes a layout asks of an element, per axis. Negative means "no opinion". Among several
/// elements on one object the highest <see cref="LayoutPriority"/> with an opinion wins, ties by the larger value.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called bottom-up before widths are read.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called bottom-up before heights are read (after widths were set).</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
