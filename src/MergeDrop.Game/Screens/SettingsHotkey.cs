namespace MergeDrop.Game;

/// <summary>
/// Escape on the desktop: opens the in-game settings over the round and closes them again as continue
/// does. It does nothing while any other panel is on top, so it never opens over a modal panel.
/// </summary>
public sealed class SettingsHotkey : Behaviour
{
    protected override void Update()
    {
        if (!Keyboard.WasPressedThisFrame(Key.Escape)) return;
        var hud = HUDSystem.Instance;
        if (hud == null) return;
        var top = hud.GetTopPopup();
        if (top is GamePlayPanel) hud.Show<SettingPanel>();
        else if (top is SettingPanel settings) settings.OnContinueBtn();
    }
}
