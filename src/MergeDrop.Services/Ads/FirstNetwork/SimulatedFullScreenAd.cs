using MergeDrop.Game;
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Services;

/// <summary>
/// A loaded interstitial, rewarded or app-open ad of the simulated first network. Shown once: it opens
/// a placeholder on the overlay, records an impression and a paid value, grants a rewarded ad's reward at
/// the end of the watch time, and reports clicks and the close. With "failToShow" it fails instead.
/// </summary>
internal sealed class SimulatedFullScreenAd : IRewardedAd
{
    readonly SimulatedAdSdk sdk;
    readonly AdFormat format;
    readonly AdResponseInfo response;
    readonly AdCreative creative;
    bool used;
    bool destroyed;
    FullScreenAdView? view;

    public SimulatedFullScreenAd(SimulatedAdSdk sdk, AdFormat format, string adUnitId, AdResponseInfo response, AdCreative creative)
    {
        this.sdk = sdk;
        this.format = format;
        this.response = response;
        this.creative = creative;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public bool IsShowing => view.IsAlive();

    public event Action<AdPaidValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError?>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => !used && !destroyed;

    public AdResponseInfo GetResponseInfo() => response;

    public void Show() => Show(null);

    public void Show(Action<AdReward>? onRewardEarned)
    {
        if (!CanShowAd())
        {
            var reason = destroyed ? "The ad was destroyed." : "The ad has already been shown.";
            AdSimulation.After(0, () => OnAdFullScreenContentFailed?.Invoke(new AdError(4, reason)));
            return;
        }
        used = true;
        var sim = sdk.Simulation;
        if (sim.Settings.FailToShow)
        {
            AdSimulation.After(0, () => OnAdFullScreenContentFailed?.Invoke(new AdError(5, "The simulated network failed to show the ad.")));
            return;
        }
        Action? reward = null;
        if (format == AdFormat.Rewarded && onRewardEarned != null) reward = () => onRewardEarned(new AdReward("coins", 1));
        AdSimulation.After(0, () =>
        {
            view = FullScreenAdView.Open(sim, format, creative, sdk.ConsentNote, Clicked, reward, Closed);
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(sdk.Paid(format));
        });
    }

    public void Destroy() => destroyed = true;

    void Clicked() => OnAdClicked?.Invoke();

    void Closed()
    {
        view = null;
        OnAdFullScreenContentClosed?.Invoke();
    }
}
