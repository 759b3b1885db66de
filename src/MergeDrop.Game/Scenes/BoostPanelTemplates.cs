using MergeDrop.Game.Content;

namespace MergeDrop.Game;

/// <summary>
/// The boost prompt, the revive offer, the game-over panel and the boost button of the gameplay
/// panel, in reference canvas units (1080×1920). The board is fitted between the round's top bar and its
/// boost row (<see cref="PlayLayout"/>), so the rim lies a little under the top bar and the dropper between them.
/// </summary>
public static class BoostPanelTemplates
{
    static readonly Color dark = new(0.16f, 0.08f, 0.3f, 0.88f);

    /// <summary>A light cover over the board (it keeps the round's buttons and the dropper out of reach),
    /// the prompt and a cancel button between the top bar and the rim, and the touring hand.</summary>
    public static Prefab Boost() => Ui.Panel<BoostPanel>("BoostPanel", p =>
    {
        var t = p.Transform;
        var cover = UIBuilder.CreateImage("Cover", t, null, new Color(0.12f, 0.06f, 0.22f, 0.12f));
        cover.RectTransform.Stretch();
        var top = new Vector2(0.5f, 1f);
        // Just under the round's top bar, kept out of the banner's band like it.
        var clear = UIBuilder.CreateStretched("ClearOfBanner", t);
        clear.SceneObject.AddComponent<BannerBandInset>();
        float y = -PlayLayout.TopBar - 75;
        var card = UIBuilder.CreateImage("PromptCard", clear, Skin.PillSprite, dark, raycastTarget: false);
        Ui.Place(card.RectTransform, top, new Vector2(-120, y), new Vector2(760, 120));
        p.showTxt = Ui.OutlinedLabel(card.Transform, "Prompt", "", 50, Vector2.Zero, new Vector2(710, 100));
        // Above the rim, where no character lies: the tap wait reads every tap, this one too.
        p.closeBtn = Ui.TextButton(clear, "BoostCloseButton", "CANCEL", Palette.Red, new Vector2(390, y), new Vector2(240, 120), 46, top);
        var hand = Ui.Icon(t, "Hand", BoostArt.Hand(), Vector2.Zero, 150);
        // The fingertip, not the middle of the picture, lands on each character.
        hand.RectTransform.Pivot = BoostArt.HandTip;
        p.hand = hand.SceneObject;
    });

    /// <summary>The revive offer; <paramref name="boostForRevive"/> runs for free after the advertisement.</summary>
    public static Prefab LastChange(BoostSO? boostForRevive) => Ui.Panel<LastChangePanel>("LastChangePanel", p =>
    {
        var t = p.Transform;
        Ui.Shade(t);
        var card = Ui.Card(t, "Card", new Vector2(860, 980), Vector2.Zero).Transform;
        Ui.Label(card, "Title", "Last chance!", 84, Palette.Ink, new Vector2(0, 370), new Vector2(700, 120));
        Ui.Icon(card, "BoostIcon", boostForRevive?.icon, new Vector2(0, 170), 220);
        Ui.Label(card, "Offer", "Watch an ad, smash one piece\nand keep playing", 46, Palette.InkSoft,
            new Vector2(0, -30), new Vector2(760, 140), bold: false);
        p.reviveBtn = Ui.TextButton(card, "ReviveButton", "REVIVE", Palette.Green, new Vector2(0, -210), new Vector2(560, 150), 66);
        p.noBtn = Ui.TextButton(card, "NoButton", "No, thanks", Palette.Orange, new Vector2(0, -375), new Vector2(420, 110), 46);
        p.closeBtn = Ui.TextButton(card, "CloseButton", "X", Palette.Red, new Vector2(370, 430), new Vector2(100, 100), 56);
        p.boostForRevive = boostForRevive;
    });

    public static Prefab Over() => Ui.Panel<OverPanel>("OverPanel", p =>
    {
        var t = p.Transform;
        Ui.Shade(t);
        // As large as the offer it opens over, which it hides.
        var card = Ui.Card(t, "Card", new Vector2(860, 980), Vector2.Zero).Transform;
        Ui.Label(card, "Title", "Game over", 84, Palette.Ink, new Vector2(0, 370), new Vector2(700, 120));
        Ui.Label(card, "ScoreLabel", "SCORE", 46, Palette.InkSoft, new Vector2(0, 250), new Vector2(500, 70));
        p.scoreTxt = Ui.Label(card, "Score", "0", 130, Palette.Ink, new Vector2(0, 140), new Vector2(700, 150));
        Ui.Icon(card, "BestCrown", Skin.CrownIcon, new Vector2(-150, 30), 56);
        p.bestTxt = Ui.Label(card, "Best", "BEST 0", 50, Palette.InkSoft, new Vector2(20, 30), new Vector2(320, 70));
        var mark = UIBuilder.CreateImage("NewBest", card, Skin.PillSprite, Palette.Pink, raycastTarget: false);
        mark.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(250, 215), new Vector2(280, 80));
        mark.Transform.LocalRotation = -8f;
        Ui.OutlinedLabel(mark.Transform, "Label", "NEW BEST!", 44, Vector2.Zero, new Vector2(260, 70));
        mark.SceneObject.SetActive(false);
        p.newBestMark = mark.SceneObject;
        p.restartBtn = Ui.TextButton(card, "RestartButton", "PLAY AGAIN", Palette.Green, new Vector2(0, -130), new Vector2(600, 150), 62);
        p.homeBtn = Ui.TextButton(card, "HomeButton", "HOME", Palette.Blue, new Vector2(-150, -310), new Vector2(270, 120), 48);
        p.rankBtn = Ui.TextButton(card, "RankButton", "RANKING", Palette.Orange, new Vector2(150, -310), new Vector2(270, 120), 44);
    });

    /// <summary>One boost on sale: a round button with the boost's icon and a price tag along its lower edge.</summary>
    public static Prefab BoostButton(CoinEC coinEC) => Prefab.CreateUI<BoostButtonUI>("BoostButton", b =>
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
        Ui.Place(tag.RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(108, 44));
        var coin = Ui.Icon(tag.Transform, "Coin", Skin.CoinIcon, new Vector2(-34, 0), 28);
        coin.Color = Palette.Gold;
        var cost = Ui.OutlinedLabel(tag.Transform, "Cost", "0", 36, new Vector2(14, 0), new Vector2(72, 42));
        b.iconImage = icon;
        b.costText = cost;
        b.playBoost = button;
        b.CoinEC = coinEC;
    });
}
