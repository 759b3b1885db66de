/*
 * Describes two ad panels in code: a short announcement card and a full-screen native ad. Each
 * factory returns a prefab whose callback stretches the root over its parent, gives the panel its
 * CanvasGroup and then adds the widgets from back to front. Both are created inactive, so opening
 * them is left to the popup stack. The announcement has no controls of its own, while the native
 * ad's close button is wired here to CloseNativeInter.
 */
namespace MergeDrop.Game;

/// <summary>The layouts of the ad layer's two panels, for the popup stack's template list.</summary>
public static class AdPanelTemplates
{
    /// <summary>
    /// The alpha of 0.82 lets a little of the game show through, unlike the native ad's backdrop,
    /// whose colour is given without an alpha.
    /// </summary>
    static readonly Color Dim = new(0.03f, 0.04f, 0.08f, 0.82f);
    static readonly Color Card = Color.Hex("#1E2A4A");
    static readonly Color Accent = Color.Hex("#FFB300");
    static readonly Color SoftText = Color.Hex("#C9D3F0");
    static readonly Color Backdrop = Color.Hex("#10131C");
    static readonly Color Placeholder = Color.Hex("#2E3547");
    static readonly Color Cta = Color.Hex("#2BB673");
    static readonly Color CloseGrey = Color.Hex("#4A5268");

    /// <summary>A dimmed screen with a card announcing the ad; it swallows touches while open.</summary>
    public static Prefab CreateAdBreak() => Prefab.CreateUI<AdBreak>("AdBreak", panel =>
    {
        var root = panel.SceneObject.RectTransform.Stretch();
        panel.canvasGroup = panel.SceneObject.AddComponent<CanvasGroup>();
        // Made before the card so that it lies behind it, and not excluded from raycasts as the
        // band and dots are, since it is what stops touches from reaching the game.
        UIBuilder.CreateImage("Dim", root, color: Dim).RectTransform.Stretch();

        var card = UIBuilder.CreateImage("Card", root, color: Card).RectTransform
            .Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 420));
        // As wide as the card, 820, and fixed to its top edge; a change of the card's width has to
        // be made here too.
        UIBuilder.CreateImage("Band", card, color: Accent, raycastTarget: false).RectTransform
            .Anchor(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(820, 18));
        UIBuilder.CreateText("Title", card, "Ad break", 76, Color.White).RectTransform
            .Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(760, 110));
        UIBuilder.CreateText("Subtitle", card, "A short advertisement is coming up", 38, SoftText).RectTransform
            .Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(760, 60));
        for (int i = 0; i < 3; i++)
        {
            // Subtracting 1 centres the three dots: x is -48, 0 and 48, which leaves 26 between
            // dots 22 wide.
            UIBuilder.CreateImage("Dot" + i, card, color: Accent, raycastTarget: false).RectTransform
                .Anchor(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 48, -120), new Vector2(22, 22));
        }
    }, active: false);

    /// <summary>
    /// A full-screen native ad layout: badge, picture, headline, body, call to action and advertiser,
    /// named after the native ad item's fields. Until the item fills and closes it, placeholders show
    /// and the close button takes the panel off and brings the banner back.
    /// </summary>
    public static Prefab CreateNativeInter() => Prefab.CreateUI<NativeInter>("NativeInter", panel =>
    {
        var root = panel.SceneObject.RectTransform.Stretch();
        panel.canvasGroup = panel.SceneObject.AddComponent<CanvasGroup>();
        UIBuilder.CreateImage("Backdrop", root, color: Backdrop).RectTransform.Stretch();

        var body = UIBuilder.CreateImage("Body", root, color: Card).RectTransform.Stretch(60, 140, 60, 160);
        var badge = UIBuilder.CreateImage("AdBadge", body, color: Accent, raycastTarget: false).RectTransform
            .Anchor(new Vector2(0f, 1f), new Vector2(30, -30), new Vector2(90, 54));
        UIBuilder.CreateText("Label", badge, "Ad", 34, Color.Black).RectTransform.Stretch();

        // The frame shows the placeholder colour whether or not a textureless raw image is drawn.
        UIBuilder.CreateImage("imgFrame", body, color: Placeholder, raycastTarget: false).RectTransform
            .Anchor(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(840, 840));
        // The object names from here on, such as img, headline and ctaText, follow the native ad
        // item's fields, so renaming one means checking that item as well.
        var picture = SceneObject.CreateUI("img", body).AddComponent<RawImage>();
        picture.Color = Placeholder;
        picture.RaycastTarget = false;
        // Same anchor, offset and size as imgFrame, so the picture covers the frame exactly; move
        // or resize the two together.
        picture.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(840, 840));

        UIBuilder.CreateText("headline", body, "Sponsored", 58, Color.White).RectTransform
            .Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -380), new Vector2(860, 80));
        UIBuilder.CreateText("description", body, "A native advertisement appears here.", 36, SoftText).RectTransform
            .Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -470), new Vector2(860, 100));
        var cta = UIBuilder.CreateButton("CtaBtn", body, color: Cta);
        cta.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(620, 130));
        UIBuilder.CreateText("ctaText", cta.Transform, "Learn more", 50, Color.White).RectTransform.Stretch();
        // Starts empty, so no advertiser line shows until the item fills it, whereas the headline
        // and description begin with placeholder words.
        UIBuilder.CreateText("adText", body, "", 30, SoftText).RectTransform
            .Anchor(new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(860, 50));

        // A child of the root rather than of the body, so it is placed from the screen's corner,
        // and made last so that it lies above the body.
        var close = UIBuilder.CreateButton("CloseBtn", root, color: CloseGrey, label: "X", fontSize: 44, labelColor: Color.White);
        close.RectTransform.Anchor(new Vector2(1f, 1f), new Vector2(-30, -40), new Vector2(96, 96));
        close.OnClick.AddListener(CloseNativeInter);
    }, active: false);

    /// <summary>
    /// Hides the panel before asking for the banner, so the banner does not return under an open
    /// ad. Each call checks its own singleton: without a HUDSystem the banner is still requested,
    /// and without an AdManager the panel still closes.
    /// </summary>
    static void CloseNativeInter()
    {
        HUDSystem.Instance?.Hide<NativeInter>();
        AdManager.Instance?.ShowBanner();
    }
}
