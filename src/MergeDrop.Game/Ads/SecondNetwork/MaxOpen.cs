using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// The second network's app-open unit. The first ad loaded in a run is shown as it arrives (later
/// loads would otherwise show one app-open ad after another); an ad is also shown when the app resumes
/// with one ready, and when the ad manager asks. A failed load waits for the next resume or request.
/// </summary>
public sealed class MaxOpen : Behaviour
{
    public string AppOpenAdUnitId = "";
    public string AppOpenAdUnitIddAndroid = "";
    public string AppOpenAdUnitIdIOS = "";
    IMediationFullScreenAds? ads;
    bool firstLoadSeen;
    // For the state dump only.
    bool loading;
    bool showing;

    public void InitializeAppOpenAds()
    {
        AppOpenAdUnitId = AppOpenAdUnitIddAndroid;
        var sdk = AdServices.SecondNetwork.AppOpen;
        if (ads == null)
        {
            ads = sdk;
            sdk.OnAdHiddenEvent += OnAppOpenDismissedEvent;
            sdk.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
            sdk.OnAdDisplayedEvent += OnAdDisplayedEvent;
            sdk.OnAdLoadedEvent += OnAdLoadedEvent;
            sdk.OnAdLoadFailedEvent += OnAdLoadFailedForDump;
            sdk.OnAdDisplayFailedEvent += OnAdDisplayFailedEvent;
        }
        Load();
    }

    void Load()
    {
        loading = true;
        AdServices.SecondNetwork.AppOpen.Load(AppOpenAdUnitId);
    }

    public void ShowAdIfReady()
    {
        if (AdServices.SecondNetwork.AppOpen.IsReady(AppOpenAdUnitId))
        {
            if (!FullScreenAd.TryTake(this)) return;
            showing = true;
            AdServices.SecondNetwork.AppOpen.Show(AppOpenAdUnitId);
        }
        else Load();
    }

    /// <summary>The ad manager's request: shows without asking whether an ad is ready (an ad that is not
    /// ready fails to show); nothing while another full-screen ad has the screen.</summary>
    public void ShowAppOpenAds()
    {
        if (!FullScreenAd.TryTake(this)) return;
        AdServices.SecondNetwork.AppOpen.Show(AppOpenAdUnitId);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) ShowAdIfReady();
    }

    void OnAdLoadedEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        loading = false;
        if (!firstLoadSeen)
        {
            firstLoadSeen = true;
            ShowAdIfReady();
        }
        AdLayer.Dispatch(Constant.AOA_LOADED);
    }

    void OnAdDisplayedEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        showing = true;
        FullScreenAd.Opened(this);
        AdLayer.Dispatch(Constant.AOA_OPEN);
    }

    void OnAppOpenDismissedEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        showing = false;
        FullScreenAd.Ended(this);
        Load();
        AdLayer.Dispatch(Constant.AOA_CLOSED);
    }

    void OnAdRevenuePaidEvent(string adUnitId, AdImpressionInfo adInfo) => AdLayer.Revenue?.LogFirebaseRevenue(adUnitId, adInfo);

    // Gives the screen back; the unit does nothing else about an ad that did not show.
    void OnAdDisplayFailedEvent(string adUnitId, AdError error, AdImpressionInfo adInfo)
    {
        showing = false;
        FullScreenAd.Ended(this);
    }

    // The unit has no handler of its own for a failed load; this only keeps the dump honest.
    void OnAdLoadFailedForDump(string adUnitId, AdError error) => loading = false;

    protected override void OnDestroy()
    {
        if (ads == null) return;
        ads.OnAdHiddenEvent -= OnAppOpenDismissedEvent;
        ads.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
        ads.OnAdDisplayedEvent -= OnAdDisplayedEvent;
        ads.OnAdLoadedEvent -= OnAdLoadedEvent;
        ads.OnAdLoadFailedEvent -= OnAdLoadFailedForDump;
        ads.OnAdDisplayFailedEvent -= OnAdDisplayFailedEvent;
        ads = null;
    }

    internal object DumpState()
    {
        bool ready = ads != null && ads.IsReady(AppOpenAdUnitId);
        return AdUnitDump.Of(AppOpenAdUnitId, AdUnitDump.StateOf(showing, ready, loading && !ready));
    }
}
