/*
 * Runs one banner unit against the second network's shared banner interface. InitializeBannerAds
 * creates the banner, subscribes to its events and starts the first load; from then on the load
 * events drive it, a success possibly showing the banner and a failure scheduling another load.
 * ShowBanner and HideBanner can also be called from outside, and they keep the displaying flag
 * that the state dump reads.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// The second network's banner at the top centre of the screen. It shows as soon as it loads outside the
/// home scene, and retries a failed load after <see cref="reloadAttemp"/> seconds.
/// </summary>
public sealed class MaxBanner : Behaviour
{
    public string BannerAdUnitId = "";
    public string BannerAdUnitAndroid = "";
    public string BannerAdUnitIOS = "";
    public float reloadAttemp = 10f;
    public bool isBannerDisplaying;
    /// <summary>
    /// Null until the handlers are attached; it guards against subscribing twice and tells
    /// OnDestroy whether there is anything to detach.
    /// </summary>
    IMediationBanner? banner;
    bool loading;
    bool loaded;

    public void InitializeBannerAds()
    {
        BannerAdUnitId = BannerAdUnitAndroid;
        var sdk = AdServices.SecondNetwork.Banner;
        sdk.Create(BannerAdUnitId, AdPosition.TopCenter);
        sdk.SetExtraParameter(BannerAdUnitId, "adaptive_banner", "false");
        // A repeated call creates and loads the banner again but must not attach the handlers
        // twice, or each event would be handled twice.
        if (banner == null)
        {
            banner = sdk;
            sdk.OnAdLoadedEvent += OnBannerAdLoadedEvent;
            sdk.OnAdLoadFailedEvent += OnBannerAdLoadFailedEvent;
            sdk.OnAdClickedEvent += OnBannerAdClickedEvent;
            sdk.OnAdRevenuePaidEvent += OnBannerAdRevenuePaidEvent;
            sdk.OnAdExpandedEvent += OnBannerAdExpandedEvent;
            sdk.OnAdCollapsedEvent += OnBannerAdCollapsedEvent;
        }
        LoadBanner();
    }

    /// <summary>The band the banner takes at the top once it was created, shown or hidden for a moment.</summary>
    internal bool TryGetBand(out bool top, out float pixels)
    {
        // The banner is created at TopCenter, so the band is at the top even when the result is
        // false. Before initialisation pixels is 0 and the result false; a layout height of 150
        // gives 150 and true.
        top = true;
        pixels = banner?.GetBannerLayout(BannerAdUnitId).Height ?? 0f;
        return banner != null && pixels > 0;
    }

    void LoadBanner()
    {
        loading = true;
        AdServices.SecondNetwork.Banner.Load(BannerAdUnitId);
    }

    public void ShowBanner()
    {
        AdServices.SecondNetwork.Banner.Show(BannerAdUnitId);
        isBannerDisplaying = true;
        AdLayer.Dispatch(Constant.BANNER_DISPLAYED);
    }

    public void HideBanner()
    {
        AdServices.SecondNetwork.Banner.Hide(BannerAdUnitId);
        isBannerDisplaying = false;
    }

    void OnBannerAdLoadedEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        loading = false;
        loaded = true;
        // With build index 0 the loaded banner stays unshown until something calls ShowBanner;
        // from index 1 on it appears at once.
        if (SceneManager.ActiveScene.BuildIndex >= 1) ShowBanner();
    }

    void OnBannerAdLoadFailedEvent(string adUnitId, AdError error)
    {
        loading = false;
        // The wait is the same after every failure, 10 seconds by default, unlike the growing
        // delays of MaxRetry.
        Invoke(LoadBanner, reloadAttemp);
    }

    void OnBannerAdRevenuePaidEvent(string adUnitId, AdImpressionInfo adInfo) =>
        AdLayer.Revenue?.LogFirebaseRevenue(adUnitId, adInfo);

    void OnBannerAdClickedEvent(string adUnitId, AdImpressionInfo adInfo) { }

    void OnBannerAdExpandedEvent(string adUnitId, AdImpressionInfo adInfo) { }

    void OnBannerAdCollapsedEvent(string adUnitId, AdImpressionInfo adInfo) { }

    protected override void OnDestroy()
    {
        if (banner == null) return;
        banner.OnAdLoadedEvent -= OnBannerAdLoadedEvent;
        banner.OnAdLoadFailedEvent -= OnBannerAdLoadFailedEvent;
        banner.OnAdClickedEvent -= OnBannerAdClickedEvent;
        banner.OnAdRevenuePaidEvent -= OnBannerAdRevenuePaidEvent;
        banner.OnAdExpandedEvent -= OnBannerAdExpandedEvent;
        banner.OnAdCollapsedEvent -= OnBannerAdCollapsedEvent;
        banner = null;
    }

    internal object DumpState()
    {
        // ShowBanner sets its flag without checking for a load, so the banner counts as showing
        // only when both flags are set. A retry still waiting in Invoke counts as loading.
        var entry = AdUnitDump.Of(BannerAdUnitId, AdUnitDump.StateOf(loaded && isBannerDisplaying, loaded, loading || IsInvoking(LoadBanner)));
        entry["displaying"] = isBannerDisplaying;
        return entry;
    }
}
