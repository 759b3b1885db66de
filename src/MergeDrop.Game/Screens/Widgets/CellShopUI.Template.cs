/*
 * Builds the prefab for one coin pack row: picture on the left, coin count beside it, price button
 * on the right. The texts and the empty icon are placeholders that SetupCell overwrites from an
 * ItemShop, where it also attaches the purchase tap. The template's part is to fill the cell's
 * fields, because SetupCell skips any that are null.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920); the cell is a row of the coin shop's list.
public sealed partial class CellShopUI
{
    const float PackCellHeight = 190f;

    /// <summary>A coin pack: its picture, the coins it holds, and the price button.</summary>
    public static Prefab Template(GameContent content) => Prefab.CreateUI<CellShopUI>("PackCell", cell =>
    {
        var t = cell.Transform;
        cell.SceneObject.RectTransform.SizeDelta = new Vector2(900, PackCellHeight);
        var body = cell.SceneObject.AddComponent<Image>();
        body.Sprite = Skin.InnerCardSprite;
        body.Color = ShopFrame.CellBody;
        body.RaycastTarget = false;

        // Left-middle anchor: x offsets count from the row's left edge, y offsets from its
        // mid-height.
        var left = new Vector2(0f, 0.5f);
        var back = UIBuilder.CreateImage("IconBack", t, Skin.CircleSprite, ShopFrame.IconBack, raycastTarget: false);
        Ui.Place(back.RectTransform, left, new Vector2(105, 0), new Vector2(160, 160));
        cell.iconCoin = Ui.Icon(t, "Icon", null, new Vector2(105, 0), 150, left);
        Ui.Icon(t, "Coin", Skin.CoinIcon, new Vector2(238, 25), 56, left);
        cell.coinNunmberTxt = Ui.Label(t, "Coins", "0", 64, Palette.Ink, new Vector2(440, 25), new Vector2(320, 80), TextAnchor.MiddleLeft, anchor: left);
        Ui.Label(t, "CoinsLabel", "coins", 36, Palette.InkSoft, new Vector2(370, -40), new Vector2(320, 50), TextAnchor.MiddleLeft, false, left);

        cell.buyButton = Ui.TextButton(t, "BuyButton", "$0.00", Palette.Green, new Vector2(-165, 0), new Vector2(270, 120), 56, new Vector2(1f, 0.5f));
        // Takes the price text from the button's first child, so that child must remain the label
        // for SetupCell to write the price into it.
        cell.moneyTxt = cell.buyButton.Transform.GetChild(0).SceneObject.GetComponent<Text>();
        cell.coinChangedEvent = content.coinEC;
    });
}
