/*
 * Builds the ad-break prefab in code: a root stretched over its parent, a dim layer, then a card
 * holding a badge, two texts and three dots. The prefab is made inactive, so building it shows
 * nothing until something activates an instance.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920, origin at the panel's centre).
public sealed partial class AdBreak
{
    static readonly Color Dim = new(0.07f, 0.04f, 0.14f, 0.78f);

    /// <summary>A dimmed screen with a card announcing the ad; it swallows touches while open.</summary>
    public static Prefab Template() => Prefab.CreateUI<AdBreak>("AdBreak", panel =>
    {
        var root = panel.SceneObject.RectTransform.Stretch();
        panel.canvasGroup = panel.SceneObject.AddComponent<CanvasGroup>();
        // Made before the card so that it lies beneath it. It stays a raycast target, unlike the
        // badge and the dots, and that is how it catches touches beside the card.
        UIBuilder.CreateImage("Dim", root, color: Dim).RectTransform.Stretch();

        var card = UIBuilder.CreateImage("Card", root, AdShapes.Rounded, Palette.PanelBody);
        card.RectTransform.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 520));
        var badge = UIBuilder.CreateImage("Badge", card.Transform, AdShapes.Disc, Palette.Gold, raycastTarget: false);
        badge.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, 80), new Vector2(190, 190));
        Ui.OutlinedLabel(badge.Transform, "Label", "AD", 70, Vector2.Zero, new Vector2(150, 100));
        Ui.Label(card.Transform, "Title", "Ad break", 84, Palette.Ink, new Vector2(0, 40), new Vector2(720, 120));
        Ui.Label(card.Transform, "Subtitle", "A short advertisement is coming up.\nThanks for keeping the game free!", 38, Palette.InkSoft,
            new Vector2(0, -80), new Vector2(720, 120), bold: false);
        for (int i = 0; i < 3; i++)
        {
            // (i - 1) * 60 puts the dots at x = -60, 0 and 60, a row centred on the card with the
            // pink one in the middle.
            var dot = UIBuilder.CreateImage("Dot" + i, card.Transform, AdShapes.Disc, i == 1 ? Palette.Pink : Palette.Sky, raycastTarget: false);
            dot.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2((i - 1) * 60, 70), new Vector2(30, 30));
        }
    }, active: false);
}
