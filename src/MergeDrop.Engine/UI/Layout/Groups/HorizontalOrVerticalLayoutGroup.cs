/*
 * Measures and arranges children along one axis at a time, for rows and columns alike.
 * CalcAlongAxis stores the group's total min, preferred and flexible sizes, and
 * SetChildrenAlongAxis reads those totals back to divide the real size, so an axis must be
 * calculated before it is set. Both take each child's sizes from GetChildSizes, which keeps
 * measuring and placing in agreement. The isVertical argument must be the same in both calls.
 */
namespace MergeDrop.Engine;

/// <summary>
/// Places children in a row or a column. Children keep their own size unless the group controls
/// it (then: min and preferred sizes of their layout elements, plus a share of the surplus by
/// flexible size). Force-expand makes every child at least flexible 1. All four switches are off by default.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float spacing;
    bool childControlWidth, childControlHeight, childForceExpandWidth, childForceExpandHeight;

    public float Spacing { get => spacing; set { if (spacing != value) { spacing = value; SetDirty(); } } }
    public bool ChildControlWidth { get => childControlWidth; set { if (childControlWidth != value) { childControlWidth = value; SetDirty(); } } }
    public bool ChildControlHeight { get => childControlHeight; set { if (childControlHeight != value) { childControlHeight = value; SetDirty(); } } }
    public bool ChildForceExpandWidth { get => childForceExpandWidth; set { if (childForceExpandWidth != value) { childForceExpandWidth = value; SetDirty(); } } }
    public bool ChildForceExpandHeight { get => childForceExpandHeight; set { if (childForceExpandHeight != value) { childForceExpandHeight = value; SetDirty(); } } }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        // True when the axis runs across the stacking direction: the width of a column (true ^
        // false) or the height of a row (false ^ true).
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = RectChildren.Count;
        for (int i = 0; i < count; i++)
        {
            GetChildSizes(RectChildren[i], axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (alongOtherAxis)
            {
                // Across the stack the largest child decides; along it sizes add up. With padding
                // 10, spacing 5 and preferred sizes 50 and 80, the preferred total is 90 across
                // and 10 + 50 + 5 + 80 = 145 along.
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // Keeps preferred from falling below min, which the interpolation in SetChildrenAlongAxis
        // relies on.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float alignmentOnAxis = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = RectChildren.Count;
        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < count; i++)
            {
                var child = RectChildren[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                // A flexible child may fill the inner size, others stop at their preferred size:
                // with 200 inside, min 50 and preferred 80, the results are 200 and 80. Taking the
                // maximum with min keeps the upper bound from dropping below the lower one, for
                // which Math.Clamp throws.
                float required = Math.Clamp(innerSize, min, flexible > 0 ? MathF.Max(min, size) : MathF.Max(min, preferred));
                float start = GetStartOffset(axis, required);
                if (controlSize) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    // The child keeps its own size and is aligned within its slot: a slot of 200,
                    // a child of 80 and alignment 0.5 shift it by 60.
                    SetChildAlongAxis(child, axis, start + (required - own) * alignmentOnAxis);
                }
            }
            return;
        }
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float itemFlexibleMultiplier = 0;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // With nothing flexible, the surplus moves the whole block by the alignment. Otherwise
            // it is shared out by flexible size: a surplus of 60 over flexible 1 and 2 gives 20
            // and 40.
            if (GetTotalFlexibleSize(axis) == 0)
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else itemFlexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        float minMaxLerp = 0;
        float totalMin = GetTotalMinSize(axis), totalPreferred = GetTotalPreferredSize(axis);
        // Between the two totals all children grow from min to preferred by the same fraction:
        // totals 100 and 200 in a size of 150 give 0.5. Below the minimum it stays 0, so children
        // keep their min size and overflow. Equal totals are skipped to avoid dividing by zero.
        if (totalMin != totalPreferred) minMaxLerp = Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        for (int i = 0; i < count; i++)
        {
            var child = RectChildren[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * minMaxLerp + flexible * itemFlexibleMultiplier;
            if (controlSize) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignmentOnAxis);
            }
            // Advances by the slot, not by the child's own size, so an uncontrolled child still
            // takes up its full share.
            pos += childSize + spacing;
        }
    }

    static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            // Equal min and preferred with no flexible size make the slot exactly the child's
            // current size, unless force-expand widens it.
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too, widening their slot but not the child: two
        // children of 100 in a size of 300, without padding or spacing, get slots of 150 each.
        if (forceExpand) flexible = MathF.Max(flexible, 1);
    }
}
