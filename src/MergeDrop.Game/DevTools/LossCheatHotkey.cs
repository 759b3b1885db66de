namespace MergeDrop.Game;

/// <summary>
/// With cheats on, L ends the round as a loss would (save, revive panel), so scripted runs reach the
/// revive offer without filling the box. Only while the round itself is on top.
/// </summary>
public sealed class LossCheatHotkey : Behaviour
{
    protected override void Update()
    {
        if (!Keyboard.WasPressedThisFrame(Key.L)) return;
        if (HUDSystem.Instance?.GetTopPopup() is not GamePlayPanel) return;
        GameManager.Instance?.GameOver();
    }
}
