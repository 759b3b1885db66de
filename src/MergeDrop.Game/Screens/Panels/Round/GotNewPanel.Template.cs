/*
 * Builds the new-character popup as a prefab and fills the panel fields that its announcing and
 * claiming code reads later. One of them is a delegate that holds on to the game content, so the
 * panel can ask for a large drawing without knowing the themes. The coin prefab and its target are
 * prepared here too, and AnimFlyCoin clones the one and aims at the other.
 */
using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre unless anchored otherwise).
public sealed partial class GotNewPanel
{
    /// <summary>Pixels of the announced character's drawing: it shows about 440 units tall.</summary>
    public const int PicturePixels = 480;

    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Color DarkInk = new(0.16f, 0.08f, 0.3f, 1f);

    public static Prefab Template(GameContent content) => Ui.Panel<GotNewPanel>("GotNewPanel", p =>
    {
        var t = p.Transform;
        var c = Ui.ModalCard(p, new Vector2(900, 1260), new Vector2(0, 20));
        var ribbon = UIBuilder.CreateImage("Ribbon", c, Skin.CardSprite, Palette.Pink, raycastTarget: false);
        ribbon.RectTransform.Anchor(Centre, new Vector2(0, 600), new Vector2(780, 140));
        Ui.OutlinedLabel(ribbon.Transform, "Title", "NEW CHARACTER!", 72, Vector2.Zero, new Vector2(740, 120));

        // Created before the picture so that it draws behind it. Both share a centre, and 540
        // against 440 leaves a 50 unit rim of glow.
        var halo = UIBuilder.CreateImage("Halo", c, Skin.GlowSprite, new Color(1f, 0.86f, 0.4f, 0.45f), raycastTarget: false);
        halo.RectTransform.Anchor(Centre, new Vector2(0, 240), new Vector2(540, 540));
        p.charImage = Ui.Icon(c, "Character", null, new Vector2(0, 240), 440);
        p.largePicture = data => LargePicture(content, data);
        // The empty name and the "x0" below are placeholders; Announce overwrites both.
        p.nameChar = Ui.Label(c, "Name", "", 84, Palette.Ink, new Vector2(0, -80), new Vector2(800, 110));

        var reward = UIBuilder.CreateImage("Reward", c, Skin.PillSprite, new Color(0.16f, 0.08f, 0.3f, 0.85f), raycastTarget: false);
        reward.RectTransform.Anchor(Centre, new Vector2(0, -230), new Vector2(440, 140));
        Ui.Icon(reward.Transform, "CoinIcon", Skin.CoinIcon, new Vector2(-130, 0), 110);
        p.rewardTxt = Ui.Label(reward.Transform, "Amount", "x0", 92, Palette.Gold, new Vector2(50, 0), new Vector2(280, 120));
        var outline = p.rewardTxt.SceneObject.AddComponent<Outline>();
        outline.EffectColor = DarkInk;
        outline.EffectDistance = new Vector2(3, -3);

        // The claim buttons are 380 wide and centred at -210 and 210, which leaves a 40 unit gap
        // between them.
        p.claimBtn = Ui.TextButton(c, "ClaimButton", "Claim", Palette.Green, new Vector2(-210, -470), new Vector2(380, 160), 64);
        p.claimX2Btn = Ui.TextButton(c, "ClaimX2Button", "x2", Palette.Orange, new Vector2(210, -470), new Vector2(380, 160), 72);
        // The pulse scales this button, so pressing shows by tint instead.
        p.claimX2Btn.Transition = SelectionTransition.ColorTint;
        // The ad icon covers 32 to 128 units from the button's left edge, so the 130 inset keeps
        // the label clear of it.
        var label = p.claimX2Btn.Transform.Find("Label")!.SceneObject.RectTransform;
        label.Stretch(130, 16, 20, 16);
        Ui.Icon(p.claimX2Btn.Transform, "AdIcon", Skin.AdIcon, new Vector2(-110, 0), 96);

        // Hangs under the panel, not the card, so the top-right anchor refers to the panel's inset
        // area. Sharing CoinIconPosition with GamePlayPanel sends the coins to its counter.
        var clear = UIBuilder.CreateStretched("ClearOfBanner", t);
        clear.SceneObject.AddComponent<BannerBandInset>();
        p.endPos = UIBuilder.CreateRect("CoinTarget", clear);
        p.endPos.Anchor(TopRight, GamePlayPanel.CoinIconPosition, new Vector2(10, 10)).Pivot = Centre;
        p.moneyPref = FlyingCoin();
        p.CoinEC = content.coinEC;
    });

    /// <summary>The announced character drawn large in its own theme; its icon when it belongs to no theme.</summary>
    static Sprite? LargePicture(GameContent content, CharData data)
    {
        // An index alone does not identify a character: index 3 can exist in several themes, so
        // the entry there must also equal data. A theme at or past ThemeCount has no drawing to
        // ask for and ends at the icon.
        for (int theme = 0; theme < content.themes.Count; theme++)
        {
            var characters = content.themes[theme].characters;
            int level = data.charIndex;
            if (level >= 0 && level < characters.Count && characters[level] == data && theme < CharacterArt.ThemeCount)
                return CharacterArt.Icon(theme, level, PicturePixels);
        }
        return data.icon;
    }

    static Prefab FlyingCoin() => Prefab.CreateUI<Image>("FlyingCoin", image =>
    {
        image.Sprite = Skin.CoinIcon;
        // Coins fly over the panel, so they must not catch presses meant for what lies below.
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.SceneObject.RectTransform.SizeDelta = new Vector2(80, 80);
    });
}
