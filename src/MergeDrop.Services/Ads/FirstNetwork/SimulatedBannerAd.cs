/*
 * Runs one banner placement: LoadAd asks the SDK for a refusal, then waits the simulated load time
 * before Loaded draws a creative and a response. An ad reaches the overlay only through Display,
 * which needs both a loaded creative and a Show call, in either order. The view is built on the
 * first such display and kept through Hide and later refreshes. Its refresh timer calls LoadAd
 * again, so a new creative replaces the old one in the same view and is paid for separately.
 */
using MergeDrop.Game;
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Services;

/// <summary>
/// A banner view of the simulated first network. It appears once it has loaded and is shown, records an
/// impression and a paid value for each ad it displays, and refreshes after a minute on screen.
/// </summary>
internal sealed class SimulatedBannerAd : IBannerView
{
    readonly SimulatedAdSdk sdk;
    readonly string adUnitId;
    readonly BannerSize size;
    readonly AdPosition position;
    BannerAdView? view;
    AdCreative? creative;
    AdResponseInfo? response;
    bool shown;
    bool impressionRecorded;
    bool loading;
    bool destroyed;

    // Kept, as the refresh's request: a banner loads again every minute on screen.
    readonly Action loaded;
    readonly AdRequest refresh = new();

    public SimulatedBannerAd(SimulatedAdSdk sdk, string adUnitId, BannerSize size, AdPosition position)
    {
        this.sdk = sdk;
        this.adUnitId = adUnitId;
        this.size = size;
        this.position = position;
        loaded = Loaded;
    }

    public bool IsVisible => view.IsAlive() && view!.Visible;

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action<AdPaidValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened { add { } remove { } }
    public event Action? OnAdFullScreenContentClosed { add { } remove { } }

    public AdResponseInfo? GetResponseInfo() => response;

    public float GetHeightInPixels() => destroyed ? 0 : sdk.Simulation.Overlay.BannerRect(Units, Top).Height;

    /// <summary>
    /// Size in overlay reference units. A full-width banner takes all 1080; a 320 x 50 one becomes
    /// about 841 x 131, at 1080 / 411 units per dp.
    /// </summary>
    Vector2 Units => new(size.Width == BannerSize.FullWidth ? 1080f : size.Width * AdOverlay.UnitsPerDp, size.Height * AdOverlay.UnitsPerDp);

    bool Top => position is AdPosition.Top or AdPosition.TopCenter;

    public void LoadAd(AdRequest request)
    {
        // One load at a time: a call made while another is pending is dropped without an event.
        if (destroyed || loading) return;
        if (sdk.Refusal(adUnitId) is { } refusal)
        {
            Refuse(refusal);
            return;
        }
        loading = true;
        AdSimulation.After(sdk.Simulation.LoadSeconds, loaded);
    }

    // Its own method: a closure in LoadAd would be made on every load, refused or not.
    void Refuse(AdError refusal) => AdSimulation.After(0, () => OnBannerAdLoadFailed?.Invoke(refusal));

    void Loaded()
    {
        loading = false;
        if (destroyed) return;
        var sim = sdk.Simulation;
        if (!sim.Fills())
        {
            // An unfilled refresh leaves the earlier creative in place, and the view, whose count
            // has restarted, asks again a minute later.
            OnBannerAdLoadFailed?.Invoke(SimulatedAdSdk.NoFill());
            return;
        }
        creative = sim.NextCreative();
        response = sdk.NextResponse();
        // Cleared before the event, since a handler may call Show and display the ad at once; the
        // Display below then finds the impression recorded and counts nothing twice.
        impressionRecorded = false;
        OnBannerAdLoaded?.Invoke();
        Display();
    }

    public void Show()
    {
        if (destroyed) return;
        shown = true;
        Display();
    }

    public void Hide()
    {
        shown = false;
        if (view.IsAlive()) view!.SetVisible(false);
    }

    public void Destroy()
    {
        destroyed = true;
        if (view.IsAlive()) view!.Remove();
        view = null;
    }

    void Display()
    {
        if (!shown || creative == null || destroyed) return;
        if (!view.IsAlive())
        {
            view = BannerAdView.Create(sdk.Simulation.Overlay, "SimulatedBanner", Units, Top,
                () => OnAdClicked?.Invoke(), () => LoadAd(refresh));
        }
        // Filled once per creative, because Fill restarts the refresh count: hiding and showing
        // the same ad must not postpone its refresh.
        if (!impressionRecorded) view!.Fill(creative);
        view!.SetVisible(true);
        if (impressionRecorded) return;
        impressionRecorded = true;
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(sdk.Paid(AdFormat.Banner));
    }
}
