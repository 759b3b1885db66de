using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

/// <summary>
/// The templates of every panel, as the popup stack's list. Each panel is laid out here in
/// reference canvas units (1080×1920, origin at the panel's centre unless anchored otherwise).
/// </summary>
public sealed class PanelTemplates
{
    readonly GameContent content;

    public PanelTemplates(GameContent content)
    {
        this.content = content;
        All = new List<Prefab>
        {
            Loading(), BaseHome(), Home(), Shop(), Theme(), GamePlay(), Tutorial(), Notif(),
            BoostPanelTemplates.Boost(), BoostPanelTemplates.LastChange(BoostContent.Find(content.boosts, BoostType.Hammer)), BoostPanelTemplates.Over(),
            AdPanelTemplates.CreateAdBreak(), AdPanelTemplates.CreateNativeInter(),
        };
        All.AddRange(PlayPanelTemplates.All(content));
    }

    public List<Prefab> All { get; }

    Prefab Loading() => Ui.Panel<LoadingPanel>("LoadingPanel", p =>
    {
        var t = p.Transform;
        var bg = UIBuilder.CreateImage("Background", t, Skin.HomeBackgroundSprite, Palette.HomeBackground);
        bg.RectTransform.Stretch();
        Ui.Icon(t, "Logo", Skin.LogoSprite, new Vector2(0, 520), 720);
        var icon = Ui.Icon(t, "Icon", CharacterArt.Icon(0, 10, 320), new Vector2(0, 40), 340);
        p.icon = icon.SceneObject;
        var frame = UIBuilder.CreateImage("BarFrame", t, Skin.BarFrameSprite, new Color(0.16f, 0.08f, 0.3f, 0.6f), raycastTarget: false);
        Ui.Place(frame.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -420), new Vector2(760, 72));
        var fill = UIBuilder.CreateImage("BarFill", frame.Transform, Skin.BarFillSprite, Palette.Gold, raycastTarget: false);
        fill.RectTransform.Stretch(8, 8, 8, 8);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        p.loadingBar = fill;
        Ui.OutlinedLabel(t, "LoadingText", "Loading...", 48, new Vector2(0, -520), new Vector2(700, 80));
    });

    Prefab BaseHome() => Ui.Panel<BaseHomePanel>("BaseHomePanel", p =>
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
        p.CoinEC = content.coinEC;
    });

    /// <summary>A tab: child 0 is the highlight, child 1 the icon (raised when selected), then its name.</summary>
    static Button Tab(Transform parent, string name, Sprite? icon, string label, float x)
    {
        var image = UIBuilder.CreateImage(name, parent, null, Color.Clear);
        Ui.Place(image.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(300, 200));
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectionTransition.Scale;
        var highlight = UIBuilder.CreateImage("Highlight", image.Transform, Skin.TabHighlightSprite, Palette.Gold, raycastTarget: false);
        Ui.Place(highlight.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(250, 220));
        highlight.SceneObject.SetActive(false);
        Ui.Icon(image.Transform, "Icon", icon, Vector2.Zero, 130);
        Ui.OutlinedLabel(image.Transform, "Name", label, 38, new Vector2(0, -70), new Vector2(280, 50));
        return button;
    }

    Prefab Home() => Ui.Panel<HomePanel>("HomePanel", p =>
    {
        var t = p.Transform;
        Ui.Icon(t, "Logo", Skin.LogoSprite, new Vector2(0, 560), 700);
        var card = Ui.Card(t, "BestCard", new Vector2(620, 200), new Vector2(0, 250));
        Ui.Label(card.Transform, "BestLabel", "BEST SCORE", 44, Palette.InkSoft, new Vector2(0, 45), new Vector2(560, 60));
        p.highScore = Ui.Label(card.Transform, "BestValue", "0", 80, Palette.Ink, new Vector2(0, -35), new Vector2(560, 100));
        Ui.Icon(t, "Mascot", CharacterArt.Icon(0, 9, 320), new Vector2(0, -110), 360);
        p.newGameBtn = Ui.TextButton(t, "NewGameButton", "PLAY", Palette.Green, new Vector2(0, -430), new Vector2(560, 170), 80);
    });

    Prefab Shop() => ShopPanelTemplates.Shop(content);

    Prefab Theme() => ShopPanelTemplates.Theme(content);

    Prefab GamePlay() => GamePlayPanel.Template(content);

    Prefab Tutorial() => Ui.Panel<TutorialPanel>("TutorialPanel", p =>
    {
        var t = p.Transform;
        var hint = Ui.Card(t, "HintCard", new Vector2(900, 300), new Vector2(0, 200));
        p.descTxt = Ui.Label(hint.Transform, "Hint", "Drag to aim, let go to drop.\nTwo of a kind merge!", 54, Palette.Ink,
            Vector2.Zero, new Vector2(840, 240), bold: false);
        var frames = Skin.HandFrames;
        var hand = Ui.Icon(t, "Hand", frames[0], new Vector2(60, -110), 220);
        var tutor = hand.SceneObject.AddComponent<HandTutor>();
        tutor.handImage = hand;
        tutor.handFrames = frames;
        tutor.frameRate = 3f;
        p.closeBtn = Ui.TextButton(t, "TutorialDropButton", "DROP!", Palette.Green, new Vector2(0, -330), new Vector2(460, 150), 70);
    });

    Prefab Notif() => Ui.Panel<NotifPanel>("NotifPanel", p =>
    {
        p.canvasGroup!.BlocksRaycasts = false;
        var card = UIBuilder.CreateImage("Toast", p.Transform, Skin.PillSprite, new Color(0.16f, 0.08f, 0.3f, 0.88f), raycastTarget: false);
        Ui.Place(card.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(860, 150));
        p.infoTxt = Ui.OutlinedLabel(card.Transform, "Info", "", 52, Vector2.Zero, new Vector2(800, 130));
    });

    /// <summary>A panel of a later feature: it opens, shows its title and closes.</summary>
    static Prefab Placeholder<T>(string name, string title) where T : BasePopup, new() => Ui.Panel<T>(name, p =>
    {
        Ui.Shade(p.Transform);
        var card = Ui.Card(p.Transform, "Card", new Vector2(820, 600), Vector2.Zero);
        Ui.Label(card.Transform, "Title", title, 72, Palette.Ink, new Vector2(0, 180), new Vector2(740, 100));
        var close = Ui.TextButton(card.Transform, "CloseButton", "OK", Palette.Green, new Vector2(0, -180), new Vector2(360, 140));
        close.OnClick.AddListener(() => HUDSystem.Instance?.Hide<T>());
    });
}
