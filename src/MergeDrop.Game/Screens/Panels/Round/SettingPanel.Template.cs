/*
 * Lays out the pause card as a prefab: three switch rows, continue, restart, and corner buttons
 * for closing and options. The panel's Start attaches the handlers, and UpdateState swaps the
 * switch images to match the save. Object names given here also reach analytics, since the click
 * handlers track a button by its name.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre).
public sealed partial class SettingPanel
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Prefab Template() => Ui.Panel<SettingPanel>("SettingPanel", p =>
    {
        var c = Ui.ModalCard(p, new Vector2(860, 1180));
        Ui.Header(c, "PAUSED", 520);
        p.closeBtn = Ui.IconButton(c, "SettingsCloseButton", Skin.CloseIcon, Palette.Red, new Vector2(380, 540), 110);
        p.optionsBtn = Ui.IconButton(c, "OptionsButton", Skin.SettingsIcon, Palette.Blue, new Vector2(-380, 540), 110);

        // Rows are 130 high and 160 apart, which leaves 30 units between them.
        p.musicBtn = SwitchRow(c, "Music", "MusicButton", Skin.MusicIcon, 300);
        p.soundBtn = SwitchRow(c, "Sound", "SoundButton", Skin.SoundIcon, 140);
        p.vibrationBtn = SwitchRow(c, "Vibration", "VibrationButton", Skin.VibrationIcon, -20);
        // The order matters: ShowToggle takes element 0 for on and 1 for off, and changes nothing
        // when a list has fewer than two.
        p.imageMusic = new List<Sprite?> { Skin.SwitchOnSprite, Skin.SwitchOffSprite };
        p.imageSound = new List<Sprite?> { Skin.SwitchOnSprite, Skin.SwitchOffSprite };
        p.imageVibra = new List<Sprite?> { Skin.SwitchOnSprite, Skin.SwitchOffSprite };

        p.continueBtn = Ui.TextButton(c, "ContinueButton", "CONTINUE", Palette.Green, new Vector2(0, -240), new Vector2(600, 160), 64);
        p.resetBtn = Ui.TextButton(c, "RestartButton", "RESTART", Palette.Orange, new Vector2(0, -430), new Vector2(600, 140), 56);
    });

    /// <summary>A row with a name and an on/off switch; the switch's own image shows the state.</summary>
    static Button SwitchRow(Transform card, string label, string buttonName, Sprite icon, float y)
    {
        var row = UIBuilder.CreateImage(label + "Row", card, Skin.PillSprite, new Color(0.16f, 0.08f, 0.3f, 0.08f), raycastTarget: false);
        row.RectTransform.Anchor(Centre, new Vector2(0, y), new Vector2(720, 130));
        Ui.Icon(row.Transform, "Icon", icon, new Vector2(-295, 0), 90);
        Ui.Label(row.Transform, "Name", label, 56, Palette.Ink, new Vector2(-45, 0), new Vector2(340, 100), TextAnchor.MiddleLeft);
        // Shows "on" only until UpdateState reads the save. The image must sit on the button's own
        // object, where ShowToggle looks for it.
        var button = UIBuilder.CreateButton(buttonName, row.Transform, Skin.SwitchOnSprite, Color.White);
        button.Transition = SelectionTransition.Scale;
        button.SceneObject.RectTransform.Anchor(Centre, new Vector2(230, 0), new Vector2(200, 100));
        return button;
    }
}
