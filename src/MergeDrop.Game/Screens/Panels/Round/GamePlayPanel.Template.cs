using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920), by part from the top of the screen down.
public sealed partial class GamePlayPanel
{
    /// <summary>Where the coin icon of the gameplay panel's counter sits, anchored to the top right.</summary>
    public static readonly Vector2 CoinIconPosition = new(-310, -65);

    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Color Dark = new(0.16f, 0.08f, 0.3f, 1f);

    public static Prefab Template(GameContent content) => Ui.Panel<GamePlayPanel>("GamePlayPanel", p =>
    {
        var t = p.Transform;
        TopBar(t);
        PauseAndMenu(p, t);
        NextCharacter(p, t);
        ScoreCard(p, t);
        CoinsAndAds(p, t);
        Strip(p, t);
        BoostRow(p, t, content);
        p.CoinEC = content.coinEC;
        if (GameBoot.Options.Cheats) p.SceneObject.AddComponent<LossCheatHotkey>();
    });

    /// <summary>The bar behind the top row of controls.</summary>
    static void TopBar(Transform t)
    {
        // The top area stays within 250 units so the dropper and the box stay clear.
        var bar = UIBuilder.CreateImage("TopBar", t, Skin.TopBarSprite, Dark.WithAlpha(0.3f), raycastTarget: false);
        Ui.Place(bar.RectTransform, Top, new Vector2(0, -125), new Vector2(1080, 250));
    }

    /// <summary>The pause button, and the menu button with the drop-down menu it opens (closed at start).</summary>
    static void PauseAndMenu(GamePlayPanel p, Transform t)
    {
        p.settingBtn = Ui.IconButton(t, "SettingsButton", Skin.PauseIcon, Palette.Blue, new Vector2(85, -80), 104, TopLeft);
        p.menuBtn = Ui.IconButton(t, "MenuButton", Skin.MenuIcon, Palette.Orange, new Vector2(85, -190), 86, TopLeft);
        var menu = UIBuilder.CreateImage("Menu", t, Skin.CardSprite, Palette.PanelBody);
        Ui.Place(menu.RectTransform, TopLeft, new Vector2(110, -480), new Vector2(170, 490));
        p.downBtn = Ui.IconButton(menu.Transform, "MenuDownButton", Skin.UpIcon, Palette.Orange, new Vector2(0, 175), 96);
        p.rankBtn = Ui.IconButton(menu.Transform, "RankButton", Skin.StarIcon, Palette.Blue, new Vector2(0, 60), 96);
        // The home state is reached only through a control bound to it; this is that control.
        var home = Ui.IconButton(menu.Transform, "HomeButton", Skin.HomeIcon, Palette.Green, new Vector2(0, -55), 96);
        home.OnClick.AddListener(() => GameManager.Instance?.HomeState(false));
        p.closeBtn = Ui.IconButton(menu.Transform, "CloseButton", Skin.CloseIcon, Palette.Red, new Vector2(0, -170), 96);
        p.menuObj = menu.SceneObject;
        menu.SceneObject.SetActive(false);
    }

    /// <summary>The next character, in a frame beside the pause button.</summary>
    static void NextCharacter(GamePlayPanel p, Transform t)
    {
        var next = UIBuilder.CreateImage("NextFrame", t, Skin.CircleSprite, Color.White.WithAlpha(0.45f), raycastTarget: false);
        Ui.Place(next.RectTransform, TopLeft, new Vector2(245, -145), new Vector2(136, 136));
        Ui.OutlinedLabel(next.Transform, "NextLabel", "NEXT", 32, new Vector2(0, 90), new Vector2(160, 44));
        p.nextChar = Ui.Icon(next.Transform, "NextChar", null, Vector2.Zero, 112);
        var badge = Ui.Icon(p.nextChar.Transform, "NextLevelBadge", null, new Vector2(38, -38), 52);
        badge.Enabled = false;
        p.nextBadge = badge.SceneObject.AddComponent<LevelBadge>();
        p.nextBadge.image = badge;
    }

