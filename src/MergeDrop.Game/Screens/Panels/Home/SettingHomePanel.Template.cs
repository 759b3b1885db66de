/*
 * Builds the prefab of the home settings popup: a modal card with a close button, an options
 * button and three toggles. The builder stores the buttons and the toggles' marks in the panel's
 * fields, where Start finds the buttons to attach clicks and UpdateState finds the marks to show
 * or hide. MarkedToggle builds all three toggles, returning the button and handing back its mark
 * through the out parameter.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre).
public sealed partial class SettingHomePanel
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Prefab Template() => Ui.Panel<SettingHomePanel>("SettingHomePanel", p =>
    {
        var c = Ui.ModalCard(p, new Vector2(860, 720));
        Ui.Header(c, "SETTINGS", 295);
        p.closeBtn = Ui.IconButton(c, "HomeSettingsCloseButton", Skin.CloseIcon, Palette.Red, new Vector2(380, 315), 110);
        p.optionsBtn = Ui.IconButton(c, "HomeOptionsButton", Skin.SettingsIcon, Palette.Blue, new Vector2(-380, 315), 110);
        // Rows step down by 165 units (130, -35, -200), which leaves 35 between buttons 130 tall.
        p.musicBtn = MarkedToggle(c, "HomeMusicButton", "Music", Skin.MusicIcon, 130, out var banMusic);
        p.soundBtn = MarkedToggle(c, "HomeSoundButton", "Sound", Skin.SoundIcon, -35, out var banSfx);
        p.vibrationBtn = MarkedToggle(c, "HomeVibrationButton", "Vibration", Skin.VibrationIcon, -200, out var banVibra);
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
        // Created after the label and icon so that it covers them; it takes no raycasts, so a
        // marked button can still be clicked.
        var mark = UIBuilder.CreateImage("Ban", button.Transform, Skin.PillSprite, new Color(0.2f, 0.2f, 0.25f, 0.55f), raycastTarget: false);
        mark.RectTransform.Stretch();
        var slash = UIBuilder.CreateImage("Slash", mark.Transform, null, Palette.Red, raycastTarget: false);
        slash.RectTransform.Anchor(Centre, Vector2.Zero, new Vector2(size.X * 0.9f, 14));
        slash.Transform.LocalRotation = 12f;
        // 620 / 2 - 70 = 240, mirroring the icon at -240.
        Ui.OutlinedLabel(mark.Transform, "Off", "OFF", 40, new Vector2(size.X / 2 - 70, 0), new Vector2(110, 60));
        mark.SceneObject.SetActive(false);
        ban = mark.SceneObject;
        return button;
    }
}
