/*
 * Takes one interstitial unit through its cycle of load, show and reload.
 * InitializeInterstitialAds subscribes and starts the first load, ShowInterstitial puts a ready ad
 * on the screen, and the SDK's events do the rest: a failed load schedules a retry, while a closed
 * ad or one that failed to display leads straight to the next load. FullScreenAd is shared with
 * the app-open and rewarded units and lets one of them hold the screen at a time, so each
 * successful TryTake has to be matched by Ended.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// One interstitial unit of the second network, named by <see cref="adsID"/>. A failed load is retried
/// after 2, 4, 8, 16, 32, then 64 seconds; a successful one restarts the count. The SDK's interstitial
/// events are shared by all units; each unit acts only on the events of its own identifier, so one
/// impression is tracked and its revenue reported once, not once per unit.
/// </summary>
public sealed class MaxInterstitial : Behaviour
{
    /// <summary>
    /// The name callers pass to MaxMediation.ShowInterstitial to pick this unit; the SDK itself is
    /// addressed with InterstitialAdUnitId.
    /// </summary>
    public string adsID = "";
    public int interstitialRetryAttempt;
    public string InterstitialAdUnitId = "";
    public string InterstitialAdUniAndroid = "";
    public string InterstitialAdUniIOS = "";
    /// <summary>
    /// Null until the handlers are attached, so a second initialisation only loads again and
    /// OnDestroy has nothing to detach before the first.
    /// </summary>
    IMediationFullScreenAds? ads;
    bool loading;
    bool showing;

    public void InitializeInterstitialAds()
    {
        InterstitialAdUnitId = InterstitialAdUniAndroid;
        var sdk = AdServices.SecondNetwork.Interstitial;
        if (ads == null)
        {
            ads = sdk;
            sdk.OnAdLoadedEvent += OnInterstitialLoadedEvent;
            sdk.OnAdLoadFailedEvent += OnInterstitialLoadFailedEvent;
            sdk.OnAdDisplayFailedEvent += OnInterstitialDisplayFailedEvent;
            sdk.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
            sdk.OnAdHiddenEvent += OnInterstitialHiddenEvent;
            sdk.OnAdClickedEvent += OnInterstitialClickedEvent;
            sdk.OnAdRevenuePaidEvent += OnInterstitialRevenuePaidEvent;
        }
        LoadInterstitial();
    }

    void LoadInterstitial()
    {
        loading = true;
        AdServices.SecondNetwork.Interstitial.Load(InterstitialAdUnitId);
    }

    public void ShowInterstitial()
    {
        // Clicked records the request to show, not a tap on the ad; taps arrive in
        // OnInterstitialClickedEvent, which tracks nothing.
        AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Clicked);
        var sdk = AdServices.SecondNetwork.Interstitial;
        if (sdk.IsReady(InterstitialAdUnitId))
        {
            // The screen is taken before the banner is hidden, so a refused request leaves the
            // banner as it was. The loaded ad is not used up either, and no new load is needed.
            if (!FullScreenAd.TryTake(this))
            {
                AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Failed);
                return;
            }
            AdLayer.HideBanner();
            showing = true;
            sdk.Show(InterstitialAdUnitId);
            return;
        }
        // No ad was ready: the request is counted as failed and a load starts for a later one. The
        // ad is not shown when that load arrives.
        AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Failed);
        LoadInterstitial();
    }

    // Brings the banner back through the ad manager; nothing schedules it (the banner hidden before an
    // interstitial returns when the gameplay panel next becomes active).
    void RestoreBanner() => AdLayer.ShowBanner();

    void OnInterstitialLoadedEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        // Without this check, another unit's load would clear this unit's loading flag and reset
        // its retry count. The other handlers that act on an event compare identifiers for the
        // same reason, so units need different identifiers.
        if (adUnitId != InterstitialAdUnitId) return;
        loading = false;
        AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Success);
        interstitialRetryAttempt = 0;
        AdLayer.Dispatch(Constant.INTER_LOADED);
    }

    void OnInterstitialLoadFailedEvent(string adUnitId, AdError error)
    {
        if (adUnitId != InterstitialAdUnitId) return;
        loading = false;
        interstitialRetryAttempt++;
        AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Failed);
        // The count is raised first, so the first failure passes 1 and waits 2 seconds, the third
        // waits 8, and from the sixth on the wait stays at 64.
        Invoke(LoadInterstitial, MaxRetry.DelayAfter(interstitialRetryAttempt));
    }

    void OnInterstitialDisplayFailedEvent(string adUnitId, AdError error, AdImpressionInfo adInfo)
    {
        if (adUnitId != InterstitialAdUnitId) return;
        showing = false;
        // Gives back the screen taken in ShowInterstitial; otherwise later full-screen ads would
        // be refused.
        FullScreenAd.Ended(this);
        AdLayer.Hide<AdBreak>();
        AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Failed);
        LoadInterstitial();
    }

    void OnInterstitialDisplayedEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        if (adUnitId != InterstitialAdUnitId) return;
        FullScreenAd.Opened(this);
        AdLayer.Dispatch(Constant.INTER_OPEN);
    }

    void OnInterstitialHiddenEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        if (adUnitId != InterstitialAdUnitId) return;
        showing = false;
        // The screen is given back, the next load started and the interstitial time reset before
        // INTER_CLOSED goes out, so its listeners run with all of that done.
        FullScreenAd.Ended(this);
        AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Completed);
        LoadInterstitial();
        AdLayer.ResetIntersitialTime();
        AdLayer.Dispatch(Constant.INTER_CLOSED);
    }

    void OnInterstitialRevenuePaidEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        if (adUnitId == InterstitialAdUnitId) AdLayer.Revenue?.LogFirebaseRevenue(adUnitId, adInfo);
    }

    void OnInterstitialClickedEvent(string adUnitId, AdImpressionInfo adInfo) { }

    protected override void OnDestroy()
    {
        if (ads == null) return;
        ads.OnAdLoadedEvent -= OnInterstitialLoadedEvent;
        ads.OnAdLoadFailedEvent -= OnInterstitialLoadFailedEvent;
        ads.OnAdDisplayFailedEvent -= OnInterstitialDisplayFailedEvent;
        ads.OnAdDisplayedEvent -= OnInterstitialDisplayedEvent;
        ads.OnAdHiddenEvent -= OnInterstitialHiddenEvent;
        ads.OnAdClickedEvent -= OnInterstitialClickedEvent;
        ads.OnAdRevenuePaidEvent -= OnInterstitialRevenuePaidEvent;
        ads = null;
    }

    internal object DumpState()
    {
        // Readiness is asked of the SDK only after initialisation. A ready ad overrides the
        // loading flag, so a unit is not reported as loading while it has an ad to show.
        bool ready = ads != null && ads.IsReady(InterstitialAdUnitId);
        return AdUnitDump.Of(InterstitialAdUnitId, AdUnitDump.StateOf(showing, ready, loading && !ready), interstitialRetryAttempt, adsID);
    }
}
