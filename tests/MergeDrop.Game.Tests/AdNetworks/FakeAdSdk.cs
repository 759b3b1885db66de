/*
 * Stands in for the first ad network and its consent service without answering anything by itself.
 * Load calls are queued in Loads with their callbacks, and banner views and native loaders are
 * kept in lists as they are created. A test lets the game code make its requests, then calls
 * Start, Fill or Fail to run the stored callbacks synchronously. Answering before the matching
 * request was made throws.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

/// <summary>A first-network SDK the test drives by hand: loads wait until the test answers them.</summary>
sealed class FakeAdSdk : IAdSdk, IConsentInformation
{
    /// <summary>
    /// Callback is a plain Delegate because rewarded loads take a different callback type from the
    /// other two kinds; Fill and Fail cast it back by Kind.
    /// </summary>
    public sealed record Load(string Kind, string UnitId, float At, Delegate Callback);

    public readonly List<Load> Loads = new();
    public readonly List<FakeBannerView> Banners = new();
    public readonly List<FakeNativeLoader> NativeLoaders = new();
    /// <summary>
    /// Null until Initialize is called, so a test can set it back to null to see whether a second
    /// start is requested.
    /// </summary>
    public Action<IReadOnlyList<AdapterStatus>?>? StartCallback;
    public Action<string?>? UpdateCallback;
    public int FormRequests;
    public bool EventsOnMainThread;

    /// <summary>
    /// The same object plays the consent service, which keeps its state next to the SDK's.
    /// </summary>
    public IConsentInformation Consent => this;
    public bool IsFormRequired { get; set; }

    public event Action<AppState>? AppStateChanged;

    public void SetEventsOnMainThread(bool enabled) => EventsOnMainThread = enabled;
    public void Update(Action<string?> onDone) => UpdateCallback = onDone;
    /// <summary>
    /// Counts the request and never calls onDone, so the form stays unanswered.
    /// </summary>
    public void LoadAndShowFormIfRequired(Action<string?> onDone) => FormRequests++;
    public void Initialize(Action<IReadOnlyList<AdapterStatus>?> onStarted) => StartCallback = onStarted;

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) =>
        Loads.Add(new Load("inter", adUnitId, Time.ScaledTime, onLoaded));
    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        Loads.Add(new Load("reward", adUnitId, Time.ScaledTime, onLoaded));
    public void LoadAppOpen(string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) =>
        Loads.Add(new Load("aoa", adUnitId, Time.ScaledTime, onLoaded));

    /// <summary>
    /// The width is passed through and the height is fixed, so a test can recognise the size.
    /// </summary>
    public BannerSize LandscapeAnchoredAdaptiveBannerSize(int width) => new(width, 62);

    public IBannerView CreateBannerView(string adUnitId, BannerSize size, AdPosition position)
    {
        var view = new FakeBannerView(adUnitId, size, position);
        Banners.Add(view);
        return view;
    }

    public INativeAdLoader CreateNativeAdLoader(string adUnitId)
    {
        var loader = new FakeNativeLoader(adUnitId, Time.ScaledTime);
        NativeLoaders.Add(loader);
        return loader;
    }

    /// <summary>Reports the start with one ready adapter.</summary>
    public void Start() => StartCallback!(new[] { new AdapterStatus("TestAdapter", AdapterState.Ready, "") });

    public void RaiseAppState(AppState state) => AppStateChanged?.Invoke(state);

    public List<Load> LoadsOf(string kind) => Loads.FindAll(l => l.Kind == kind);

    /// <summary>Answers the latest load of <paramref name="kind"/> with an ad (returned) or an error.</summary>
    public FakeFullScreenAd Fill(string kind, string? unitId = null)
    {
        var load = Latest(kind, unitId);
        var ad = new FakeFullScreenAd(load.UnitId);
        // One fake ad serves both branches since it implements IRewardedAd, but the cast must
        // match the type stored by the load method.
        if (kind == "reward") ((Action<IRewardedAd?, AdError?>)load.Callback)(ad, null);
        else ((Action<IFullScreenAd?, AdError?>)load.Callback)(ad, null);
        return ad;
    }

    public void Fail(string kind, string? unitId = null, string message = "No fill.")
    {
        var load = Latest(kind, unitId);
        if (kind == "reward") ((Action<IRewardedAd?, AdError?>)load.Callback)(null, new AdError(3, message));
        else ((Action<IFullScreenAd?, AdError?>)load.Callback)(null, new AdError(3, message));
    }

    /// <summary>
    /// Answered loads stay in the list, so the newest match wins: after loads of a and then b, no
    /// unit id picks b, and naming a picks a.
    /// </summary>
    Load Latest(string kind, string? unitId) => Loads.FindLast(l => l.Kind == kind && (unitId == null || l.UnitId == unitId))
        ?? throw new InvalidOperationException("no load of " + kind);
}
