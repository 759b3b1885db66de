/*
 * Takes each ad unit of a full-screen format through a cycle: Empty, Loading, Ready, Showing and
 * back to Empty. Load has to succeed before Show, and a showing uses the ad up, so the next one
 * needs a new Load. Neither method returns a result: outcomes arrive as events, raised from
 * delayed callbacks or by the open ad view.
 */
using MergeDrop.Game;
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Services;

/// <summary>
/// One full-screen format of the simulated second network. Each unit is empty, loading, ready or
/// showing; a load of a unit that is not empty is ignored, as the real SDK skips it. Events are shared by
/// every unit of the format and carry the unit identifier.
/// </summary>
internal sealed class SimulatedMediationAds : IMediationRewardedAds
{
    enum UnitState { Empty, Loading, Ready, Showing }

    sealed class Unit
    {
        public UnitState State;
        public AdImpressionInfo? Info;
        public AdCreative? Creative;
        public FullScreenAdView? View;
    }

    readonly SimulatedMediationSdk sdk;
    readonly AdFormat format;
    readonly Dictionary<string, Unit> units = new();

    public SimulatedMediationAds(SimulatedMediationSdk sdk, AdFormat format)
    {
        this.sdk = sdk;
        this.format = format;
    }

    public event Action<string, AdImpressionInfo>? OnAdLoadedEvent;
    public event Action<string, AdError>? OnAdLoadFailedEvent;
    public event Action<string, AdError, AdImpressionInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdImpressionInfo>? OnAdDisplayedEvent;
    public event Action<string, AdImpressionInfo>? OnAdHiddenEvent;
    public event Action<string, AdImpressionInfo>? OnAdClickedEvent;
    public event Action<string, AdImpressionInfo>? OnAdRevenuePaidEvent;
    public event Action<string, AdReward, AdImpressionInfo>? OnAdReceivedRewardEvent;

    public void Load(string adUnitId)
    {
        var refusal = sdk.Refusal(adUnitId);
        if (refusal != null)
        {
            // The refusal comes before UnitOf, so a refused identifier adds no unit and changes no
            // state.
            AdSimulation.After(0, () => OnAdLoadFailedEvent?.Invoke(adUnitId, refusal));
            return;
        }
        var unit = UnitOf(adUnitId);
        // A repeated load raises no event of its own; a caller waiting on one hears only the
        // outcome of the load already running.
        if (unit.State != UnitState.Empty) return;
        unit.State = UnitState.Loading;
        var sim = sdk.Simulation;
        AdSimulation.After(sim.LoadSeconds, () =>
        {
            if (!sim.Fills())
            {
                // Emptied before the event, so that a handler may call Load again at once and not
                // be ignored.
                unit.State = UnitState.Empty;
                OnAdLoadFailedEvent?.Invoke(adUnitId, SimulatedMediationSdk.NoFill());
                return;
            }
            unit.State = UnitState.Ready;
            unit.Creative = sim.NextCreative();
            unit.Info = sdk.Impression(adUnitId, format);
            OnAdLoadedEvent?.Invoke(adUnitId, unit.Info);
        });
    }

    public bool IsReady(string adUnitId) => units.TryGetValue(adUnitId, out var unit) && unit.State == UnitState.Ready;

    public void Show(string adUnitId)
    {
        var unit = UnitOf(adUnitId);
        // Held in a local, so the events of this showing keep their own impression even if a later
        // load replaces unit.Info. A unit that never loaded reports a blank one with zero revenue.
        var info = unit.Info ?? new AdImpressionInfo("", adUnitId, "", 0);
        if (unit.State != UnitState.Ready)
        {
            AdSimulation.After(0, () => OnAdDisplayFailedEvent?.Invoke(adUnitId, new AdError(-23, "No ad is ready for this unit."), info));
            return;
        }
        var sim = sdk.Simulation;
        if (sim.Settings.FailToShow)
        {
            // A failed showing also spends the ad: the unit has to be loaded again.
            unit.State = UnitState.Empty;
            AdSimulation.After(0, () => OnAdDisplayFailedEvent?.Invoke(adUnitId, new AdError(-5, "The simulated network failed to show the ad."), info));
            return;
        }
        // Set now rather than in the delayed callback: a second Show before the view opens then
        // fails as not ready instead of opening another view.
        unit.State = UnitState.Showing;
        Action? reward = format == AdFormat.Rewarded ? () => OnAdReceivedRewardEvent?.Invoke(adUnitId, new AdReward("coins", 1), info) : null;
        AdSimulation.After(0, () =>
        {
            unit.View = FullScreenAdView.Open(sim, format, unit.Creative!, "Served by " + info.NetworkName + " through the second network.",
                () => OnAdClickedEvent?.Invoke(adUnitId, info), reward, () =>
                {
                    // The unit is free before the hidden event goes out, so its handler can load
                    // the next ad straight away.
                    unit.State = UnitState.Empty;
                    unit.View = null;
                    OnAdHiddenEvent?.Invoke(adUnitId, info);
                });
            OnAdDisplayedEvent?.Invoke(adUnitId, info);
            OnAdRevenuePaidEvent?.Invoke(adUnitId, info);
        });
    }

    /// <summary>
    /// Adds an Empty unit on first use, even when the first call is Show; IsReady only looks and
    /// adds nothing.
    /// </summary>
    Unit UnitOf(string adUnitId)
    {
        if (!units.TryGetValue(adUnitId, out var unit)) units[adUnitId] = unit = new Unit();
        return unit;
    }

    internal void Describe(List<string> lines)
    {
        foreach (var pair in units) lines.Add(format + " " + pair.Key + ": " + pair.Value.State.ToString().ToLowerInvariant());
    }
}
