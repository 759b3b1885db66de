namespace MergeDrop.Game.Ads.Sdk;

/// <summary>
/// The first ad network's SDK as the game uses it: consent, start-up, one loaded ad object per
/// interstitial, rewarded or app-open load, banner views, native ad loaders, and the app's state.
/// Calls come from the game thread. Once <see cref="SetEventsOnMainThread"/> asked for it, every
/// callback and ad event is delivered on the game thread, never inside the call that caused it.
/// </summary>
public interface IAdSdk
{
    /// <summary>The SDK-wide option that delivers ad events on the game thread.</summary>
    void SetEventsOnMainThread(bool enabled);

    IConsentInformation Consent { get; }

    /// <summary>Starts the SDK; <paramref name="onStarted"/> gets the state of each mediation adapter,
    /// or null when the start reported no status.</summary>
    void Initialize(Action<IReadOnlyList<AdapterStatus>?> onStarted);

    /// <summary>Loads an interstitial; the callback gets the ad or an error (or, on a broken load, neither).</summary>
    void LoadInterstitial(string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded);

    void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    void LoadAppOpen(string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded);

    /// <summary>The anchored adaptive banner size for a width in density-independent pixels, landscape.</summary>
    BannerSize LandscapeAnchoredAdaptiveBannerSize(int width);

    /// <summary>A banner view, not yet loaded; it appears once loaded and shown.</summary>
    IBannerView CreateBannerView(string adUnitId, BannerSize size, AdPosition position);

    /// <summary>A loader of native ads for one unit.</summary>
    INativeAdLoader CreateNativeAdLoader(string adUnitId);

    /// <summary>The app went to the background or came back to the foreground.</summary>
    event Action<AppState>? AppStateChanged;
}
