using MergeDrop.Game.Content;

namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920). The native card is a NativeAdsItem bound to the
// first network's "native_inter" unit; it shows placeholders until an ad is laid out.
public sealed partial class NativeInter
{
    static readonly Color Backdrop = Color.Hex("#1C1430");
    static readonly Color PictureFrame = Color.Hex("#E9DDF7");
    static readonly Color SoftInk = Color.Hex("#8C7BA8");

    /// <summary>
    /// A full-screen native ad: badge, picture, headline, body, advertiser and call to action, named after
    /// the native ad item's fields. The close button appears once the circle has counted four seconds down.
    /// </summary>
    public static Prefab Template() => Prefab.CreateUI<NativeInter>("NativeInter", panel =>
    {
        var root = panel.SceneObject.RectTransform.Stretch();
        panel.canvasGroup = panel.SceneObject.AddComponent<CanvasGroup>();
        UIBuilder.CreateImage("Backdrop", root, color: Backdrop).RectTransform.Stretch();

        var badge = UIBuilder.CreateImage("AdBadge", root, AdShapes.Rounded, Palette.Gold, raycastTarget: false);
        badge.RectTransform.Anchor(new Vector2(0f, 1f), new Vector2(50, -60), new Vector2(130, 72));
        Ui.Label(badge.Transform, "Label", "Ad", 40, Palette.Ink, Vector2.Zero, new Vector2(110, 60));
        Ui.Label(root, "Sponsored", "Sponsored", 40, SoftInk, new Vector2(420, -96), new Vector2(420, 72),
            TextAnchor.MiddleLeft, anchor: new Vector2(0f, 1f));

        var card = UIBuilder.CreateImage("NativeCard", root, AdShapes.Rounded, Palette.PanelBody);
        card.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(960, 1400));
        card.SceneObject.SetActive(false);
        var item = card.SceneObject.AddComponent<NativeAdsItem>();
        item.ids = AdBackEnds.NativeInterId;
        // The panel exists only for native interstitials, whatever the default native setting says.
        item.igroneRemoteConfig = true;

        var frame = UIBuilder.CreateImage("imgFrame", card.Transform, AdShapes.Rounded, PictureFrame, raycastTarget: false);
        frame.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(880, 620));
        var picture = SceneObject.CreateUI("img", frame.Transform).AddComponent<RawImage>();
        picture.Color = Color.Clear;
        picture.RaycastTarget = false;
        picture.RectTransform.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 600));
        var fit = frame.SceneObject.AddComponent<NativeImageFit>();
        fit.image = picture;
        fit.frame = new Vector2(860, 600);
        var choices = SceneObject.CreateUI("adChoiseIcon", frame.Transform).AddComponent<RawImage>();
        choices.RaycastTarget = false;
        choices.RectTransform.Anchor(new Vector2(1f, 1f), new Vector2(-14, -14), new Vector2(52, 52));

        // The texts run down from under the picture; the call to action sits at the foot of the card.
        var top = new Vector2(0.5f, 1f);
        var headline = Ui.Label(card.Transform, "headline", "Sponsored", 68, Palette.Ink, new Vector2(0, -745), new Vector2(860, 110), anchor: top);
        var description = Ui.Label(card.Transform, "description", "An advertisement is on its way.", 42, Palette.InkSoft,
            new Vector2(0, -885), new Vector2(840, 170), bold: false, anchor: top);
        var adText = Ui.Label(card.Transform, "adText", "", 32, SoftInk, new Vector2(0, -1010), new Vector2(840, 60), bold: false, anchor: top);

        var cta = UIBuilder.CreateButton("CtaBtn", card.Transform, AdShapes.Rounded, Palette.Green);
        cta.Transition = SelectionTransition.Scale;
        // The ad is clicked on purpose only: keyboard and gamepad focus go to the close button.
        cta.Navigable = false;
        cta.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(700, 170));
        var ctaText = Ui.OutlinedLabel(cta.Transform, "ctaText", "Learn more", 60, Vector2.Zero, new Vector2(640, 130));

        item.img = picture;
        item.adChoiseIcon = choices;
        item.headline = headline;
        item.description = description;
        item.ctaText = ctaText;
        item.adText = adText;
        // Taps on the call to action are the ad's clicks.
        item.clickObject = cta.SceneObject;
        card.SceneObject.SetActive(true);

        var closer = UIBuilder.CreateRect("Closer", root).Anchor(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(110, 110));
        closer.SceneObject.SetActive(false);
        var delay = closer.SceneObject.AddComponent<CircleDelay>();
        var track = UIBuilder.CreateImage("Track", closer, AdShapes.Ring, Color.White.WithAlpha(0.18f), raycastTarget: false);
        track.RectTransform.Stretch();
        var circle = UIBuilder.CreateImage("Circle", closer, AdShapes.Ring, Palette.Gold, raycastTarget: false);
        circle.RectTransform.Stretch();
        circle.Type = ImageType.Filled;
        circle.FillMethod = FillMethod.Radial360;
        circle.FillOrigin = 2;
        var time = Ui.Label(circle.Transform, "Time", "4", 48, Color.White, Vector2.Zero, new Vector2(90, 80));
        var close = UIBuilder.CreateButton("CloseBtn", closer, AdShapes.Disc, Color.White.WithAlpha(0.9f), label: "X", fontSize: 50, labelColor: Palette.Ink);
        close.Transition = SelectionTransition.Scale;
        close.RectTransform.Stretch();
        close.OnClick.AddListener(item.Close);
        delay.timeDelay = 4;
        delay.timeText = time;
        delay.circleImg = circle;
        delay.closeObject = close.SceneObject;
        closer.SceneObject.SetActive(true);
    }, active: false);
}
