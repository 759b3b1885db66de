/*
 * Lays out the game-over card as a prefab and hands its texts, buttons and new-best mark to the
 * panel. The scores written here are placeholders that WriteScore replaces at each opening.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre).
public sealed partial class OverPanel
{
    public static Prefab Template() => Ui.Panel<OverPanel>("OverPanel", p =>
    {
        // As large as the offer it opens over, which it hides.
        var card = Ui.ModalCard(p, new Vector2(860, 980));
        Ui.Label(card, "Title", "Game over", 84, Palette.Ink, new Vector2(0, 370), new Vector2(700, 120));
        Ui.Label(card, "ScoreLabel", "SCORE", 46, Palette.InkSoft, new Vector2(0, 250), new Vector2(500, 70));
        p.scoreTxt = Ui.Label(card, "Score", "0", 130, Palette.Ink, new Vector2(0, 140), new Vector2(700, 150));
        Ui.Icon(card, "BestCrown", Skin.CrownIcon, new Vector2(-150, 30), 56);
        p.bestTxt = Ui.Label(card, "Best", "BEST 0", 50, Palette.InkSoft, new Vector2(20, 30), new Vector2(320, 70));
        var mark = UIBuilder.CreateImage("NewBest", card, Skin.PillSprite, Palette.Pink, raycastTarget: false);
        mark.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(250, 215), new Vector2(280, 80));
        mark.Transform.LocalRotation = -8f;
        Ui.OutlinedLabel(mark.Transform, "Label", "NEW BEST!", 44, Vector2.Zero, new Vector2(260, 70));
        // Starts hidden; WriteScore then shows it only for a score above both zero and the best
        // before the round.
        mark.SceneObject.SetActive(false);
        p.newBestMark = mark.SceneObject;
        p.restartBtn = Ui.TextButton(card, "RestartButton", "PLAY AGAIN", Palette.Green, new Vector2(0, -130), new Vector2(600, 150), 62);
        // Home and ranking are 270 wide at -150 and 150, so they leave a 30 unit gap and stay
        // within the 600 width of the button above.
        p.homeBtn = Ui.TextButton(card, "HomeButton", "HOME", Palette.Blue, new Vector2(-150, -310), new Vector2(270, 120), 48);
        p.rankBtn = Ui.TextButton(card, "RankButton", "RANKING", Palette.Orange, new Vector2(150, -310), new Vector2(270, 120), 44);
    });
}
