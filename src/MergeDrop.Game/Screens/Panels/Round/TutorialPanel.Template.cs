/*
 * Builds the tutorial hint's prefab: a text card, an animated hand and a drop button, which is
 * kept in closeBtn so that Start can attach the click that drops the character and hides the
 * panel.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre unless anchored otherwise).
public sealed partial class TutorialPanel
{
    public static Prefab Template() => Ui.Panel<TutorialPanel>("TutorialPanel", p =>
    {
        var t = p.Transform;
        var hint = Ui.Card(t, "HintCard", new Vector2(900, 300), new Vector2(0, 200));
        p.descTxt = Ui.Label(hint.Transform, "Hint", "Drag to aim, let go to drop.\nTwo of a kind merge!", 54, Palette.Ink,
            Vector2.Zero, new Vector2(840, 240), bold: false);
        // Needs at least one frame, since the first is indexed below as the hand's initial
        // picture.
        var frames = Skin.HandFrames;
        var hand = Ui.Icon(t, "Hand", frames[0], new Vector2(60, -110), 220);
        var tutor = hand.SceneObject.AddComponent<HandTutor>();
        tutor.handImage = hand;
        tutor.handFrames = frames;
        tutor.frameRate = 3f;
        p.closeBtn = Ui.TextButton(t, "TutorialDropButton", "DROP!", Palette.Green, new Vector2(0, -330), new Vector2(460, 150), 70);
    });
}
