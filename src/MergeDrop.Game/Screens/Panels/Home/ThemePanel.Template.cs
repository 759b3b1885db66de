/*
 * Builds the themes tab's prefab: the shared shop card with an empty scrolling list, plus the
 * theme data and cell prefab from which the panel's Start makes the cells.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920).
public sealed partial class ThemePanel
{
    public static Prefab Template(GameContent content) => Ui.Panel<ThemePanel>("ThemePanel", p =>
    {
        var card = ShopFrame.Card(p.Transform, "THEMES");
        var list = UIBuilder.CreateVerticalScrollList("ThemeList", card.Transform, 24f, new RectOffset(0, 0, 8, 8));
        list.RectTransform.Stretch(24, 24, 24, 160);
        p.content = list.Content;
        p.data = content.themeShop;
        p.cellThemePrefab = CellThemeUI.Template(content);
    });
}
