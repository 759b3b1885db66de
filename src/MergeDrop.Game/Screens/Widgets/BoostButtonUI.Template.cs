using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920). At the 9:16 reference the box's floor runs from 204
// to 276 units above the bottom edge; the gameplay panel's row of these buttons sits on it.
public sealed partial class BoostButtonUI
{
    static readonly Color dark = new(0.16f, 0.08f, 0.3f, 0.88f);

    /// <summary>One boost on sale: a round button with the boost's icon and a price tag along its lower edge.</summary>
    public static Prefab Template(CoinEC coinEC) => Prefab.CreateUI<BoostButtonUI>("BoostButton", b =>
    {
        var so = b.SceneObject;
        so.RectTransform.SizeDelta = new Vector2(112, 112);
        var layout = so.AddComponent<LayoutElement>();
        layout.PreferredWidth = 112;
        layout.PreferredHeight = 112;
        var face = so.AddComponent<Image>();
        face.Sprite = Skin.RoundButtonSprite;
        face.Color = Palette.Cream;
        var button = so.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = SelectionTransition.Scale;
        var icon = Ui.Icon(b.Transform, "Icon", null, new Vector2(0, 10), 80);
        var tag = UIBuilder.CreateImage("Price", b.Transform, Skin.PillSprite, dark, raycastTarget: false);
        Ui.Place(tag.RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 9), new Vector2(104, 38));
        var coin = Ui.Icon(tag.Transform, "Coin", Skin.CoinIcon, new Vector2(-32, 0), 26);
        coin.Color = Palette.Gold;
        var cost = Ui.OutlinedLabel(tag.Transform, "Cost", "0", 30, new Vector2(14, 0), new Vector2(66, 34));
        b.iconImage = icon;
        b.costText = cost;
        b.playBoost = button;
        b.CoinEC = coinEC;
    });
}
