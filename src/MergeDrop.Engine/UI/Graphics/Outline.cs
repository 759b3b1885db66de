namespace MergeDrop.Engine;

/// <summary>
/// An outline drawn around the graphic on the same object: the renderer draws copies of it under the
/// graphic, by default four, offset diagonally by <see cref="EffectDistance"/>. With more copies they
/// go evenly round a circle of that distance's length, an even rim with no corners.
/// </summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Offset of the outline copies in canvas units.</summary>
    public Vector2 EffectDistance { get; set; } = new(1, -1);

    public const int MaxCopies = 16;

    int copies = 4;

    /// <summary>Number of copies: 4 (diagonal) up to <see cref="MaxCopies"/> (round); other values are clamped.</summary>
    public int Copies { get => copies; set => copies = Math.Clamp(value, 4, MaxCopies); }

    /// <summary>Multiplies the outline's alpha by the graphic's effective alpha.</summary>
    public bool UseGraphicAlpha { get; set; } = true;
}
