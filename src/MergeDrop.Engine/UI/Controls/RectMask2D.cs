namespace MergeDrop.Engine;

/// <summary>Clips the descendants to this rectangle, without a graphic of its own.</summary>
public sealed class RectMask2D : Behaviour, IRequiresRectTransform
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
