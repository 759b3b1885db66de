/*
 * Builds panel prefabs by laying out their pictures, labels and buttons, then storing the controls
 * in the panel's own fields. No click listeners are added here, so a button does nothing until
 * other code attaches one. The settings panels share Header for their ribbon, while their toggles
 * differ: SwitchRow gives a button whose picture is one of two switch sprites, and MarkedToggle
 * gives a button with a mark that is shown or hidden. The switch sprites are drawn pixel by pixel
 * on first use and then kept in static fields.
 */
using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

/// <summary>
/// Templates of the new-character panel and the two settings panels, in reference canvas units
/// (1080×1920, origin at the panel's centre unless anchored otherwise).
/// </summary>
public static class PlayPanelTemplates
{
    /// <summary>Where the coin icon of the gameplay panel's counter sits, anchored to the top right.</summary>
    public static readonly Vector2 CoinIconPosition = new(-310, -65);

    /// <summary>Pixels of the announced character's drawing: it shows about 440 units tall.</summary>
    public const int PicturePixels = 480;

    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Color DarkInk = new(0.16f, 0.08f, 0.3f, 1f);

    // Roles the skin does not have yet.
    static Sprite MusicIcon => UiArt.Get(UiSprite.Music);
    static Sprite SoundIcon => UiArt.Get(UiSprite.Sound);
    static Sprite VibrationIcon => UiArt.Get(UiSprite.Vibration);
    static Sprite? switchOn;
    static Sprite? switchOff;
    /// <summary>
    /// Drawn on the first read and kept, so the first settings template built pays for the drawing
    /// and later reads return the same sprite.
    /// </summary>
    internal static Sprite SwitchOnSprite => switchOn ??= SwitchSprite(true);
    internal static Sprite SwitchOffSprite => switchOff ??= SwitchSprite(false);

    /// <summary>
    /// This is an iterator: nothing is built until the result is enumerated, each prefab is made as
    /// it is reached, and enumerating again builds new ones.
    /// </summary>
    public static IEnumerable<Prefab> All(GameContent content)
    {
        yield return GotNew(content);
        yield return Setting();
        yield return SettingHome();
        yield return OptionsPanel.Template();
        yield return KeysPanel.Template();
    }

    public static Prefab GotNew(GameContent content) => Ui.Panel<GotNewPanel>("GotNewPanel", p =>
    {
        var t = p.Transform;
        Ui.Shade(t);
        var card = Ui.Card(t, "Card", new Vector2(900, 1260), new Vector2(0, 20));
        var c = card.Transform;
        // The card is 1260 tall, so its top edge lies at 630; a ribbon 140 tall centred at 600
        // reaches 670 and stands 40 units above the card.
        var ribbon = UIBuilder.CreateImage("Ribbon", c, Skin.CardSprite, Palette.Pink, raycastTarget: false);
        ribbon.RectTransform.Anchor(Centre, new Vector2(0, 600), new Vector2(780, 140));
        Ui.OutlinedLabel(ribbon.Transform, "Title", "NEW CHARACTER!", 72, Vector2.Zero, new Vector2(740, 120));

        // Created before the character and centred on the same point, so it is drawn behind it and
        // its 540 units show as a glow around the 440 unit picture.
        var halo = UIBuilder.CreateImage("Halo", c, Skin.GlowSprite, new Color(1f, 0.86f, 0.4f, 0.45f), raycastTarget: false);
        halo.RectTransform.Anchor(Centre, new Vector2(0, 240), new Vector2(540, 540));
        p.charImage = Ui.Icon(c, "Character", null, new Vector2(0, 240), 440);
        // Only the delegate is stored here; the picture is looked up when the panel calls it with
        // a character, using the content captured by this template.
        p.largePicture = data => LargePicture(content, data);
        p.nameChar = Ui.Label(c, "Name", "", 84, Palette.Ink, new Vector2(0, -80), new Vector2(800, 110));

        var reward = UIBuilder.CreateImage("Reward", c, Skin.PillSprite, new Color(0.16f, 0.08f, 0.3f, 0.85f), raycastTarget: false);
        reward.RectTransform.Anchor(Centre, new Vector2(0, -230), new Vector2(440, 140));
        Ui.Icon(reward.Transform, "CoinIcon", Skin.CoinIcon, new Vector2(-130, 0), 110);
        p.rewardTxt = Ui.Label(reward.Transform, "Amount", "x0", 92, Palette.Gold, new Vector2(50, 0), new Vector2(280, 120));
        var outline = p.rewardTxt.SceneObject.AddComponent<Outline>();
        outline.EffectColor = DarkInk;
        outline.EffectDistance = new Vector2(3, -3);

        p.claimBtn = Ui.TextButton(c, "ClaimButton", "Claim", Palette.Green, new Vector2(-210, -470), new Vector2(380, 160), 64);
        p.claimX2Btn = Ui.TextButton(c, "ClaimX2Button", "x2", Palette.Orange, new Vector2(210, -470), new Vector2(380, 160), 72);
        // The pulse scales this button, so pressing shows by tint instead.
        p.claimX2Btn.Transition = SelectionTransition.ColorTint;
        // Relies on the text button naming its text child "Label"; if that name changes, Find
        // returns null and building this template throws.
        var label = p.claimX2Btn.Transform.Find("Label")!.SceneObject.RectTransform;
        // The button is 380 wide, so its left edge is at -190. The 96 unit icon centred at -110
        // ends at -62, which is 128 units in, and the inset of 130 keeps the text clear of it.
        label.Stretch(130, 16, 20, 16);
        Ui.Icon(p.claimX2Btn.Transform, "AdIcon", Skin.AdIcon, new Vector2(-110, 0), 96);

        p.endPos = UIBuilder.CreateRect("CoinTarget", t);
        // Anchored to the panel's top right, not to the card, with the position the gameplay
        // panel's coin counter uses, so flying coins end on that counter. The centred pivot makes
        // the position mean the middle of the rectangle; moving the counter's icon without this
        // constant would send the coins elsewhere.
        p.endPos.Anchor(TopRight, CoinIconPosition, new Vector2(10, 10)).Pivot = Centre;
        p.moneyPref = FlyingCoin();
        p.CoinEC = content.coinEC;
    });

