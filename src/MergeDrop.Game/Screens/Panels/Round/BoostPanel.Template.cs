using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920). At the 9:16 reference the box's rim lies 1380 units
// above the bottom edge and the dropper at 1524.
public sealed partial class BoostPanel
{
    static readonly Color dark = new(0.16f, 0.08f, 0.3f, 0.88f);

    /// <summary>A light cover over the board (it keeps the round's buttons and the dropper out of reach),
    /// the prompt and a cancel button between the top bar and the rim, and the touring hand.</summary>
    public static Prefab Template() => Ui.Panel<BoostPanel>("BoostPanel", p =>
    {
        var t = p.Transform;
        var cover = UIBuilder.CreateImage("Cover", t, null, new Color(0.12f, 0.06f, 0.22f, 0.12f));
        cover.RectTransform.Stretch();
        var top = new Vector2(0.5f, 1f);
        var card = UIBuilder.CreateImage("PromptCard", t, Skin.PillSprite, dark, raycastTarget: false);
        Ui.Place(card.RectTransform, top, new Vector2(-120, -460), new Vector2(760, 120));
        p.showTxt = Ui.OutlinedLabel(card.Transform, "Prompt", "", 50, Vector2.Zero, new Vector2(710, 100));
        // Above the rim, where no character lies: the tap wait reads every tap, this one too.
        p.closeBtn = Ui.TextButton(t, "BoostCloseButton", "CANCEL", Palette.Red, new Vector2(390, -460), new Vector2(240, 120), 46, top);
        var hand = Ui.Icon(t, "Hand", BoostArt.Hand(), Vector2.Zero, 150);
        // The fingertip, not the middle of the picture, lands on each character.
        hand.RectTransform.Pivot = BoostArt.HandTip;
        p.hand = hand.SceneObject;
    });
}
