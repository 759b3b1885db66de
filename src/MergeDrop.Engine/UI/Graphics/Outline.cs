namespace MergeDrop.Engine;

/// <summary>An outline drawn around the graphic on the same object (the renderer draws it under the graphic, offset four ways).</summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Offset of the outline copies in canvas units.</summary>
    public Vector2 EffectDistance { get; set; } = new(1, -1);

    /// <summary>Multiplies the outline's alpha by the graphic's effective alpha.</summary>
    public bool UseGraphicAlpha { get; set; } = true;
}
