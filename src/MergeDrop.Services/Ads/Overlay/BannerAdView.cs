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
        // Never under the smallest text the game draws, however thin the banner: the badge keeps its
        // line, the picture fits under it, the texts start beside it, and a thin banner drops its tagline.
        int badgeText = Math.Max(AdOverlay.MinTextSize, (int)(h * 0.17f));
        float badgeWidth = badgeText * 8.8f, badgeHeight = badgeText * 1.35f;
        overlay.SimulatedBadge(root, badgeText).Anchor(new Vector2(0, 1), new Vector2(10, -6), new Vector2(badgeWidth, badgeHeight));
        float textLeft = MathF.Max(h * 1.9f, badgeWidth + 20), ctaWidth = h * 1.6f;
        float iconSize = MathF.Min(h * 0.62f, h - badgeHeight - 14);
        icon = SceneObject.CreateUI("Icon", root).AddComponent<RawImage>();
        icon.RaycastTarget = false;
        icon.RectTransform.Anchor(Vector2.Zero, new Vector2(textLeft - iconSize / 2 - 14, 7 + iconSize / 2), new Vector2(iconSize, iconSize));
        icon.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        bool roomForTagline = h >= 2 * AdOverlay.MinTextSize / 0.42f;
        title = AdOverlay.Label(root, "Title", "", (int)(h * 0.3f), AdOverlay.Ink, TextAnchor.MiddleLeft, bold: true);
        title.RectTransform.Stretch(textLeft, roomForTagline ? h * 0.45f : h * 0.1f, ctaWidth + 30, h * 0.1f);
        tagline = AdOverlay.Label(root, "Tagline", "", Math.Max(AdOverlay.MinTextSize, (int)(h * 0.21f)), AdOverlay.Muted, TextAnchor.MiddleLeft);
        tagline.RectTransform.Stretch(textLeft, h * 0.08f, ctaWidth + 30, h * 0.52f);
        tagline.SceneObject.SetActive(roomForTagline);
        var cta = overlay.Button("SimulatedBannerCta", root, "Open", Color.Hex("#3D8BFF"), Color.White, (int)(h * 0.26f), out ctaLabel);
        cta.RectTransform.Anchor(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(ctaWidth, h * 0.58f));
        cta.Navigable = false;
        cta.OnClick.AddListener(Click);
    }

    /// <summary>Lays out a new creative and restarts the refresh count.</summary>
    public void Fill(AdCreative creative)
    {
        icon!.Texture = AdArt.SharedIcon(creative, AdArt.BannerIconSize);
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
