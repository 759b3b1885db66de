namespace MergeDrop.Services;

/// <summary>
/// A placeholder banner on the overlay, marked "Simulated ad", at the top or the bottom of the window. It
/// counts the time it has been visible so its network can refresh it, and turns a tap into a click.
/// </summary>
internal sealed class BannerAdView : Behaviour
{
    public const float RefreshSeconds = 60f;

    RawImage? icon;
    Text? title;
    Text? tagline;
    Text? ctaLabel;
    float visibleFor;
    Action? onClick;
    Action? onRefreshDue;

    /// <summary>A hidden banner of <paramref name="size"/> reference units, anchored at the top or the bottom.</summary>
    public static BannerAdView Create(AdOverlay overlay, string name, Vector2 size, bool top, Action onClick, Action onRefreshDue)
    {
        var image = UIBuilder.CreateImage(name, overlay.Banners, color: AdOverlay.Paper);
        image.RectTransform.Anchor(new Vector2(0.5f, top ? 1f : 0f), Vector2.Zero, size);
        var so = image.SceneObject;
        so.SetActive(false);
        var button = so.AddComponent<Button>();
        button.TargetGraphic = image;
        // An ad is clicked on purpose only: keyboard and gamepad focus never lands on it.
        button.Navigable = false;
        var view = so.AddComponent<BannerAdView>();
        view.onClick = onClick;
        view.onRefreshDue = onRefreshDue;
        button.OnClick.AddListener(view.Click);
        view.Build(overlay, image.RectTransform, size);
        return view;
    }

    void Build(AdOverlay overlay, RectTransform root, Vector2 size)
    {
        float h = size.Y;
        UIBuilder.CreateImage("Rule", root, color: AdOverlay.Muted.WithAlpha(0.5f), raycastTarget: false).RectTransform
            .Anchor(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size.X, 3));
        overlay.SimulatedBadge(root, (int)(h * 0.17f)).Anchor(new Vector2(0, 1), new Vector2(10, -8), new Vector2(h * 1.3f, h * 0.26f));
        icon = SceneObject.CreateUI("Icon", root).AddComponent<RawImage>();
        icon.RaycastTarget = false;
        icon.RectTransform.Anchor(new Vector2(0, 0.5f), new Vector2(h * 1.45f, -h * 0.08f), new Vector2(h * 0.62f, h * 0.62f));
        icon.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        float textLeft = h * 1.9f, ctaWidth = h * 1.6f;
        title = AdOverlay.Label(root, "Title", "", (int)(h * 0.3f), AdOverlay.Ink, TextAnchor.MiddleLeft, bold: true);
        title.RectTransform.Stretch(textLeft, h * 0.45f, ctaWidth + 30, h * 0.1f);
        tagline = AdOverlay.Label(root, "Tagline", "", (int)(h * 0.21f), AdOverlay.Muted, TextAnchor.MiddleLeft);
        tagline.RectTransform.Stretch(textLeft, h * 0.08f, ctaWidth + 30, h * 0.52f);
        var cta = overlay.Button("SimulatedBannerCta", root, "Open", Color.Hex("#3D8BFF"), Color.White, (int)(h * 0.26f), out ctaLabel);
        cta.RectTransform.Anchor(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(ctaWidth, h * 0.58f));
        cta.Navigable = false;
        cta.OnClick.AddListener(Click);
    }

    /// <summary>Lays out a new creative and restarts the refresh count.</summary>
    public void Fill(AdCreative creative)
    {
        icon!.Texture = AdArt.SharedIcon(creative, 96);
        title!.Value = creative.Title;
        tagline!.Value = creative.Tagline;
        ctaLabel!.Value = creative.Cta;
        visibleFor = 0f;
    }

    public bool Visible => SceneObject.ActiveSelf;

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    protected override void Update()
    {
        visibleFor += Time.UnscaledDeltaTime;
        if (visibleFor < RefreshSeconds) return;
        visibleFor = 0f;
        onRefreshDue?.Invoke();
    }

    public void Click() => onClick?.Invoke();

    public void Remove()
    {
        Destroy(SceneObject);
    }
}