    /// <summary>The announced character drawn large in its own theme; its icon when it belongs to no theme.</summary>
    static Sprite? LargePicture(GameContent content, CharData data)
    {
        for (int theme = 0; theme < content.themes.Count; theme++)
        {
            var characters = content.themes[theme].characters;
            int level = data.charIndex;
            // A character counts as a theme's own only if it sits in that theme at its own
            // charIndex. The range checks come first so that a negative or too large index falls
            // through to the icon instead of throwing, and the ThemeCount check does the same for
            // a theme beyond those CharacterArt draws.
            if (level >= 0 && level < characters.Count && characters[level] == data && theme < CharacterArt.ThemeCount)
                return CharacterArt.Icon(theme, level, PicturePixels);
        }
        return data.icon;
    }

    static Prefab FlyingCoin() => Prefab.CreateUI<Image>("FlyingCoin", image =>
    {
        image.Sprite = Skin.CoinIcon;
        // A coin in flight must not catch taps meant for the buttons under it.
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.SceneObject.RectTransform.SizeDelta = new Vector2(80, 80);
    });

    public static Prefab Setting() => Ui.Panel<SettingPanel>("SettingPanel", p =>
    {
        var t = p.Transform;
        Ui.Shade(t);
        var card = Ui.Card(t, "Card", new Vector2(860, 1180), Vector2.Zero);
        var c = card.Transform;
        Header(c, "PAUSED", 520);
        p.closeBtn = Ui.IconButton(c, "SettingsCloseButton", Skin.CloseIcon, Palette.Red, new Vector2(380, 540), 110);
        p.optionsBtn = Ui.IconButton(c, "OptionsButton", Skin.SettingsIcon, Palette.Blue, new Vector2(-380, 540), 110);

        // The rows are 130 tall and 160 apart (300, 140, -20), which leaves a gap of 30 between
        // them; a further row needs the same step and the buttons below moved down.
        p.musicBtn = SwitchRow(c, "Music", "MusicButton", MusicIcon, 300);
        p.soundBtn = SwitchRow(c, "Sound", "SoundButton", SoundIcon, 140);
        p.vibrationBtn = SwitchRow(c, "Vibration", "VibrationButton", VibrationIcon, -20);
        // All three lists keep the same order, the on picture at index 0 and the off picture at
        // index 1; swapping them would show each setting reversed.
        p.imageMusic = new List<Sprite?> { SwitchOnSprite, SwitchOffSprite };
        p.imageSound = new List<Sprite?> { SwitchOnSprite, SwitchOffSprite };
        p.imageVibra = new List<Sprite?> { SwitchOnSprite, SwitchOffSprite };

        p.continueBtn = Ui.TextButton(c, "ContinueButton", "CONTINUE", Palette.Green, new Vector2(0, -240), new Vector2(600, 160), 64);
        p.resetBtn = Ui.TextButton(c, "RestartButton", "RESTART", Palette.Orange, new Vector2(0, -430), new Vector2(600, 140), 56);
    });

