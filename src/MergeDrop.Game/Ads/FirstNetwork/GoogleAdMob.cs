using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// The first ad network's back-end. It asks for consent, starts the SDK, and once the SDK reports its
/// start loads the native units, then (while ads are on) the app-open, banner and interstitial units,
/// and the rewarded unit in any case. It is started whichever network is active: the native widgets
/// always come from this network.
/// </summary>
public sealed class GoogleAdMob : AdMediation
{
    static bool _isInitialized;
    public static bool enableGdpr = true;

    static GoogleAdMob() => GameStatics.OnReset(() =>
    {
        _isInitialized = false;
        enableGdpr = true;
    });

    public AppOpenAdController? appOpenAds;
    public BannerViewController? bannerAds;
    public RewardedAdController? rewardAds;
    public InterstitialAdController[] interAdsController = Array.Empty<InterstitialAdController>();
    public NativeAdHandler[] totalNatives = Array.Empty<NativeAdHandler>();

    bool consentPending;

    /// <summary>The consent form is required and not yet answered: it is (or is about to be) on screen,
    /// and no full-screen ad may open beneath it.</summary>
    internal bool ConsentPending => consentPending;

    /// <summary>Whether the SDK has reported its start in this run.</summary>
    internal static bool IsInitialized => _isInitialized;

    public override void Initialize()
    {
        base.Initialize();
        var sdk = AdServices.FirstNetwork;
        sdk.SetEventsOnMainThread(true);
        var consent = sdk.Consent;
        consentPending = enableGdpr && consent.IsFormRequired;
        consent.Update(error =>
        {
            if (error != null)
            {
                consentPending = false;
                Debug.LogError(error);
                return;
            }
            if (!enableGdpr)
            {
                consentPending = false;
                return;
            }
            consent.LoadAndShowFormIfRequired(formError =>
            {
                consentPending = false;
                if (formError != null) Debug.LogError(formError);
            });
        });
        // The start does not wait for the consent steps.
        ManualInitSdk();
    }

    internal override bool TryGetBannerBand(out bool top, out float pixels)
    {
        if (bannerAds != null) return bannerAds.TryGetBand(out top, out pixels);
        return base.TryGetBannerBand(out top, out pixels);
    }

    public void ManualInitSdk()
    {
        if (_isInitialized) return;
        AdServices.FirstNetwork.Initialize(OnSdkStarted);
    }

    void OnSdkStarted(IReadOnlyList<AdapterStatus>? adapters)
    {
        if (adapters == null) return;
        foreach (var adapter in adapters) Debug.Log(string.Format("Adapter {0} is {1}", adapter.Name, adapter.State));
        foreach (var adapter in adapters)
        {
            if (adapter.State == AdapterState.NotReady) Debug.Log("Adapter: " + adapter.Name + " not ready.");
            else Debug.Log("Adapter: " + adapter.Name + " is initialized.");
        }
        _isInitialized = true;
        foreach (var native in totalNatives) native.LoadAd();
        if (AdLayer.ShouldShowAds)
        {
            appOpenAds?.LoadAd();
            bannerAds?.LoadAd();
            foreach (var inter in interAdsController) inter.LoadAds();
        }
        rewardAds?.LoadAds();
    }

    public override void ShowInterstitial(string adsID)
    {
        foreach (var inter in interAdsController)
        {
            if (inter.adsID != adsID) continue;
            inter.ShowAds();
            return;
        }
        Debug.LogError("❌No Interstitial and adsID = " + adsID);
    }

    public override void ShowAoa() => appOpenAds?.ShowAd();

    public override void ShowBanner() => bannerAds?.ShowAd();

    public override void HideBanner() => bannerAds?.HideAd();

    public override void ShowReward(Action<bool>? success, string place)
    {
        rewardSuccess = success;
        if (rewardAds != null) rewardAds.ShowAd(success, place);
        else success?.Invoke(false);
    }

    /// <summary>The first native unit named <paramref name="id"/>, or null.</summary>
    public NativeAdHandler? GetHandle(string id)
    {
        foreach (var native in totalNatives)
            if (native.adsID == id) return native;
        return null;
    }

    public void ShowLoadingNative() { }

    public void HideLoadingNative() { }

    /// <summary>Each unit's state and the native units, for the state dump.</summary>
    internal object DumpState()
    {
        var inters = new List<object>();
        foreach (var inter in interAdsController) inters.Add(inter.DumpState());
        var natives = new List<object>();
        foreach (var native in totalNatives) natives.Add(native.DumpState());
        return new Dictionary<string, object?>
        {
            ["sdkStarted"] = _isInitialized,
            ["appOpen"] = appOpenAds?.DumpState(),
            ["banner"] = bannerAds?.DumpState(),
            ["rewarded"] = rewardAds?.DumpState(),
            ["interstitials"] = inters,
            ["natives"] = natives,
        };
    }
}
