/*
 * Builds the replay panel's widgets and stores the ones that change in the panel's own fields and
 * arrays. Start later hooks the buttons and Refresh fills the rows, so a widget left unassigned
 * here is silently skipped by their null checks. Rows are made once and then shown or hidden,
 * never added while the game runs.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre).
public sealed partial class ReplaysPanel
{
    public static Prefab Template() => Ui.Panel<ReplaysPanel>("ReplaysPanel", p =>
    {
        var card = Ui.ModalCard(p, new Vector2(940, 1340));
        Ui.Label(card, "Title", "Replays", 84, Palette.Ink, new Vector2(0, 560), new Vector2(700, 120));
        Ui.Label(card, "Hint", "Watch a round again, exactly as it was played", 38, Palette.InkSoft,
            new Vector2(0, 470), new Vector2(800, 60), bold: false);
        for (int i = 0; i < Rows; i++)
        {
            var row = UIBuilder.CreateImage($"ReplayRow{i}", card, Skin.InnerCardSprite, Color.White, raycastTarget: false);
            // Centres step down 165 from 330 and a row is 145 high, leaving a gap of 20: row 0
            // sits at 330, row 2 at 0.
            Ui.Place(row.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 330 - i * 165), new Vector2(840, 145));
            var r = row.Transform;
            var crown = Ui.Icon(r, "Crown", Skin.CrownIcon, new Vector2(-355, 0), 90);
            p.crowns[i] = crown.SceneObject;
            p.scoreTxts[i] = Ui.Label(r, "Score", "0", 64, Palette.Ink, new Vector2(-150, 18), new Vector2(300, 80), TextAnchor.MiddleLeft);
            p.whenTxts[i] = Ui.Label(r, "When", "", 32, Palette.InkSoft, new Vector2(-90, -40), new Vector2(420, 46), TextAnchor.MiddleLeft, bold: false);
            // Row 0 stands out in green because Refresh puts the best round first.
            p.watchBtns[i] = Ui.TextButton(r, $"WatchReplay{i}Button", "WATCH", i == 0 ? Palette.Green : Palette.Blue,
                new Vector2(270, 0), new Vector2(250, 110), 48);
            p.rows[i] = row.SceneObject;
        }
        p.emptyTxt = Ui.Label(card, "Empty", "No rounds recorded yet.\nPlay one!", 52, Palette.InkSoft, new Vector2(0, 100), new Vector2(760, 200));
        p.closeBtn = Ui.TextButton(card, "CloseButton", "X", Palette.Red, new Vector2(400, 600), new Vector2(100, 100), 56);
    });
}
