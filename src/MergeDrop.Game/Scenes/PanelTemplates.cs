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
            ReplaysPanel.Template(), HistoryPanel.Template(),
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
        // The best score opens the replays, where the best round waits to be watched again.
        p.bestBtn = card.SceneObject.AddComponent<Button>();
        p.bestBtn.Transition = SelectionTransition.Scale;
        // Keys reach the replays through their own button; the card stays out of the focus order.
        p.bestBtn.Navigable = false;
        Ui.Label(card.Transform, "BestLabel", "BEST SCORE", 44, Palette.InkSoft, new Vector2(0, 45), new Vector2(560, 60));
        p.highScore = Ui.Label(card.Transform, "BestValue", "0", 80, Palette.Ink, new Vector2(0, -35), new Vector2(560, 100));
        Ui.Icon(t, "Mascot", CharacterArt.Icon(0, 9, 320), new Vector2(0, -110), 360);
        p.newGameBtn = Ui.TextButton(t, "NewGameButton", "PLAY", Palette.Green, new Vector2(0, -430), new Vector2(560, 170), 80);
        p.replaysBtn = Ui.TextButton(t, "ReplaysButton", "REPLAYS", Palette.Blue, new Vector2(-145, -610), new Vector2(270, 110), 46);
        p.historyBtn = Ui.TextButton(t, "HistoryButton", "HISTORY", Palette.Orange, new Vector2(145, -610), new Vector2(270, 110), 46);
    });

    Prefab Shop() => ShopPanelTemplates.Shop(content);

    Prefab Theme() => ShopPanelTemplates.Theme(content);

    Prefab GamePlay() => Ui.Panel<GamePlayPanel>("GamePlayPanel", p =>
    {
        var t = p.Transform;
        var top = new Vector2(0.5f, 1f);
        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);
        var dark = new Color(0.16f, 0.08f, 0.3f, 1f);
        // The top area stays within 250 units so the dropper and the box stay clear.
        var bar = UIBuilder.CreateImage("TopBar", t, Skin.TopBarSprite, dark.WithAlpha(0.3f), raycastTarget: false);
        Ui.Place(bar.RectTransform, top, new Vector2(0, -125), new Vector2(1080, 250));

        p.settingBtn = Ui.IconButton(t, "SettingsButton", Skin.PauseIcon, Palette.Blue, new Vector2(85, -80), 104, topLeft);
        p.menuBtn = Ui.IconButton(t, "MenuButton", Skin.MenuIcon, Palette.Orange, new Vector2(85, -190), 86, topLeft);
        var menu = UIBuilder.CreateImage("Menu", t, Skin.CardSprite, Palette.PanelBody);
        Ui.Place(menu.RectTransform, topLeft, new Vector2(110, -480), new Vector2(170, 490));
        p.downBtn = Ui.IconButton(menu.Transform, "MenuDownButton", Skin.UpIcon, Palette.Orange, new Vector2(0, 175), 96);
        p.rankBtn = Ui.IconButton(menu.Transform, "RankButton", Skin.StarIcon, Palette.Blue, new Vector2(0, 60), 96);
        // The home state is reached only through a control bound to it; this is that control.
        var home = Ui.IconButton(menu.Transform, "HomeButton", Skin.HomeIcon, Palette.Green, new Vector2(0, -55), 96);
        home.OnClick.AddListener(() => GameManager.Instance?.HomeState(false));
        p.closeBtn = Ui.IconButton(menu.Transform, "CloseButton", Skin.CloseIcon, Palette.Red, new Vector2(0, -170), 96);
        p.menuObj = menu.SceneObject;
        menu.SceneObject.SetActive(false);

        var next = UIBuilder.CreateImage("NextFrame", t, Skin.CircleSprite, Color.White.WithAlpha(0.45f), raycastTarget: false);
        Ui.Place(next.RectTransform, topLeft, new Vector2(245, -145), new Vector2(136, 136));
        Ui.OutlinedLabel(next.Transform, "NextLabel", "NEXT", 32, new Vector2(0, 90), new Vector2(160, 44));
        p.nextChar = Ui.Icon(next.Transform, "NextChar", null, Vector2.Zero, 112);
        var badge = Ui.Icon(p.nextChar.Transform, "NextLevelBadge", null, new Vector2(38, -38), 52);
        badge.Enabled = false;
        p.nextBadge = badge.SceneObject.AddComponent<LevelBadge>();
        p.nextBadge.image = badge;

        var scoreCard = UIBuilder.CreateImage("ScoreCard", t, Skin.PillSprite, dark.WithAlpha(0.5f), raycastTarget: false);
        Ui.Place(scoreCard.RectTransform, top, new Vector2(0, -122), new Vector2(360, 220));
        var s = scoreCard.Transform;
        Ui.Label(s, "ScoreLabel", "SCORE", 34, Palette.Gold, new Vector2(0, 80), new Vector2(300, 44));
        p.scoreTxt = Ui.OutlinedLabel(s, "Score", "0", 104, new Vector2(0, 8), new Vector2(340, 112));
        Ui.Icon(s, "BestCrown", Skin.CrownIcon, new Vector2(-118, -78), 44);
        Ui.Label(s, "BestLabel", "BEST", 30, Palette.Gold, new Vector2(-45, -78), new Vector2(90, 44), TextAnchor.MiddleRight);
        p.highScoreTxt = Ui.Label(s, "Best", "0", 36, Palette.Cream, new Vector2(85, -78), new Vector2(150, 46), TextAnchor.MiddleLeft);

        p.gemTxt = Ui.Counter(t, "Coins", Skin.CoinIcon, PlayPanelTemplates.CoinIconPosition + new Vector2(90, 0), new Vector2(260, 80), topRight);
        p.addGemBtn = Ui.IconButton(t, "AddCoinButton", Skin.PlusIcon, Palette.Green, new Vector2(-52, -65), 80, topRight);
        p.watchAdBtn = Ui.IconButton(t, "WatchAdButton", Skin.AdIcon, Palette.Pink, new Vector2(-60, -180), 84, topRight);
        p.cheatBtn = Ui.TextButton(t, "CheatButton", "+100", Palette.Orange, new Vector2(-190, -180), new Vector2(150, 72), 36, topRight);
        p.cheatBtn.SceneObject.SetActive(GameBoot.Options.Cheats);

        var strip = UIBuilder.CreateImage("Strip", t, Skin.PillSprite, dark.WithAlpha(0.45f), raycastTarget: false);
        Ui.Place(strip.RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 118), new Vector2(1050, 112));
        var row = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 4;
        row.Padding = new RectOffset(12, 12, 12, 12);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        p.content = strip.Transform;
        p.cell = StripCell();

        var boosts = UIBuilder.CreateRect("Boosts", t);
        Ui.Place(boosts, new Vector2(0.5f, 0f), new Vector2(0, 240), new Vector2(760, 112));
        var boostRow = boosts.SceneObject.AddComponent<HorizontalLayoutGroup>();
        boostRow.Spacing = 64;
        boostRow.ChildAlignment = TextAnchor.MiddleCenter;
        p.boostList = new List<BoostSO>(content.boosts);
        p.boostButtonPrefab = BoostPanelTemplates.BoostButton(content.coinEC);
        p.buttonParent = boosts;
        p.CoinEC = content.coinEC;
        if (GameBoot.Options.Cheats) p.SceneObject.AddComponent<LossCheatHotkey>();
    });

    static Prefab StripCell() => Prefab.CreateUI<LayoutElement>("StripCell", cell =>
    {
        cell.PreferredWidth = 88;
        cell.PreferredHeight = 88;
        cell.SceneObject.RectTransform.SizeDelta = new Vector2(88, 88);
        var image = UIBuilder.CreateImage("Icon", cell.Transform, null, Color.White, raycastTarget: false);
        image.PreserveAspect = true;
        image.RectTransform.Stretch(4, 4, 4, 4);
    });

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
