/*
 * Builds the coin shop's prefab: a backdrop, the shared shop card, a best-offer button and an
 * empty scrolling list. The list's content, the pack data and the cell prefab are handed to the
 * panel, whose Start creates the cells from them.
 */
using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920).
public sealed partial class ShopPanel
{
    public static Prefab Template(GameContent content) => Ui.Panel<ShopPanel>("ShopPanel", p =>
    {
        var backdrop = Ui.Shade(p.Transform);
        // Starts hidden; OnOpen shows it when no home panel is on the popup stack.
        backdrop.SceneObject.SetActive(false);
        p.backdrop = backdrop.SceneObject;
        var card = ShopFrame.Card(p.Transform, "COIN SHOP");
        p.closeBtn = Ui.IconButton(card.Transform, "CloseButton", Skin.CloseIcon, Palette.Red, new Vector2(-79, -79), 110, new Vector2(1f, 1f));
        p.bestBtn = Ui.TextButton(card.Transform, "BestOfferButton", "", Palette.Orange, new Vector2(0, -275), new Vector2(920, 230), 60,
            new Vector2(0.5f, 1f));
        Ui.Icon(p.bestBtn.Transform, "Icon", CharacterArt.Icon(0, 10, 200), new Vector2(120, 0), 180, new Vector2(0f, 0.5f));
        // Relies on the button's label being its first child, ahead of the icon added above.
        var bestTxt = p.bestBtn.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        bestTxt.RectTransform.Stretch(230, 16, 30, 16);
        bestTxt.Value = "BEST OFFER\n50000 coins";
        p.bestTxt = bestTxt;
        var list = UIBuilder.CreateVerticalScrollList("PackList", card.Transform, 20f, new RectOffset(0, 0, 8, 8));
        // The last inset is the top one: 420 keeps the list below the best-offer button.
        list.RectTransform.Stretch(24, 24, 24, 420);
        p.content = list.Content;
        p.data = content.coinShop;
        p.cellShopPrefab = CellShopUI.Template(content);
    });
}
