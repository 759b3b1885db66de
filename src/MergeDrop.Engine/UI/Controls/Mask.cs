namespace MergeDrop.Engine;

/// <summary>
/// Clips the descendants to this rectangle (the renderer uses a scissor). Graphics whose material
/// tests the stencil "not equal" draw only outside it instead. The object's own graphic is drawn
/// unless <see cref="ShowMaskGraphic"/> is off.
/// </summary>
public sealed class Mask : Behaviour, IRequiresRectTransform
{
    public bool ShowMaskGraphic { get; set; } = true;

    public RectTransform RectTransform => (RectTransform)Transform;
}
