/*
 * Builds the history panel's prefab and stores in its fields the labels, chart, texture and button
 * that the panel later works with: Start wires the button, and Refresh writes the numbers and
 * draws the bars into the texture at each opening.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre).
public sealed partial class HistoryPanel
{
    public static Prefab Template() => Ui.Panel<HistoryPanel>("HistoryPanel", p =>
    {
        var card = Ui.ModalCard(p, new Vector2(980, 1420));
        Ui.Label(card, "Title", "History", 84, Palette.Ink, new Vector2(0, 590), new Vector2(700, 120));
        p.roundsTxt = Stat(card, "Rounds", "ROUNDS", -300);
        p.bestTxt = Stat(card, "Best", "BEST", 0);
        p.mergesTxt = Stat(card, "Merges", "MERGES", 300);
        // One pixel per canvas unit of the chart's placed size, so the layout does not stretch the
        // drawing.
        var texture = new Texture2D("HistoryChart", 900, 760);
        p.chartTexture = texture;
        var chart = SceneObject.CreateUI("Chart", card).AddComponent<RawImage>();
        chart.Texture = texture;
        chart.RaycastTarget = false;
        // The top edge is at -150 + 380 = 230, 45 below the stat boxes, which end at 370 - 95 =
        // 275.
        Ui.Place(chart.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(900, 760));
        p.chart = chart;
        p.closeBtn = Ui.TextButton(card, "CloseButton", "X", Palette.Red, new Vector2(420, 640), new Vector2(100, 100), 56);
    });

    /// <summary>
    /// Returns the value label, not the caption, so Refresh can replace its 0. Boxes 270 wide, set
    /// 300 apart, leave gaps of 30.
    /// </summary>
    static Text Stat(Transform card, string name, string caption, float x)
    {
        var box = UIBuilder.CreateImage(name + "Stat", card, Skin.InnerCardSprite, Color.White, raycastTarget: false);
        Ui.Place(box.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, 370), new Vector2(270, 190));
        Ui.Label(box.Transform, "Caption", caption, 36, Palette.InkSoft, new Vector2(0, 50), new Vector2(240, 50));
        return Ui.Label(box.Transform, name + "Value", "0", 64, Palette.Ink, new Vector2(0, -25), new Vector2(240, 90));
    }
}
