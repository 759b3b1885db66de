using MergeDrop.Game;
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Services;

/// <summary>
/// The second ad network, a mediation network, simulated: it starts after a moment with the SDK key of
/// the services file, holds the ads of each unit, fills at the configured rate, shares each format's
/// events between its units, and shows its ads as plainly marked placeholders on the overlay. Every
/// event comes on the game thread, in a later frame than the call that caused it.
/// </summary>
public sealed class SimulatedMediationSdk : IMediationSdk
{
    const float StartSeconds = 0.3f;

    static readonly string[] networks = { "Simulated Exchange", "Simulated Bidding", "Simulated Waterfall" };

    readonly SimulatedMediationBanner banner;
    readonly SimulatedMediationAds interstitial;
    readonly SimulatedMediationAds appOpen;
    readonly SimulatedMediationAds rewarded;
    bool starting;

    internal SimulatedMediationSdk(AdSimulation simulation)
    {
        Simulation = simulation;
        banner = new SimulatedMediationBanner(this);
        interstitial = new SimulatedMediationAds(this, AdFormat.Interstitial);
        appOpen = new SimulatedMediationAds(this, AdFormat.AppOpen);
        rewarded = new SimulatedMediationAds(this, AdFormat.Rewarded);
    }

    internal AdSimulation Simulation { get; }

    public event Action? SdkInitialized;

    public string? SdkKey => string.IsNullOrWhiteSpace(Simulation.Settings.SdkKey) ? null : Simulation.Settings.SdkKey;

    public string? UserId { get; private set; }

    public bool Started { get; private set; }

    public IMediationBanner Banner => banner;
    public IMediationFullScreenAds Interstitial => interstitial;
    public IMediationFullScreenAds AppOpen => appOpen;
    public IMediationRewardedAds Rewarded => rewarded;

    public void SetUserId(string userId) => UserId = userId;

    public void InitializeSdk()
    {
        if (Started || starting)
        {
            AdSimulation.After(0, () => SdkInitialized?.Invoke());
            return;
        }
        if (SdkKey == null)
            Debug.LogWarning("Simulated second network: no SDK key is set (ads.second.sdkKey in the services file); a real SDK would not start. The simulation starts anyway.");
        starting = true;
        AdSimulation.After(StartSeconds, () =>
        {
            starting = false;
            Started = true;
            SdkInitialized?.Invoke();
        });
    }

    public void ShowMediationDebugger()
    {
        var lines = new List<string>
        {
            "SDK key: " + Masked(SdkKey),
            "User id: " + (UserId ?? "(none)"),
            "Started: " + (Started ? "yes" : "no"),
        };
        banner.Describe(lines);
        interstitial.Describe(lines);
        appOpen.Describe(lines);
        rewarded.Describe(lines);
        AdSimulation.After(0, () => MediationDebuggerView.Open(Simulation, lines));
    }

    /// <summary>Why a load is refused before it starts, or null.</summary>
    internal AdError? Refusal(string adUnitId)
    {
        if (!Started) return new AdError(-1, "The SDK has not been started.");
        if (string.IsNullOrWhiteSpace(adUnitId)) return new AdError(-2, "Invalid ad unit identifier.");
        return null;
    }

    internal static AdError NoFill() => new(204, "No fill: the simulated networks had no ad for this request.");

    internal AdImpressionInfo Impression(string adUnitId, AdFormat format)
    {
        var tag = format switch
        {
            AdFormat.Interstitial => "INTER",
            AdFormat.Rewarded => "REWARDED",
            AdFormat.AppOpen => "APPOPEN",
            _ => "BANNER",
        };
        double revenue = Simulation.PaidMicros(format) / 1_000_000.0;
        return new AdImpressionInfo(networks[Simulation.Pick(networks.Length)], adUnitId, tag, revenue);
    }

    static string Masked(string? key) =>
        key == null ? "(none)" : key.Length <= 8 ? new string('•', key.Length) : key[..4] + "…" + key[^4..];
}
