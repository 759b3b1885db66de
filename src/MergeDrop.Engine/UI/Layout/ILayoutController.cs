namespace MergeDrop.Engine;

/// <summary>Something that sets rectangles during a layout pass: widths top-down first, then heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