    static void Header(Transform card, string title, float y)
    {
        var ribbon = UIBuilder.CreateImage("Header", card, Skin.CardSprite, Palette.Blue, raycastTarget: false);
        ribbon.RectTransform.Anchor(Centre, new Vector2(0, y), new Vector2(620, 130));
        Ui.OutlinedLabel(ribbon.Transform, "Title", title, 72, Vector2.Zero, new Vector2(580, 110));
    }

    /// <summary>A row with a name and an on/off switch; the switch's own image shows the state.</summary>
    static Button SwitchRow(Transform card, string label, string buttonName, Sprite icon, float y)
    {
        var row = UIBuilder.CreateImage(label + "Row", card, Skin.PillSprite, new Color(0.16f, 0.08f, 0.3f, 0.08f), raycastTarget: false);
        row.RectTransform.Anchor(Centre, new Vector2(0, y), new Vector2(720, 130));
        Ui.Icon(row.Transform, "Icon", icon, new Vector2(-295, 0), 90);
        Ui.Label(row.Transform, "Name", label, 56, Palette.Ink, new Vector2(-45, 0), new Vector2(340, 100), TextAnchor.MiddleLeft);
        // Only this button takes taps, since the row behind it is no raycast target. It starts
        // with the on picture whatever the saved setting is, so the state has to be applied after
        // the panel is created. The name label ends at 125 and the switch begins at 130, so a
        // wider label would run under it.
        var button = UIBuilder.CreateButton(buttonName, row.Transform, SwitchOnSprite, Color.White);
        button.Transition = SelectionTransition.Scale;
        button.SceneObject.RectTransform.Anchor(Centre, new Vector2(230, 0), new Vector2(200, 100));
        return button;
    }

    public static Prefab SettingHome() => Ui.Panel<SettingHomePanel>("SettingHomePanel", p =>
    {
        var t = p.Transform;
        Ui.Shade(t);
        var card = Ui.Card(t, "Card", new Vector2(860, 720), Vector2.Zero);
        var c = card.Transform;
        Header(c, "SETTINGS", 295);
        p.closeBtn = Ui.IconButton(c, "HomeSettingsCloseButton", Skin.CloseIcon, Palette.Red, new Vector2(380, 315), 110);
        p.optionsBtn = Ui.IconButton(c, "HomeOptionsButton", Skin.SettingsIcon, Palette.Blue, new Vector2(-380, 315), 110);
        p.musicBtn = MarkedToggle(c, "HomeMusicButton", "Music", MusicIcon, 130, out var banMusic);
        p.soundBtn = MarkedToggle(c, "HomeSoundButton", "Sound", SoundIcon, -35, out var banSfx);
        p.vibrationBtn = MarkedToggle(c, "HomeVibrationButton", "Vibration", VibrationIcon, -200, out var banVibra);
        p.banMusic = banMusic;
        p.banSfx = banSfx;
        p.banVibra = banVibra;
    });

