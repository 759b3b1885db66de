using MergeDrop.Game.Ads.Sdk;
using MergeDrop.Game.Analytics;

namespace MergeDrop.Game;

/// <summary>
/// One native ad placement of the first network, found by <see cref="adsID"/>. It loads one ad at a
/// time and keeps it, retries a failed load every <see cref="reloadAtemp"/> seconds while the device is
/// online, drops the ad and loads another after a click, and reports paid revenue and clicks. The widgets
/// bound to it lay out every ad it loads.
/// </summary>
public sealed class NativeAdHandler : Behaviour
{
    public const string testID = "ca-app-pub-3940256099942544/2247696110";

    public string adsID = "";
    public bool reloadOnClick = true;
    public string adUnitId = "";
    public INativeAd? nativeAd;
    public bool isLoading;
    public INativeAdLoader? adLoader;
    public bool testMode;
    /// <summary>Raised after each successful load, with the ad.</summary>
    public event Action<INativeAd>? OnNativeLoaded;
    /// <summary>Raised when a load starts.</summary>
    public event Action? OnNativeLoading;
    public Action<bool>? OnSuccess;
    readonly float reloadAtemp = 10f;
    public bool hasReloaded;

    protected override void Awake()
    {
        if (testMode) adUnitId = testID;
    }

    /// <summary>Loads when the remote setting "show_default_native" is on.</summary>
    public void LoadAd()
    {
        if (!ShowDefaultNative || isLoading) return;
        StartLoad();
    }

    /// <summary>Loads whatever the remote settings say, telling <paramref name="onSuccess"/> how it ended.</summary>
    public void LoadAd(Action<bool>? onSuccess)
    {
        if (isLoading) return;
        OnSuccess = onSuccess;
        StartLoad();
    }

    void StartLoad()
    {
        isLoading = true;
        OnNativeLoading?.Invoke();
        adLoader = AdServices.FirstNetwork.CreateNativeAdLoader(adUnitId);
        adLoader.OnNativeAdLoaded += HandleNativeAdLoaded;
        adLoader.OnAdFailedToLoad += HandleAdFailedToLoad;
        adLoader.OnNativeAdClicked += HandleNativeAdClicked;
        adLoader.LoadAd(new AdRequest());
    }

    /// <summary>Loads again, with the remembered callback, when online and no load is in flight.</summary>
    public void Reload()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable && !isLoading) LoadAd(OnSuccess);
    }

    void HandleNativeAdLoaded(INativeAd ad)
    {
        isLoading = false;
        // An ad held before is replaced, not destroyed: widgets may still show its textures.
        nativeAd = ad;
        ad.OnPaidEvent += HandleAdPaid;
        OnSuccess?.Invoke(true);
        Debug.Log("AdLoad Success: " + adsID);
        OnNativeLoaded?.Invoke(ad);
    }

    void HandleAdFailedToLoad(AdError error)
    {
        Debug.LogError("AdLoad Failed: " + adsID + " cause " + error.Message);
        isLoading = false;
        if (!hasReloaded) Invoke(Reload, reloadAtemp);
        OnSuccess?.Invoke(false);
    }

    void HandleNativeAdClicked()
    {
        if (reloadOnClick)
        {
            DestroyAd();
            Reload();
        }
        AdLayer.Revenue?.AdmobClick("Admob_Native", adUnitId);
    }

    void HandleAdPaid(AdPaidValue value)
    {
        // Single precision on purpose, like the first network's other revenue reports.
        float revenue = value.ValueMicros / 1000000f;
        GameServices.Analytics.LogEvent("ad_paid",
            new AnalyticsParameter("ad_platform", "AdMob"),
            new AnalyticsParameter("ad_source", nativeAd?.GetResponseInfo().MediationAdapterClassName ?? ""),
            new AnalyticsParameter("ad_unit_name", adUnitId),
            new AnalyticsParameter("ad_format", "AdMob_native"),
            new AnalyticsParameter("value", (double)revenue),
            new AnalyticsParameter("currency", value.CurrencyCode));
    }

    /// <summary>Binds the held ad to an item and lays it out; false when no ad is held.</summary>
    public bool RegisterObject(NativeAdsItem item)
    {
        if (nativeAd == null) return false;
        var view = item.clickObject ?? item.img?.SceneObject;
        if (view == null || !nativeAd.RegisterIconImageGameObject(view)) Debug.LogError("error registering icon: " + adsID);
        item.SetUpAds(nativeAd);
        return true;
    }

    /// <summary>Binds the held ad to a banner and lays it out; false when no ad is held.</summary>
    public bool RegisterObject(NativeAdsBanner banner)
    {
        if (nativeAd == null) return false;
        if (banner.clickObject == null || !nativeAd.RegisterIconImageGameObject(banner.clickObject))
            Debug.LogError("error registering icon: " + adsID);
        if (banner.clickThough != null && !nativeAd.RegisterCallToActionGameObject(banner.clickThough))
            Debug.LogError("error registering icon: " + adsID);
        banner.SetUpAds(nativeAd);
        return true;
    }

    public void DestroyAd()
    {
        try
        {
            if (nativeAd != null)
            {
                nativeAd.OnPaidEvent -= HandleAdPaid;
                nativeAd.Destroy();
                nativeAd = null;
            }
            if (adLoader != null)
            {
                adLoader.OnNativeAdLoaded -= HandleNativeAdLoaded;
                adLoader.OnAdFailedToLoad -= HandleAdFailedToLoad;
                adLoader.OnNativeAdClicked -= HandleNativeAdClicked;
                adLoader = null;
            }
        }
        catch (Exception e)
        {
            Debug.LogError("NativeAdHandler: destroying the ad of " + adsID + " failed: " + e.Message);
        }
    }

    static bool ShowDefaultNative => AdLayer.Remote?.show_default_native ?? true;

    internal object DumpState()
    {
        var entry = AdUnitDump.Of(adUnitId, AdUnitDump.StateOf(false, nativeAd != null, isLoading || IsInvoking(Reload)), adsID: adsID);
        entry["retryScheduled"] = IsInvoking(Reload);
        return entry;
    }
}
