/*
 * Builds the home frame's prefab: a background, the coin counter with its add and settings buttons
 * along the top, and a bar of three tabs at the bottom. Each control goes into the panel field
 * that the other half of the class reads, so listeners and tab switching need no lookup by name.
 * Tab gives all three tabs the same child order, which SetTabState relies on.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre unless anchored otherwise).
public sealed partial class BaseHomePanel
{
    public static Prefab Template(GameContent content) => Ui.Panel<BaseHomePanel>("BaseHomePanel", p =>
    {
        var t = p.Transform;
        var bg = UIBuilder.CreateImage("Background", t, Skin.HomeBackgroundSprite, Palette.HomeBackground);
        bg.RectTransform.Stretch();
        var top = new Vector2(0.5f, 1f);
        p.coinTxt = Ui.Counter(t, "Coins", Skin.CoinIcon, new Vector2(0, -90), new Vector2(330, 86), top);
        p.addCoinBtn = Ui.IconButton(t, "AddCoinButton", Skin.PlusIcon, Palette.Green, new Vector2(200, -90), 84, top);
        p.settingBtn = Ui.IconButton(t, "SettingsButton", Skin.SettingsIcon, Palette.Blue, new Vector2(-90, -90), 110, new Vector2(1f, 1f));
        var bar = UIBuilder.CreateImage("TabBar", t, Skin.TabBarSprite, new Color(0.16f, 0.08f, 0.3f, 0.55f), raycastTarget: false);
        Ui.Place(bar.RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(1080, 220));
        p.shopBtn = Tab(bar.Transform, "ShopTab", Skin.ShopIcon, "Shop", -340);
        p.homeBtn = Tab(bar.Transform, "HomeTab", Skin.HomeIcon, "Home", 0);
        p.themeBtn = Tab(bar.Transform, "ThemeTab", Skin.ThemeIcon, "Themes", 340);
        // OnEnable registers the counter with this event; left null, the coins would refresh only
        // when the panel is enabled.
        p.CoinEC = content.coinEC;
    });

    /// <summary>A tab: child 0 is the highlight, child 1 the icon (raised when selected), then its name.</summary>
    static Button Tab(Transform parent, string name, Sprite? icon, string label, float x)
    {
        // Without a sprite and in a clear colour the image is invisible and only gives the button
        // its touch area. Tabs 300 wide and 340 apart leave gaps of 40.
        var image = UIBuilder.CreateImage(name, parent, null, Color.Clear);
        Ui.Place(image.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(300, 200));
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectionTransition.Scale;
        var highlight = UIBuilder.CreateImage("Highlight", image.Transform, Skin.TabHighlightSprite, Palette.Gold, raycastTarget: false);
        Ui.Place(highlight.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(250, 220));
        highlight.SceneObject.SetActive(false);
        // Zero is also where SetTabState puts the icon of an unselected tab, so another position
        // here would be lost at the first switch.
        Ui.Icon(image.Transform, "Icon", icon, Vector2.Zero, 130);
        Ui.OutlinedLabel(image.Transform, "Name", label, 38, new Vector2(0, -70), new Vector2(280, 50));
        return button;
    }
}
