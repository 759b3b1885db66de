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

    public SimulatedBannerAd(SimulatedAdSdk sdk, string adUnitId, BannerSize size, AdPosition position)
    {
        this.sdk = sdk;
        this.adUnitId = adUnitId;
        this.size = size;
        this.position = position;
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

    Vector2 Units => new(size.Width == BannerSize.FullWidth ? 1080f : size.Width * AdOverlay.UnitsPerDp, size.Height * AdOverlay.UnitsPerDp);

    bool Top => position is AdPosition.Top or AdPosition.TopCenter;

    public void LoadAd(AdRequest request)
    {
        if (destroyed || loading) return;
        var refusal = sdk.Refusal(adUnitId);
        if (refusal != null)
        {
            AdSimulation.After(0, () => OnBannerAdLoadFailed?.Invoke(refusal));
            return;
        }
        loading = true;
        var sim = sdk.Simulation;
        AdSimulation.After(sim.LoadSeconds, () =>
        {
            loading = false;
            if (destroyed) return;
            if (!sim.Fills())
            {
                OnBannerAdLoadFailed?.Invoke(SimulatedAdSdk.NoFill());
                return;
            }
            creative = sim.NextCreative();
            response = sdk.NextResponse();
            impressionRecorded = false;
            OnBannerAdLoaded?.Invoke();
            Display();
        });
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
                () => OnAdClicked?.Invoke(), () => LoadAd(new AdRequest()));
        }
        if (!impressionRecorded) view!.Fill(creative);
        view!.SetVisible(true);
        if (impressionRecorded) return;
        impressionRecorded = true;
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(sdk.Paid(AdFormat.Banner));
    }
}
