/*
 * Builds the keys panel's prefab: a card with a close button and a table that Row fills line by
 * line, three Cell texts to a line. The rows are taken from KeyBindings.For while the template is
 * built; the close button gets its handler later, in Start.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre).
public sealed partial class KeysPanel
{
    const float RowHeight = 62;

    public static Prefab Template(IReadOnlyList<BoostSO> boosts) => Ui.Panel<KeysPanel>("KeysPanel", p =>
    {
        var c = Ui.ModalCard(p, new Vector2(1040, 1300));
        Ui.Header(c, "KEYS", 560);
        p.closeBtn = Ui.IconButton(c, "KeysCloseButton", Skin.CloseIcon, Palette.Red, new Vector2(470, 580), 110);

        float top = 420;
        Row(c, top, "", "Keyboard", "Gamepad", Palette.InkSoft);
        var bindings = KeyBindings.For(boosts);
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            // The heading stands at 420, so the first binding is at 420 - 62 = 358 and the tenth
            // at -200. Nothing scrolls: each boost added pushes the last row 62 lower.
            Row(c, top - (i + 1) * RowHeight, b.Action, b.Keyboard, b.Gamepad, Palette.Ink);
        }
    });

    // One size for the whole table, so its rows line up.
    static void Row(Transform card, float y, string action, string keyboard, string gamepad, Color color)
    {
        Cell(card, "Action", action, color, -320, 340, bold: true, y);
        Cell(card, "Keyboard", keyboard, color, 40, 340, bold: false, y);
        Cell(card, "Gamepad", gamepad, color, 365, 250, bold: false, y);
    }

    static void Cell(Transform card, string name, string value, Color color, float x, float width, bool bold, float y)
    {
        var text = Ui.Label(card, name, value, Legibility.SmallestText, color, new Vector2(x, y), new Vector2(width, RowHeight - 6), TextAnchor.MiddleLeft, bold);
        // A text too long for its cell runs on past the edge instead of shrinking or wrapping.
        text.ResizeTextForBestFit = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
    }
}
