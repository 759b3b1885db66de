/*
 * Shows one full-screen ad and drives it by elapsed time. Open copies the settings, builds the
 * screen and counts it as open on the overlay. Update then advances the countdown, calls Complete
 * once at the end of the watch time, and plays the simulated viewer's part. Buttons and simulated
 * viewer share Click, CloseEarly and Close, so both follow the same rules. Each ending goes
 * through Close, which gives back the overlay's count and reports to the owner once.
 */
namespace MergeDrop.Services;

/// <summary>
/// A full-screen placeholder ad: a dark screen marked "Simulated ad" with an invented app's card. It runs
/// for the watch time on the unscaled clock; a rewarded one grants its reward when the count reaches
/// zero. Before that "Skip" closes it early, after it "Close" does; the card's button is a click. The
/// simulated viewer of scripted and headless runs does the same by itself, as the settings say.
/// </summary>
internal sealed class FullScreenAdView : Behaviour
{
    const float ClickAfter = 0.6f;
    const float LingerAfterWatch = 0.5f;

    AdOverlay? overlay;
    AdViewerAction viewer;
    bool clickThrough;
    bool rewarded;
    float watchSeconds;
    float elapsed;
    /// <summary>
    /// No countdown value is -1, so the first Update always writes the text.
    /// </summary>
    int shownLeft = -1;
    bool complete;
    bool clicked;
    bool closed;
    string[] countdown = Array.Empty<string>();
    Text? countdownText;
    Text? ctaLabel;
    SceneObject? skipButton;
    SceneObject? closeButton;
    Action? onClick;
    Action? onReward;
    Action? onClosed;

    public bool IsComplete => complete;

    /// <summary>Shows an ad; <paramref name="onReward"/> (rewarded ads only) runs at the end of the watch time,
    /// <paramref name="onClosed"/> when the viewer closes it, early or not.</summary>
    public static FullScreenAdView Open(AdSimulation sim, AdFormat format, AdCreative creative, string footer,
        Action onClick, Action? onReward, Action onClosed)
    {
        var overlay = sim.Overlay;
        var root = UIBuilder.CreateStretched("SimulatedFullScreenAd", overlay.FullScreen);
        // Inactive until Build has made the countdown strings and labels that Update reads.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<FullScreenAdView>();
        view.overlay = overlay;
        view.viewer = sim.Settings.Viewer;
        view.clickThrough = sim.Settings.ClickThrough;
        // Decided by the callback, not the format: a rewarded ad shown without one counts down
        // with "Close in".
        view.rewarded = onReward != null;
        // At least half a second, even when the settings ask for zero.
        view.watchSeconds = Math.Max(0.5f, sim.WatchSeconds);
        view.onClick = onClick;
        view.onReward = onReward;
        view.onClosed = onClosed;
        view.Build(root, sim.NetworkName, format, creative, footer);
        root.SceneObject.SetActive(true);
        root.SetAsLastSibling();
        // Paired with FullScreenClosed in Close; the overlay's count of open ads relies on the two
        // matching.
        overlay.FullScreenOpened();
        return view;
    }

