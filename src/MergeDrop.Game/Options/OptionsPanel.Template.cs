/*
 * Builds the options panel's prefab: four switch rows, two volume rows and the button that opens
 * the keys. SwitchRow and SliderRow each make a row and return the part that reacts, which
 * Template stores in the panel's fields. Nothing here reads an option or handles a click: Start
 * attaches the handlers, and Refresh sets the switches and bars when the panel is enabled. Both
 * pass over an empty field, so a control that is not stored does nothing.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre).
public sealed partial class OptionsPanel
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color RowTint = new(0.16f, 0.08f, 0.3f, 0.08f);

    public static Prefab Template() => Ui.Panel<OptionsPanel>("OptionsPanel", p =>
    {
        var c = Ui.ModalCard(p, new Vector2(900, 1440));
        Ui.Header(c, "OPTIONS", 630);
        p.closeBtn = Ui.IconButton(c, "OptionsCloseButton", Skin.CloseIcon, Palette.Red, new Vector2(400, 650), 110);

        // Switch rows are 120 high and 140 apart, which leaves 20 between them; a row put in
        // between means moving those below it.
        p.badgesBtn = SwitchRow(c, "Level numbers", "LevelBadgesButton", 450);
        p.motionBtn = SwitchRow(c, "Reduced motion", "ReducedMotionButton", 310);
        p.largeTextBtn = SwitchRow(c, "Large text", "LargeTextButton", 170);
        p.fullScreenBtn = SwitchRow(c, "Fullscreen", "FullscreenButton", 30);
        p.switchSprites = new List<Sprite?> { Skin.SwitchOnSprite, Skin.SwitchOffSprite };
        p.soundSlider = SliderRow(c, "Sound", "SoundVolume", -130);
        p.musicSlider = SliderRow(c, "Music", "MusicVolume", -290);
        p.keysBtn = Ui.TextButton(c, "KeysButton", "KEYS", Palette.Orange, new Vector2(0, -510), new Vector2(520, 140), 56);
    });

    /// <summary>A row with a name and an on/off switch; the switch's own image shows the state.</summary>
    static Button SwitchRow(Transform card, string label, string buttonName, float y)
    {
        var row = UIBuilder.CreateImage(buttonName + "Row", card, Skin.PillSprite, RowTint, raycastTarget: false);
        row.RectTransform.Anchor(Centre, new Vector2(0, y), new Vector2(780, 120));
        Ui.Label(row.Transform, "Name", label, 52, Palette.Ink, new Vector2(-115, 0), new Vector2(490, 100), TextAnchor.MiddleLeft);
        var button = UIBuilder.CreateButton(buttonName, row.Transform, Skin.SwitchOffSprite, Color.White);
        button.Transition = SelectionTransition.Scale;
        button.SceneObject.RectTransform.Anchor(Centre, new Vector2(270, 0), new Vector2(180, 90));
        return button;
    }

    /// <summary>A row with a name, − and + buttons and the bar between them.</summary>
    static VolumeSlider SliderRow(Transform card, string label, string name, float y)
    {
        var row = UIBuilder.CreateImage(name + "Row", card, Skin.PillSprite, RowTint, raycastTarget: false);
        row.RectTransform.Anchor(Centre, new Vector2(0, y), new Vector2(780, 130));
        Ui.Label(row.Transform, "Name", label, 52, Palette.Ink, new Vector2(-255, 0), new Vector2(220, 100), TextAnchor.MiddleLeft);
        // Across the row, with positions as centres, the minus button spans -128 to -32, the bar
        // -20 to 260 and the plus button 272 to 368, so 12 units part them.
        var down = Ui.TextButton(row.Transform, name + "DownButton", "-", Palette.Sky, new Vector2(-80, 0), new Vector2(96, 96), 60);
        var up = Ui.TextButton(row.Transform, name + "UpButton", "+", Palette.Sky, new Vector2(320, 0), new Vector2(96, 96), 60);
        // Unlike the row and the fill, the bar does not turn its raycast target off: VolumeSlider
        // sits on this object and needs the presses and drags.
        var bar = UIBuilder.CreateImage(name + "Slider", row.Transform, Skin.BarFrameSprite, new Color(0.16f, 0.08f, 0.3f, 0.6f));
        bar.RectTransform.Anchor(Centre, new Vector2(120, 0), new Vector2(280, 64));
        var fill = UIBuilder.CreateImage("Fill", bar.Transform, Skin.BarFillSprite, Palette.Gold, raycastTarget: false);
        fill.RectTransform.Stretch(6, 6, 6, 6);
        // VolumeSlider.Show sets FillAmount, which has an effect only on a Filled image: at 70
        // percent it is 0.7, and that share of the width is drawn.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var slider = bar.SceneObject.AddComponent<VolumeSlider>();
        slider.fill = fill;
        slider.valueText = Ui.OutlinedLabel(bar.Transform, "Value", "100%", 36, Vector2.Zero, new Vector2(260, 56));
        slider.downBtn = down;
        slider.upBtn = up;
        return slider;
    }
}