    /// <summary>The score, with the best score under it, in the middle of the top bar.</summary>
    static void ScoreCard(GamePlayPanel p, Transform t)
    {
        var scoreCard = UIBuilder.CreateImage("ScoreCard", t, Skin.PillSprite, Dark.WithAlpha(0.5f), raycastTarget: false);
        Ui.Place(scoreCard.RectTransform, Top, new Vector2(0, -122), new Vector2(360, 220));
        var s = scoreCard.Transform;
        Ui.Label(s, "ScoreLabel", "SCORE", 34, Palette.Gold, new Vector2(0, 80), new Vector2(300, 44));
        p.scoreTxt = Ui.OutlinedLabel(s, "Score", "0", 104, new Vector2(0, 8), new Vector2(340, 112));
        Ui.Icon(s, "BestCrown", Skin.CrownIcon, new Vector2(-118, -78), 44);
        Ui.Label(s, "BestLabel", "BEST", 30, Palette.Gold, new Vector2(-45, -78), new Vector2(90, 44), TextAnchor.MiddleRight);
        p.highScoreTxt = Ui.Label(s, "Best", "0", 36, Palette.Cream, new Vector2(85, -78), new Vector2(150, 46), TextAnchor.MiddleLeft);
    }

    /// <summary>The coin counter at the top right and the buttons under it.</summary>
    static void CoinsAndAds(GamePlayPanel p, Transform t)
    {
        p.gemTxt = Ui.Counter(t, "Coins", Skin.CoinIcon, CoinIconPosition + new Vector2(90, 0), new Vector2(260, 80), TopRight);
        p.addGemBtn = Ui.IconButton(t, "AddCoinButton", Skin.PlusIcon, Palette.Green, new Vector2(-52, -65), 80, TopRight);
        p.watchAdBtn = Ui.IconButton(t, "WatchAdButton", Skin.AdIcon, Palette.Pink, new Vector2(-60, -180), 84, TopRight);
        p.cheatBtn = Ui.TextButton(t, "CheatButton", "+100", Palette.Orange, new Vector2(-190, -180), new Vector2(150, 72), 36, TopRight);
        p.cheatBtn.SceneObject.SetActive(GameBoot.Options.Cheats);
    }

    /// <summary>The strip of the theme's characters along the bottom edge.</summary>
    static void Strip(GamePlayPanel p, Transform t)
    {
        var strip = UIBuilder.CreateImage("Strip", t, Skin.PillSprite, Dark.WithAlpha(0.45f), raycastTarget: false);
        Ui.Place(strip.RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 118), new Vector2(1050, 112));
        var row = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 4;
        row.Padding = new RectOffset(12, 12, 12, 12);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        p.content = strip.Transform;
        p.cell = StripCell();
    }

    /// <summary>The row of boost buttons on the box's floor.</summary>
    static void BoostRow(GamePlayPanel p, Transform t, GameContent content)
    {
        var boosts = UIBuilder.CreateRect("Boosts", t);
        Ui.Place(boosts, new Vector2(0.5f, 0f), new Vector2(0, 240), new Vector2(760, 112));
        var boostRow = boosts.SceneObject.AddComponent<HorizontalLayoutGroup>();
        boostRow.Spacing = 64;
        boostRow.ChildAlignment = TextAnchor.MiddleCenter;
        p.boostList = new List<BoostSO>(content.boosts);
        p.boostButtonPrefab = BoostButtonUI.Template(content.coinEC);
        p.buttonParent = boosts;
    }

    static Prefab StripCell() => Prefab.CreateUI<LayoutElement>("StripCell", cell =>
    {
        cell.PreferredWidth = 88;
        cell.PreferredHeight = 88;
        cell.SceneObject.RectTransform.SizeDelta = new Vector2(88, 88);
        var image = UIBuilder.CreateImage("Icon", cell.Transform, null, Color.White, raycastTarget: false);
        image.PreserveAspect = true;
        image.RectTransform.Stretch(4, 4, 4, 4);
    });
}
