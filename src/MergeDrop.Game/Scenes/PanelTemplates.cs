/*
 * Builds the popup prefabs in one pass when the object is constructed, taking art and settings
 * from the game content it is given. GameBoot makes one instance per start and its home scene
 * callback keeps hold of it, so a home scene that loads again receives the same prefabs through
 * HUDSystem's popupPrefabs instead of new ones.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

/// <summary>
/// The popup stack's template list. Each panel's layout lives beside the panel, in
/// <c>&lt;Panel&gt;.Template.cs</c>.
/// </summary>
public sealed class PanelTemplates
{
    public PanelTemplates(GameContent content)
    {
        All = new List<Prefab>
        {
            LoadingPanel.Template(),
            BaseHomePanel.Template(content),
            HomePanel.Template(),
            ShopPanel.Template(content),
            ThemePanel.Template(content),
            GamePlayPanel.Template(content),
            TutorialPanel.Template(),
            NotifPanel.Template(),
            BoostPanel.Template(),
            LastChangePanel.Template(BoostContent.Find(content.boosts, BoostType.Hammer)),
            OverPanel.Template(),
            AdBreak.Template(),
            NativeInter.Template(),
            GotNewPanel.Template(content),
            SettingPanel.Template(),
            SettingHomePanel.Template(),
            OptionsPanel.Template(),
            KeysPanel.Template(content.boosts),
            ReplaysPanel.Template(),
            HistoryPanel.Template(),
        };
    }

    /// <summary>
    /// The getter hands out the one list filled by the constructor, so adding or removing an entry
    /// here also changes what later home scene builds read.
    /// </summary>
    public List<Prefab> All { get; }

    /// <summary>A panel of a later feature: it opens, shows its title and closes.</summary>
    static Prefab Placeholder<T>(string name, string title) where T : BasePopup, new() => Ui.Panel<T>(name, p =>
    {
        var card = Ui.ModalCard(p, new Vector2(820, 600));
        Ui.Label(card, "Title", title, 72, Palette.Ink, new Vector2(0, 180), new Vector2(740, 100));
        var close = Ui.TextButton(card, "CloseButton", "OK", Palette.Green, new Vector2(0, -180), new Vector2(360, 140));
        // The HUD is looked up at the click, not while the prefab is built; with no HUD the click
        // does nothing.
        close.OnClick.AddListener(() => HUDSystem.Instance?.Hide<T>());
    });
}
