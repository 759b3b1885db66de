using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

/// <summary>
/// The two shop tabs of the home screen and their cells, in reference canvas units (1080×1920). Both
/// sit inside the home frame, between its coin bar at the top and its tab bar at the bottom.
/// </summary>
public static class ShopPanelTemplates
{
    /// <summary>
    /// The home frame's bars, which a tab keeps clear of: the coins at the top; the 220-tall tab bar at the
    /// bottom, with the selected tab's icon rising over it.
    /// </summary>
    const float FrameTop = 150f;
    const float FrameBottom = 260f;
    const float Margin = 20f;

    const float ThemeCellHeight = 280f;
    const float PackCellHeight = 190f;
    const int PreviewSlots = 6;

    static readonly Color CellBody = Color.White;
    static readonly Color IconBack = new(0.43f, 0.83f, 1f, 0.3f);

    public static Prefab Theme(GameContent content) => Ui.Panel<ThemePanel>("ThemePanel", p =>
    {
        var card = Frame(p.Transform, "THEMES");
        var list = UIBuilder.CreateVerticalScrollList("ThemeList", card.Transform, 24f, new RectOffset(0, 0, 8, 8));
        list.RectTransform.Stretch(24, 24, 24, 160);
        p.content = list.Content;
        p.data = content.themeShop;
        p.cellThemePrefab = ThemeCell(content);
    });

    public static Prefab Shop(GameContent content) => Ui.Panel<ShopPanel>("ShopPanel", p =>
    {
        var backdrop = Ui.Shade(p.Transform);
        backdrop.SceneObject.SetActive(false);
        p.backdrop = backdrop.SceneObject;
        var card = Frame(p.Transform, "COIN SHOP");
        p.closeBtn = Ui.IconButton(card.Transform, "CloseButton", Skin.CloseIcon, Palette.Red, new Vector2(-79, -79), 110, new Vector2(1f, 1f));
        p.bestBtn = Ui.TextButton(card.Transform, "BestOfferButton", "", Palette.Orange, new Vector2(0, -275), new Vector2(920, 230), 60,
            new Vector2(0.5f, 1f));
        Ui.Icon(p.bestBtn.Transform, "Icon", CharacterArt.Icon(0, 10, 200), new Vector2(120, 0), 180, new Vector2(0f, 0.5f));
        var bestTxt = p.bestBtn.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        bestTxt.RectTransform.Stretch(230, 16, 30, 16);
        bestTxt.Value = "BEST OFFER\n50000 coins";
        p.bestTxt = bestTxt;
        var list = UIBuilder.CreateVerticalScrollList("PackList", card.Transform, 20f, new RectOffset(0, 0, 8, 8));
        list.RectTransform.Stretch(24, 24, 24, 420);
        p.content = list.Content;
        p.data = content.coinShop;
        p.cellShopPrefab = PackCell(content);
    });

    /// <summary>The tab's card, filling the space between the frame's bars, with its title at the top.</summary>
    static Image Frame(Transform t, string title)
    {
        var card = UIBuilder.CreateImage("Card", t, Skin.CardSprite, Palette.PanelBody);
        card.RectTransform.Stretch(40, FrameBottom + Margin, 40, FrameTop + Margin);
        Ui.Label(card.Transform, "Title", title, 72, Palette.Ink, new Vector2(0, -80), new Vector2(700, 100), anchor: new Vector2(0.5f, 1f));
        return card;
    }

    /// <summary>
    /// A theme: icon, name, a row of its characters from small to large, and at the right either the price,
    /// the "in use" tick, or (beneath both) the word "owned".
    /// </summary>
    static Prefab ThemeCell(GameContent content) => Prefab.CreateUI<CellThemeUI>("ThemeCell", cell =>
    {
        var t = cell.Transform;
        cell.SceneObject.RectTransform.SizeDelta = new Vector2(900, ThemeCellHeight);
        var body = cell.SceneObject.AddComponent<Image>();
        body.Sprite = Skin.InnerCardSprite;
        body.Color = CellBody;
        var button = cell.SceneObject.AddComponent<Button>();
        button.TargetGraphic = body;
        button.Transition = SelectionTransition.Scale;
        cell.buyBtn = button;

        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        var back = UIBuilder.CreateImage("IconBack", t, Skin.CircleSprite, IconBack, raycastTarget: false);
        Ui.Place(back.RectTransform, left, new Vector2(140, 0), new Vector2(220, 220));
        cell.iconTheme = Ui.Icon(t, "Icon", null, new Vector2(140, 0), 200, left);
        cell.nameThemeTxt = Ui.Label(t, "Name", "", 60, Palette.Ink, new Vector2(480, 65), new Vector2(400, 80), TextAnchor.MiddleLeft, anchor: left);

        var row = UIBuilder.CreateRect("Preview", t);
        Ui.Place(row, left, new Vector2(490, -50), new Vector2(PreviewSlots * 70f, 90));
        var bottomLeft = new Vector2(0f, 0f);
        for (int i = 0; i < PreviewSlots; i++)
        {
            // Sitting on one line and growing, like the levels themselves.
            float size = 42 + i * 28f / (PreviewSlots - 1);
            cell.previewIcons.Add(Ui.Icon(row, "Preview" + i, null, new Vector2(i * 70f + 35f, size / 2), size, bottomLeft));
        }
        cell.allThemes = content.themes;

        var badge = new Vector2(-140, 0);
        var badgeSize = new Vector2(220, 100);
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

        cell.coinEC = content.coinEC;
    });

    /// <summary>A coin pack: its picture, the coins it holds, and the price button.</summary>
    static Prefab PackCell(GameContent content) => Prefab.CreateUI<CellShopUI>("PackCell", cell =>
    {
        var t = cell.Transform;
        cell.SceneObject.RectTransform.SizeDelta = new Vector2(900, PackCellHeight);
        var body = cell.SceneObject.AddComponent<Image>();
        body.Sprite = Skin.InnerCardSprite;
        body.Color = CellBody;
        body.RaycastTarget = false;

        var left = new Vector2(0f, 0.5f);
        var back = UIBuilder.CreateImage("IconBack", t, Skin.CircleSprite, IconBack, raycastTarget: false);
        Ui.Place(back.RectTransform, left, new Vector2(105, 0), new Vector2(160, 160));
        cell.iconCoin = Ui.Icon(t, "Icon", null, new Vector2(105, 0), 150, left);
        Ui.Icon(t, "Coin", Skin.CoinIcon, new Vector2(238, 25), 56, left);
        cell.coinNunmberTxt = Ui.Label(t, "Coins", "0", 64, Palette.Ink, new Vector2(440, 25), new Vector2(320, 80), TextAnchor.MiddleLeft, anchor: left);
        Ui.Label(t, "CoinsLabel", "coins", 36, Palette.InkSoft, new Vector2(370, -40), new Vector2(320, 50), TextAnchor.MiddleLeft, false, left);

        cell.buyButton = Ui.TextButton(t, "BuyButton", "$0.00", Palette.Green, new Vector2(-165, 0), new Vector2(270, 120), 56, new Vector2(1f, 0.5f));
        cell.moneyTxt = cell.buyButton.Transform.GetChild(0).SceneObject.GetComponent<Text>();
        cell.coinChangedEvent = content.coinEC;
    });
}
