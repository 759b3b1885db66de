/*
 * Lays out the revive offer as a prefab and stores its three buttons on the panel, whose Start
 * attaches their handlers.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre).
public sealed partial class LastChangePanel
{
    /// <summary>The revive offer; <paramref name="boostForRevive"/> runs for free after the advertisement.</summary>
    public static Prefab Template(BoostSO? boostForRevive) => Ui.Panel<LastChangePanel>("LastChangePanel", p =>
    {
        var card = Ui.ModalCard(p, new Vector2(860, 980));
        Ui.Label(card, "Title", "Last chance!", 84, Palette.Ink, new Vector2(0, 370), new Vector2(700, 120));
        // Without a boost the icon has no sprite, and a revive later logs an error and runs no
        // boost.
        Ui.Icon(card, "BoostIcon", boostForRevive?.icon, new Vector2(0, 170), 220);
        Ui.Label(card, "Offer", "Watch an ad, smash one piece\nand keep playing", 46, Palette.InkSoft,
            new Vector2(0, -30), new Vector2(760, 140), bold: false);
        p.reviveBtn = Ui.TextButton(card, "ReviveButton", "REVIVE", Palette.Green, new Vector2(0, -210), new Vector2(560, 150), 66);
        p.noBtn = Ui.TextButton(card, "NoButton", "No, thanks", Palette.Orange, new Vector2(0, -375), new Vector2(420, 110), 46);
        // Spans 320 to 420 across and 380 to 480 up, so it stays 10 units inside the card's
        // top-right corner.
        p.closeBtn = Ui.TextButton(card, "CloseButton", "X", Palette.Red, new Vector2(370, 430), new Vector2(100, 100), 56);
        p.boostForRevive = boostForRevive;
    });
}
