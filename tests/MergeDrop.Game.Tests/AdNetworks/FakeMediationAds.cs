/*
 * Simulates one full-screen ad format of the second network, where a single object serves many ad
 * units and its events carry the unit name. Load and Show just record the request; the test then
 * calls the raising methods to report what happened. Subscribers hear about all units, so they
 * have to filter by the name they receive.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

/// <summary>One full-screen format of the fake second network: the test sets readiness and raises the shared events.</summary>
sealed class FakeMediationAds : IMediationRewardedAds
{
    public readonly List<(string Unit, float At)> Loads = new();
    public readonly List<string> Shows = new();
    /// <summary>
    /// The one source for IsReady. A test may add a unit directly to make it ready without raising
    /// the loaded event.
    /// </summary>
    public readonly HashSet<string> Ready = new();

    public event Action<string, AdImpressionInfo>? OnAdLoadedEvent;
    public event Action<string, AdError>? OnAdLoadFailedEvent;
    public event Action<string, AdError, AdImpressionInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdImpressionInfo>? OnAdDisplayedEvent;
    public event Action<string, AdImpressionInfo>? OnAdHiddenEvent;
    public event Action<string, AdImpressionInfo>? OnAdClickedEvent;
    public event Action<string, AdImpressionInfo>? OnAdRevenuePaidEvent;
    public event Action<string, AdReward, AdImpressionInfo>? OnAdReceivedRewardEvent;

    public void Load(string adUnitId) => Loads.Add((adUnitId, Time.ScaledTime));
    public bool IsReady(string adUnitId) => Ready.Contains(adUnitId);
    public void Show(string adUnitId) => Shows.Add(adUnitId);

    /// <summary>
    /// Shared with the fake banner, so banner impressions carry the same format text and the same
    /// 0.0021 revenue.
    /// </summary>
    public static AdImpressionInfo Info(string unit) => new("Test network", unit, "INTER", 0.0021);

    public void Loaded(string unit)
    {
        // Added before the event, so a handler that asks IsReady already gets true.
        Ready.Add(unit);
        OnAdLoadedEvent?.Invoke(unit, Info(unit));
    }

    public void LoadFailed(string unit) => OnAdLoadFailedEvent?.Invoke(unit, new AdError(204, "No fill"));
    public void DisplayFailed(string unit) => OnAdDisplayFailedEvent?.Invoke(unit, new AdError(-5, "Failed"), Info(unit));
    public void Displayed(string unit) => OnAdDisplayedEvent?.Invoke(unit, Info(unit));

    public void Hidden(string unit)
    {
        // Removed before the event, so a handler that reloads on closing finds the unit no longer
        // ready.
        Ready.Remove(unit);
        OnAdHiddenEvent?.Invoke(unit, Info(unit));
    }

    public void Clicked(string unit) => OnAdClickedEvent?.Invoke(unit, Info(unit));
    public void Paid(string unit) => OnAdRevenuePaidEvent?.Invoke(unit, Info(unit));
    public void Reward(string unit) => OnAdReceivedRewardEvent?.Invoke(unit, new AdReward("coins", 1), Info(unit));
}
