/*
 * Connects the ad manager's general calls to the second network's unit controllers. Initialize
 * subscribes to the SDK and starts it, and OnSdkInitialized then initialises the controllers,
 * which subscribe to their own formats and load. Later show and hide requests are passed to the
 * matching controller. Controllers may be missing: most calls then do nothing more, but a reward
 * request is still answered.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// The second ad network's back-end. Once the SDK reports its start it starts the app-open, banner and
/// interstitial units (while ads are on) and the rewarded unit in any case. The SDK key is the SDK's
/// own setting; <see cref="maxSdkKey"/> only mirrors it.
/// </summary>
public sealed class MaxMediation : AdMediation
{
    public MaxBanner? bannerController;
    public MaxOpen? openController;
    public MaxInterstitial[] interstitialController = Array.Empty<MaxInterstitial>();
    public MaxReward? rewardController;
    public string? maxSdkKey;
    internal bool showMediationDebugger;
    /// <summary>
    /// Keeps the very object subscribed to, so OnDestroy detaches from that one whatever
    /// AdServices.SecondNetwork returns by then.
    /// </summary>
    IMediationSdk? subscribed;

    public override void Initialize()
    {
        base.Initialize();
        var sdk = AdServices.SecondNetwork;
        subscribed = sdk;
        // Subscribed before InitializeSdk, so a start reported during that call is not missed.
        sdk.SdkInitialized += OnSdkInitialized;
        sdk.SetUserId("USER_ID");
        sdk.InitializeSdk();
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.SdkInitialized -= OnSdkInitialized;
        subscribed = null;
    }

    void OnSdkInitialized()
    {
        if (showMediationDebugger) AdServices.SecondNetwork.ShowMediationDebugger();
        // Read once, when the SDK starts: if ads are off at that moment, these units are not
        // initialised here later.
        if (AdLayer.ShouldShowAds)
        {
            openController?.InitializeAppOpenAds();
            bannerController?.InitializeBannerAds();
            foreach (var inter in interstitialController) inter.InitializeInterstitialAds();
        }
        rewardController?.InitializeRewardedAds();
    }

    public override void ShowInterstitial(string adsID)
    {
        foreach (var inter in interstitialController)
        {
            // The first unit with the name takes the request, even if it has no ad ready; a later
            // unit with the same name is never reached. An unknown name only logs an error.
            if (inter.adsID != adsID) continue;
            inter.ShowInterstitial();
            return;
        }
        Debug.LogError("❌No Interstitial and adsID = " + adsID);
    }

    public override void ShowAoa()
    {
        base.ShowAoa();
        openController?.ShowAppOpenAds();
    }

    public override void ShowBanner()
    {
        base.ShowBanner();
        bannerController?.ShowBanner();
    }

    internal override bool TryGetBannerBand(out bool top, out float pixels)
    {
        if (bannerController != null) return bannerController.TryGetBand(out top, out pixels);
        return base.TryGetBannerBand(out top, out pixels);
    }

    public override void HideBanner()
    {
        base.HideBanner();
        bannerController?.HideBanner();
    }

    public override void ShowReward(Action<bool>? success, string place)
    {
        rewardSuccess = success;
        // Without a rewarded unit the caller gets false at once, so it is not left waiting.
        if (rewardController != null) rewardController.ShowReward(success, place);
        else success?.Invoke(false);
    }

    /// <summary>Each unit's state and retry counter, for the state dump.</summary>
    internal object DumpState()
    {
        var inters = new List<object>();
        foreach (var inter in interstitialController) inters.Add(inter.DumpState());
        // Reports only whether a key is set, not the key itself; a missing controller appears as
        // null.
        return new Dictionary<string, object?>
        {
            ["sdkKeySet"] = !string.IsNullOrEmpty(maxSdkKey),
            ["banner"] = bannerController?.DumpState(),
            ["appOpen"] = openController?.DumpState(),
            ["rewarded"] = rewardController?.DumpState(),
            ["interstitials"] = inters,
        };
    }
}
