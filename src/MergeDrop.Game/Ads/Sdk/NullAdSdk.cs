/*
 * Accepts the first network's calls without invoking a callback or raising an event, so a step
 * that waits for one does not run. AdServices.FirstNetwork creates it when the slot is read empty
 * and keeps it until an SDK is set or Reset runs. Initialize, Update and the full-screen loads go
 * through Announce, which logs a single message; the banner and native loader it hands out stay
 * silent.
 */
namespace MergeDrop.Game.Ads.Sdk;

/// <summary>Stand-in when no first-network SDK is plugged in: it never starts, so nothing is ever loaded.</summary>
internal sealed class NullAdSdk : IAdSdk, IConsentInformation
{
    bool announced;

    public IConsentInformation Consent => this;

    public bool IsFormRequired => false;

    public event Action<AppState>? AppStateChanged { add { } remove { } }

    public void SetEventsOnMainThread(bool enabled) { }

    public void Update(Action<string?> onDone) => Announce();

    public void LoadAndShowFormIfRequired(Action<string?> onDone) { }

    public void Initialize(Action<IReadOnlyList<AdapterStatus>?> onStarted) => Announce();

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) => Announce();

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) => Announce();

    public void LoadAppOpen(string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) => Announce();

    /// <summary>
    /// The width has no effect, since the banner built from this size reports a height of 0.
    /// </summary>
    public BannerSize LandscapeAnchoredAdaptiveBannerSize(int width) => BannerSize.Banner;

    public IBannerView CreateBannerView(string adUnitId, BannerSize size, AdPosition position) => new NullBanner();

    public INativeAdLoader CreateNativeAdLoader(string adUnitId) => new NullNativeLoader();

    void Announce()
    {
        if (announced) return;
        announced = true;
        Debug.Log("Ads: no first-network ad SDK is plugged in; its advertisements never load.");
    }

    sealed class NullBanner : IBannerView
    {
        public event Action? OnBannerAdLoaded { add { } remove { } }
        public event Action<AdError>? OnBannerAdLoadFailed { add { } remove { } }
        public event Action<AdPaidValue>? OnAdPaid { add { } remove { } }
        public event Action? OnAdImpressionRecorded { add { } remove { } }
        public event Action? OnAdClicked { add { } remove { } }
        public event Action? OnAdFullScreenContentOpened { add { } remove { } }
        public event Action? OnAdFullScreenContentClosed { add { } remove { } }
        public void LoadAd(AdRequest request) { }
        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
        public AdResponseInfo? GetResponseInfo() => null;
        // A banner that never shows takes no room.
        public float GetHeightInPixels() => 0;
    }

    sealed class NullNativeLoader : INativeAdLoader
    {
        public event Action<INativeAd>? OnNativeAdLoaded { add { } remove { } }
        public event Action<AdError>? OnAdFailedToLoad { add { } remove { } }
        public event Action? OnNativeAdClicked { add { } remove { } }
        /// <summary>
        /// With neither event raised, NativeAdHandler.isLoading stays true after its first load:
        /// later loads return at once and no retry is scheduled.
        /// </summary>
        public void LoadAd(AdRequest request) { }
    }
}
