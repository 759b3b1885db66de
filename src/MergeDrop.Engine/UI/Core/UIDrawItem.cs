namespace MergeDrop.Engine;

/// <summary>
/// One graphic as the renderer should draw it this frame, produced by <see cref="Canvas.CollectDrawItems"/>.
/// Geometry is the graphic's local rectangle moved by <see cref="WorldMatrix"/> into screen pixels
/// (origin bottom left, y up); for images, <see cref="Image"/> turns that rectangle into slices or fills.
/// </summary>
public struct UIDrawItem
{
    public Graphic Graphic;
    public Canvas Canvas;
    /// <summary>Local space of the graphic's rectangle to screen pixels.</summary>
    public Matrix3x2 WorldMatrix;
    /// <summary>The graphic's rectangle in its local space (relative to its pivot).</summary>
    public Rect LocalRect;
    /// <summary>Axis-aligned box of the rectangle in pixels.</summary>
    public Rect WorldRect;
    /// <summary>Graphic colour × press tint, alpha × the alpha of its canvas groups.</summary>
    public Color Color;
    /// <summary>The material after the graphic's own modification (see <see cref="Graphic.GetModifiedMaterial"/>).</summary>
    public Material Material;
    /// <summary>When set, draw only inside <see cref="ClipRect"/> (pixels): the intersection of the masks above.</summary>
    public bool Clipped;
    public Rect ClipRect;
    /// <summary>Set for graphics whose material tests the stencil "not equal": draw only outside <see cref="HoleRect"/>, the nearest mask's rectangle.</summary>
    public bool HasHole;
    public Rect HoleRect;
    /// <summary>The outline effect on the same object, if any.</summary>
    public Outline? Outline;
    /// <summary>Draw order of the graphic inside its canvas (0 first).</summary>
    public int Depth;
}
