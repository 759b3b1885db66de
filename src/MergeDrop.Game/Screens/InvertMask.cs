namespace MergeDrop.Game;

/// <summary>An image drawn only outside the mask it sits under (a cut-out).</summary>
public sealed class InvertMask : Image
{
    /// <summary>Stencil comparison "not equal" in the usual numbering (0 disabled .. 8 always).</summary>
    public const int StencilNotEqual = 6;

    public override Material GetModifiedMaterial(Material baseMaterial)
    {
        var copy = new Material(base.GetModifiedMaterial(baseMaterial));
        copy.SetInt("_StencilComp", StencilNotEqual);
        return copy;
    }
}
