using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre).
public sealed partial class OverPanel
{
    public static Prefab Template() => Ui.Panel<OverPanel>("OverPanel", p =>
    {
        var t = p.Transform;
        Ui.Shade(t);
        // As large as the offer it opens over, which it hides.
        var card = Ui.Card(t, "Card", new Vector2(860, 980), Vector2.Zero).Transform;
        Ui.Label(card, "Title", "Game over", 84, Palette.Ink, new Vector2(0, 330), new Vector2(700, 120));
        Ui.Label(card, "ScoreLabel", "SCORE", 46, Palette.InkSoft, new Vector2(0, 190), new Vector2(500, 70));
        p.scoreTxt = Ui.Label(card, "Score", "0", 130, Palette.Ink, new Vector2(0, 70), new Vector2(700, 160));
        p.restartBtn = Ui.TextButton(card, "RestartButton", "PLAY AGAIN", Palette.Green, new Vector2(0, -130), new Vector2(600, 150), 62);
        p.homeBtn = Ui.TextButton(card, "HomeButton", "HOME", Palette.Blue, new Vector2(-150, -310), new Vector2(270, 120), 48);
        p.rankBtn = Ui.TextButton(card, "RankButton", "RANKING", Palette.Orange, new Vector2(150, -310), new Vector2(270, 120), 44);
    });
}
