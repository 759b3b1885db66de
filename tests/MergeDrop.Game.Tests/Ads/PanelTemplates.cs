namespace MergeDrop.Game.Tests.Ads;

/// <summary>Gives a popup stack the ad layer's two panels.</summary>
static class PanelTemplates
{
    public static void AddAdPanels(HUDSystem hud)
    {
        hud.popupPrefabs.Add(AdBreak.Template());
        hud.popupPrefabs.Add(NativeInter.Template());
    }

    /// <summary>Whether a panel of type <typeparamref name="T"/> is on the popup stack.</summary>
    public static bool IsOpen<T>(HUDSystem hud) where T : BasePopup
    {
        foreach (var popup in hud.StackBottomToTop())
            if (popup is T) return true;
        return false;
    }
}
