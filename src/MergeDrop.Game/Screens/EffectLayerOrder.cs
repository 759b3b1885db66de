namespace MergeDrop.Game;

/// <summary>
/// Keeps the effects canvas above the panels while play is open to the player, and under the panels as
/// soon as one with a shade is open: a merge burst or a ripple must not shine through a modal panel.
/// One look at the open panels a frame, no allocation.
/// </summary>
public sealed class EffectLayerOrder : Behaviour
{
    public const int AbovePanels = 15;
    /// <summary>Under the popups' canvas (10) and above the board's own canvas.</summary>
    public const int UnderPanels = 9;

    public Canvas? canvas;

    protected override void LateUpdate()
    {
        if (canvas == null) return;
        int order = HUDSystem.Exists && HUDSystem.Instance!.IsShadedPanelOpen() ? UnderPanels : AbovePanels;
        if (canvas.SortingOrder != order) canvas.SortingOrder = order;
    }
}
