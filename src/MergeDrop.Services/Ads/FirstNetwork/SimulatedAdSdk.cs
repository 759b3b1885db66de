using MergeDrop.Game;
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Services;

/// <summary>
/// The first ad network, simulated: it starts after a moment with a report of its mediation adapters,
/// loads ads after the configured load time, fills at the configured rate and shows its ads as plainly
/// marked placeholders on the overlay. Every callback and event comes on the game thread, in a later
/// frame than the call that caused it.
/// </summary>
public sealed class SimulatedAdSdk : IAdSdk
{
    const float StartSeconds = 0.3f;
    const int AdaptiveBannerDp = 62;

    static readonly AdapterStatus[] adapters =
    {
        new("FirstNetworkSdk", AdapterState.Ready, "The network's own demand."),
        new("SimulatedBiddingAdapter", AdapterState.Ready, "Ready."),
        new("SimulatedWaterfallAdapter", AdapterState.NotReady, "Timed out while starting."),
    };

    static readonly (string ClassName, AdSourceInfo Source)[] sources =
    {
        ("FirstNetworkSdk", new AdSourceInfo("First network")),
        ("SimulatedBiddingAdapter", new AdSourceInfo("Simulated bidding")),
    };

    readonly SimulatedConsent consent;
    bool eventsOnMainThread;
    bool warnedThreading;
    bool started;
    Action<AppState>? appStateChanged;

    internal SimulatedAdSdk(AdSimulation simulation)
    {
        Simulation = simulation;
        consent = new SimulatedConsent(simulation);
    }

    internal AdSimulation Simulation { get; }

    public IConsentInformation Consent => consent;

    /// <summary>Whether the start has been reported.</summary>
    public bool Started => started;

    public event Action<AppState>? AppStateChanged
    {
        add
        {
            // The overlay carries the focus relay; build it as soon as anyone listens.
            if (appStateChanged == null) Simulation.Overlay.Ensure().PauseChanged += OnPauseChanged;
            appStateChanged += value;
        }
        remove => appStateChanged -= value;
    }

    public void SetEventsOnMainThread(bool enabled) => eventsOnMainThread = enabled;

    public void Initialize(Action<IReadOnlyList<AdapterStatus>?> onStarted)
    {
        AdSimulation.After(StartSeconds, () =>
        {
            started = true;
            onStarted(adapters);
        });
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) =>
        Load(adUnitId, AdFormat.Interstitial, (ad, error) => onLoaded(ad, error));

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        Load(adUnitId, AdFormat.Rewarded, onLoaded);

    public void LoadAppOpen(string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) =>
        Load(adUnitId, AdFormat.AppOpen, (ad, error) => onLoaded(ad, error));

    public BannerSize LandscapeAnchoredAdaptiveBannerSize(int width) => new(width, AdaptiveBannerDp);

    public IBannerView CreateBannerView(string adUnitId, BannerSize size, AdPosition position) =>
        new SimulatedBannerAd(this, adUnitId, size, position);

    public INativeAdLoader CreateNativeAdLoader(string adUnitId) => new SimulatedNativeAdLoader(this, adUnitId);

    void Load(string adUnitId, AdFormat format, Action<SimulatedFullScreenAd?, AdError?> onLoaded)
    {
        WarnThreading();
        var error = Refusal(adUnitId);
        if (error != null)
        {
            AdSimulation.After(0, () => onLoaded(null, error));
            return;
        }
        AdSimulation.After(Simulation.LoadSeconds, () =>
        {
            if (!Simulation.Fills())
            {
                onLoaded(null, NoFill());
                return;
            }
            onLoaded(new SimulatedFullScreenAd(this, format, adUnitId, NextResponse(), Simulation.NextCreative()), null);
        });
    }

    /// <summary>Why a load is refused before it starts, or null.</summary>
    internal AdError? Refusal(string adUnitId)
    {
        if (!started) return new AdError(0, "The SDK has not been started.");
        if (string.IsNullOrWhiteSpace(adUnitId)) return new AdError(1, "Invalid request: the ad unit id is empty.");
        return null;
    }

    internal static AdError NoFill() => new(3, "No fill: the simulated network had no ad for this request.");

    internal AdResponseInfo NextResponse()
    {
        var (className, source) = sources[Simulation.Pick(sources.Length)];
        return new AdResponseInfo(Simulation.NextResponseId(), className, source);
    }

    internal AdPaidValue Paid(AdFormat format) => new(Simulation.PaidMicros(format), "USD");

    /// <summary>The footer line of full-screen ads: the consent the ads were served under.</summary>
    internal string ConsentNote => consent.Choice switch
    {
        true => "Served with consent to personalised ads.",
        false => "Served without personalisation: consent was refused.",
        _ => "Served before any consent choice.",
    };

    void OnPauseChanged(bool paused) => appStateChanged?.Invoke(paused ? AppState.Background : AppState.Foreground);

    void WarnThreading()
    {
        if (eventsOnMainThread || warnedThreading) return;
        warnedThreading = true;
        Debug.LogWarning("Simulated first network: events were not asked for on the main thread; on a device they would arrive on another thread.");
    }
}
