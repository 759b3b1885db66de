namespace MergeDrop.Game;

/// <summary>Opens and closes on the popup stack; its content arrives with its own feature.</summary>
public sealed class SettingPanel : BasePopup
{
}
