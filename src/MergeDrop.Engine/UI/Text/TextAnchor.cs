namespace MergeDrop.Engine;

/// <summary>Where text (or a layout group's children) sits in a rectangle. Row by row from the top.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