    /// <summary>A wide toggle button; its mark (a red slash and "OFF") covers it while the setting is off.</summary>
    static Button MarkedToggle(Transform card, string name, string label, Sprite icon, float y, out SceneObject ban)
    {
        var size = new Vector2(620, 130);
        var button = Ui.TextButton(card, name, label, Palette.Sky, new Vector2(0, y), size, 56);
        Ui.Icon(button.Transform, "Icon", icon, new Vector2(-240, 0), 90);
        // Created after the label and icon so that it is drawn over them. It takes no raycasts, so
        // a tap on the covered button still reaches it and the setting can be turned on again.
        var mark = UIBuilder.CreateImage("Ban", button.Transform, Skin.PillSprite, new Color(0.2f, 0.2f, 0.25f, 0.55f), raycastTarget: false);
        mark.RectTransform.Stretch();
        var slash = UIBuilder.CreateImage("Slash", mark.Transform, null, Palette.Red, raycastTarget: false);
        // The slash is 558 long; turned by 12 degrees it spans about 130 units in height, just the
        // height of the button. A longer or steeper one would stick out.
        slash.RectTransform.Anchor(Centre, Vector2.Zero, new Vector2(size.X * 0.9f, 14));
        slash.Transform.LocalRotation = 12f;
        Ui.OutlinedLabel(mark.Transform, "Off", "OFF", 40, new Vector2(size.X / 2 - 70, 0), new Vector2(110, 60));
        // Hidden at first, which reads as on; the caller receives the mark through the out
        // parameter to show it while the setting is off.
        mark.SceneObject.SetActive(false);
        ban = mark.SceneObject;
        return button;
    }

    /// <summary>An on/off switch drawn by code: a pill, green with the knob right when on, grey with it left when off.</summary>
    static Sprite SwitchSprite(bool on)
    {
        const int w = 200, h = 100;
        var pixels = new byte[w * h * 4];
        var body = on ? Palette.Green : new Color(0.68f, 0.66f, 0.72f, 1f);
        var rim = on ? new Color(0.22f, 0.55f, 0.24f, 1f) : new Color(0.45f, 0.43f, 0.5f, 1f);
        float r = h / 2f;
        float knobX = on ? w - r : r;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            // The nearest point on the pill's middle line, which runs from x = 50 to x = 150 at
            // half height. Measuring from it gives straight sides between those points and round
            // ends beyond them.
            float cx = Math.Clamp(px, r, w - r);
            // Signed distance to the pill's edge, positive inside. The corner pixel (0, 0) lies
            // about 70 from the point (50, 50), so it gets 50 - 70 = -20 and ends up fully
            // transparent.
            float pill = r - Vector2.Distance(new Vector2(px, py), new Vector2(cx, r));
            // The same measure for the knob, whose radius is 50 - 9 = 41. The 9 pixels left around
            // it hold the 5 pixel rim and 4 pixels of body colour.
            float knob = r - 9f - Vector2.Distance(new Vector2(px, py), new Vector2(knobX, r));
            var colour = pill < 5f ? rim : body;
            // Adding 0.5 and clamping turns the distance into coverage, so the knob's edge fades
            // over one pixel: 0 at -0.5, half at 0, full at 0.5. The test only skips pixels whose
            // coverage would be 0.
            if (knob > -1f) colour = Blend(colour, Color.White, Math.Clamp(knob + 0.5f, 0f, 1f));
            // Pixels outside the pill still get the rim's colour with alpha 0, so smoothing
            // between neighbours when the sprite is scaled brings in no foreign colour at the
            // edge.
            PutPixel(pixels, (y * w + x) * 4, colour, Math.Clamp(pill + 0.5f, 0f, 1f));
        }
        var texture = new Texture2D(on ? "SwitchOn" : "SwitchOff", w, h, pixels);
        return new Sprite(texture.Name, texture, pixelsPerUnit: UiArt.PixelsPerUnit);
    }

    /// <summary>
    /// Writes four bytes in the order red, green, blue, alpha, starting at byte offset i; pixel
    /// (10, 2) of a 200 wide picture starts at (2 * 200 + 10) * 4 = 1640. Inputs must lie within 0
    /// to 1, because the casts do not clamp, and fractions are cut off: 0.5 becomes 127. The colour
    /// is not multiplied by alpha.
    /// </summary>
    static void PutPixel(byte[] pixels, int i, Color colour, float alpha)
    {
        pixels[i] = (byte)(colour.R * 255);
        pixels[i + 1] = (byte)(colour.G * 255);
        pixels[i + 2] = (byte)(colour.B * 255);
        pixels[i + 3] = (byte)(alpha * 255);
    }

    /// <summary>
    /// Gives a at t = 0 and b at t = 1; t is not clamped here, so the caller does it. The result is
    /// opaque because the pill's coverage is passed to PutPixel separately.
    /// </summary>
    static Color Blend(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