    void Build(RectTransform root, string network, AdFormat format, AdCreative creative, string footer)
    {
        var o = overlay!;
        UIBuilder.CreateImage("Backdrop", root, color: AdOverlay.Night.WithAlpha(0.97f)).RectTransform.Stretch();

        var header = UIBuilder.CreateRect("Header", root);
        header.AnchorMin = new Vector2(0, 1);
        header.AnchorMax = new Vector2(1, 1);
        header.Pivot = new Vector2(0.5f, 1);
        header.SizeDelta = new Vector2(0, 170);
        header.AnchoredPosition = Vector2.Zero;
        o.SimulatedBadge(header, 40).Anchor(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(300, 78));
        // Under the header row, which the badge, the countdown and the skip button fill.
        AdOverlay.Label(root, "Format", network + " · " + FormatName(format), 34, AdOverlay.Muted).RectTransform
            .Anchor(new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(900, 56));
        string lead = rewarded ? "Reward in " : "Close in ";
        // One text for each whole second and one for zero: 4.2 seconds round up to 5, giving six
        // entries, 0 to 5. Made in advance, so Update only picks one by index.
        int steps = (int)MathF.Ceiling(watchSeconds) + 1;
        countdown = new string[steps];
        for (int i = 0; i < steps; i++) countdown[i] = lead + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        countdownText = AdOverlay.Label(header, "Countdown", "", 34, Color.White, TextAnchor.MiddleRight);
        countdownText.RectTransform.Anchor(new Vector2(1, 0.5f), new Vector2(-220, 0), new Vector2(250, 60));
        var skip = o.Button("SimulatedAdSkipButton", header, "Skip", Color.White.WithAlpha(0.16f), Color.White, 34);
        skip.RectTransform.Anchor(new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(160, 84));
        skip.OnClick.AddListener(CloseEarly);
        skipButton = skip.SceneObject;
        var close = o.Button("SimulatedAdCloseButton", header, "Close", Color.White, AdOverlay.Ink, 36);
        close.RectTransform.Anchor(new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(190, 90));
        close.OnClick.AddListener(Close);
        closeButton = close.SceneObject;
        // Close sits at the same right edge as Skip, so only one of them is active at a time;
        // Complete swaps them.
        closeButton.SetActive(false);

        var card = o.Panel("Creative", root, creative.Primary);
        card.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(900, 1240));
        var glow = o.Panel("Glow", card.Transform, creative.Secondary.WithAlpha(0.35f), raycast: false);
        glow.RectTransform.Stretch(24, 740, 24, 24);
        var icon = SceneObject.CreateUI("Icon", card.Transform).AddComponent<RawImage>();
        icon.Texture = AdArt.SharedIcon(creative, AdArt.FullScreenIconSize);
        icon.RaycastTarget = false;
        icon.RectTransform.Anchor(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(300, 300));
        AdOverlay.Label(card.Transform, "Title", creative.Title, 86, Color.White, bold: true).RectTransform
            .Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(820, 120));
        AdOverlay.Label(card.Transform, "Tagline", creative.Tagline, 44, Color.White.WithAlpha(0.9f)).RectTransform
            .Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(800, 130));
        AdOverlay.Label(card.Transform, "By", "by " + creative.Advertiser, 36, creative.Secondary).RectTransform
            .Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -190), new Vector2(800, 56));
        var cta = o.Button("SimulatedAdCta", card.Transform, creative.Cta, creative.Accent, AdOverlay.Ink, 56, out ctaLabel);
        cta.RectTransform.Anchor(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(620, 150));
        // Focus and Enter go to skip or close, never to the ad itself.
        cta.Navigable = false;
        cta.OnClick.AddListener(Click);
        AdOverlay.Label(card.Transform, "Notice", "A stand-in for a real advertisement: no ad network was contacted.", 34,
            Color.White.WithAlpha(0.7f)).RectTransform.Anchor(new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(840, 84));

        AdOverlay.Label(root, "Footer", footer, 34, AdOverlay.Muted).RectTransform
            .Anchor(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1000, 60));
    }

    protected override void Update()
    {
        if (closed) return;
        elapsed += Time.UnscaledDeltaTime;
        if (!complete)
        {
            // Rounded up, so zero appears only when the time is over: with 5 seconds to watch,
            // 0.02 elapsed gives 5 and 4.5 gives 1. The clamp keeps a long frame past the end, or
            // a very short first one, inside the array.
            int left = Math.Clamp((int)MathF.Ceiling(watchSeconds - elapsed), 0, countdown.Length - 1);
            if (left != shownLeft)
            {
                shownLeft = left;
                countdownText!.Value = countdown[left];
            }
            // Runs once, since Complete sets the flag that guards this block.
            if (elapsed >= watchSeconds) Complete();
        }
        if (viewer == AdViewerAction.Player) return;
        // Tested before the closing rules, so a click and a close due in the same frame both
        // happen. A viewer that closes sooner never clicks: with 0.5 seconds to watch, Close acts
        // at 0.25, before the 0.6 needed here.
        if (clickThrough && !clicked && elapsed >= ClickAfter) Click();
        // Watch stays half a second past the end, after the reward. Close leaves at half the watch
        // time but no later than one second: at 0.6 for a 1.2 second ad, at 1 for a 5 second one.
        if (viewer == AdViewerAction.Watch && complete && elapsed >= watchSeconds + LingerAfterWatch) Close();
        else if (viewer == AdViewerAction.Close && !complete && elapsed >= MathF.Min(1f, watchSeconds * 0.5f)) CloseEarly();
    }

    void Complete()
    {
        // Set before the reward callback, so a CloseEarly call from inside it is ignored. Closing
        // early never gets here, which is why it earns no reward.
        complete = true;
        countdownText!.Value = rewarded ? "Reward earned" : "";
        skipButton?.SetActive(false);
        closeButton?.SetActive(true);
        onReward?.Invoke();
    }

    public void Click()
    {
        if (closed) return;
        // Stops only the automatic click from repeating; each further press of the button before
        // closing is reported again.
        clicked = true;
        if (ctaLabel != null) ctaLabel.Value = "Opened (simulated)";
        onClick?.Invoke();
    }

    public void CloseEarly()
    {
        // Skipping counts only during the watch time; afterwards the ad has to be ended through
        // Close.
        if (!complete) Close();
    }

    public void Close()
    {
        if (closed) return;
        // Set first, so a second press or a call from the callback cannot lower the overlay's
        // count or report the close again.
        closed = true;
        overlay?.FullScreenClosed();
        Destroy(SceneObject);
        // Last, when the overlay no longer counts this ad: a handler that opens the next one does
        // not raise the most-at-once figure.
        onClosed?.Invoke();
    }

    static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "Rewarded",
        AdFormat.AppOpen => "App open",
        AdFormat.Interstitial => "Interstitial",
        _ => format.ToString(),
    };
}
