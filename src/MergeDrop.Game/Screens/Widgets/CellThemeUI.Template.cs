/*
 * Builds the prefab for one theme row, which is a single large button with the icon, name and
 * character preview on the left and a status badge on the right. Three badges share one spot, and
 * SetupCell picks the visible one by switching only the price and the tick. SetupCell also fills
 * the preview slots, using the theme list stored here to find the characters by theme name.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920); the cell is a row of the theme tab's list.
public sealed partial class CellThemeUI
{
    const float ThemeCellHeight = 280f;
    const int PreviewSlots = 6;

    /// <summary>
    /// A theme: icon, name, a row of its characters from small to large, and at the right either the price,
    /// the "in use" tick, or (beneath both) the word "owned".
    /// </summary>
    public static Prefab Template(GameContent content) => Prefab.CreateUI<CellThemeUI>("ThemeCell", cell =>
    {
        var t = cell.Transform;
        cell.SceneObject.RectTransform.SizeDelta = new Vector2(900, ThemeCellHeight);
        var body = cell.SceneObject.AddComponent<Image>();
        body.Sprite = Skin.InnerCardSprite;
        body.Color = ShopFrame.CellBody;
        // The button sits on the row itself, so a tap on the price badge or the tick, neither of
        // which takes raycasts, still counts as a tap on the row.
        var button = cell.SceneObject.AddComponent<Button>();
        button.TargetGraphic = body;
        button.Transition = SelectionTransition.Scale;
        cell.buyBtn = button;

        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        var back = UIBuilder.CreateImage("IconBack", t, Skin.CircleSprite, ShopFrame.IconBack, raycastTarget: false);
        Ui.Place(back.RectTransform, left, new Vector2(140, 0), new Vector2(220, 220));
        cell.iconTheme = Ui.Icon(t, "Icon", null, new Vector2(140, 0), 200, left);
        cell.nameThemeTxt = Ui.Label(t, "Name", "", 60, Palette.Ink, new Vector2(480, 65), new Vector2(400, 80), TextAnchor.MiddleLeft, anchor: left);

        var row = UIBuilder.CreateRect("Preview", t);
        Ui.Place(row, left, new Vector2(490, -50), new Vector2(PreviewSlots * 70f, 90));
        var bottomLeft = new Vector2(0f, 0f);
        // Sizes run from 42 for slot 0 to 70 for slot 5, in steps of 5.6; the 28f keeps the
        // division fractional. Centres lie 70 apart, from 35 to 385 in the 420 wide row. The list
        // must be filled smallest first, as ShowPreview maps slot order to level order.
        for (int i = 0; i < PreviewSlots; i++)
        {
            // Sitting on one line and growing, like the levels themselves.
            float size = 42 + i * 28f / (PreviewSlots - 1);
            cell.previewIcons.Add(Ui.Icon(row, "Preview" + i, null, new Vector2(i * 70f + 35f, size / 2), size, bottomLeft));
        }
        cell.allThemes = content.themes;

        var badge = new Vector2(-140, 0);
        var badgeSize = new Vector2(220, 100);
        // Created before the price and the tick, so both draw over it. It is never switched off: a
        // bought theme that isn't selected hides the other two and leaves this word showing.
        Ui.Label(t, "Owned", "OWNED", 44, Palette.InkSoft, badge, badgeSize, anchor: right);

        var (buySprite, buyTint) = Skin.Button(Palette.Green, round: false);
        var buy = UIBuilder.CreateImage("Buy", t, buySprite, buyTint, raycastTarget: false);
        Ui.Place(buy.RectTransform, right, badge, badgeSize);
        Ui.Icon(buy.Transform, "Coin", Skin.CoinIcon, new Vector2(50, 0), 60, left);
        cell.costTxt = Ui.OutlinedLabel(buy.Transform, "Cost", "0", 50, Vector2.Zero, badgeSize);
        cell.costTxt.RectTransform.Stretch(88, 8, 16, 8);
        cell.buy = buy.SceneObject;

        var tick = UIBuilder.CreateImage("Tick", t, Skin.PillSprite, Palette.Gold, raycastTarget: false);
        Ui.Place(tick.RectTransform, right, badge, badgeSize);
        Ui.Icon(tick.Transform, "Check", Skin.CheckIcon, new Vector2(38, 0), 52, left);
        var inUse = Ui.OutlinedLabel(tick.Transform, "Label", "IN USE", 36, Vector2.Zero, badgeSize);
        inUse.RectTransform.Stretch(66, 6, 8, 8);
        cell.tick = tick.SceneObject;

        // Handed to Wallet.TrySpend when the theme is bought.
        cell.coinEC = content.coinEC;
    });
}
