/*
 * Keeps a record for each banner unit and joins two conditions that may come in either order: an
 * ad has loaded, and the banner has been asked for. Load and Show both end in Display, which acts
 * only when both hold. Create has to come first, since Load, Show and Hide ignore an unknown unit.
 * Hide keeps the view and its ad for the next Show, and the view's refresh callback goes back
 * through Load, so a new ad fills the same view.
 */
using MergeDrop.Game;
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Services;

/// <summary>
/// The simulated second network's banners: created hidden, each shown once it has loaded and been asked
/// to show, with a revenue event for each ad displayed, refreshed after a minute on screen.
/// </summary>
internal sealed class SimulatedMediationBanner : IMediationBanner
{
    const float StandardWidthDp = 320, StandardHeightDp = 50, AdaptiveHeightDp = 62;

    sealed class Unit
    {
        public AdPosition Position;
        public bool Adaptive = true;
        public bool Shown;
        public bool Loading;
        public AdCreative? Creative;
        public AdImpressionInfo? Info;
        /// <summary>
        /// True once the current creative has been displayed and its revenue reported; each filled
        /// load sets it back to false.
        /// </summary>
        public bool Paid;
        public BannerAdView? View;
    }

    readonly SimulatedMediationSdk sdk;
    readonly Dictionary<string, Unit> units = new();
    /// <summary>
    /// One flag for the whole object: after the first unknown unit, later ones are ignored
    /// silently.
    /// </summary>
    bool warnedUnknown;

    public SimulatedMediationBanner(SimulatedMediationSdk sdk) => this.sdk = sdk;

    public event Action<string, AdImpressionInfo>? OnAdLoadedEvent;
    public event Action<string, AdError>? OnAdLoadFailedEvent;
    public event Action<string, AdImpressionInfo>? OnAdClickedEvent;
    public event Action<string, AdImpressionInfo>? OnAdRevenuePaidEvent;
    /// <summary>
    /// Handlers are discarded here, as these two events are never raised.
    /// </summary>
    public event Action<string, AdImpressionInfo>? OnAdExpandedEvent { add { } remove { } }
    public event Action<string, AdImpressionInfo>? OnAdCollapsedEvent { add { } remove { } }

    public bool IsVisible(string adUnitId) => units.TryGetValue(adUnitId, out var u) && u.View.IsAlive() && u.View!.Visible;

    public void Create(string adUnitId, AdPosition position)
    {
        if (units.TryGetValue(adUnitId, out var existing))
        {
            // Creating a unit again keeps its ad, its size mode and whether it is shown.
            existing.Position = position;
            return;
        }
        units[adUnitId] = new Unit { Position = position };
    }

    public void SetExtraParameter(string adUnitId, string key, string value)
    {
        // The key is tested first, so other keys are ignored without the unknown-unit warning. Any
        // value but "false", in any letter case, means adaptive.
        if (key == "adaptive_banner" && Find(adUnitId) is { } unit) unit.Adaptive = !string.Equals(value, "false", StringComparison.OrdinalIgnoreCase);
    }

    public void Load(string adUnitId)
    {
        var unit = Find(adUnitId);
        if (unit == null) return;
        var refusal = sdk.Refusal(adUnitId);
        if (refusal != null)
        {
            AdSimulation.After(0, () => OnAdLoadFailedEvent?.Invoke(adUnitId, refusal));
            return;
        }
        if (unit.Loading) return;
        unit.Loading = true;
        var sim = sdk.Simulation;
        AdSimulation.After(sim.LoadSeconds, () =>
        {
            // Cleared before the events, so a failure handler can load again at once. Without a
            // fill the previous creative stays, and a banner on screen keeps showing it.
            unit.Loading = false;
            if (!sim.Fills())
            {
                OnAdLoadFailedEvent?.Invoke(adUnitId, SimulatedMediationSdk.NoFill());
                return;
            }
            unit.Creative = sim.NextCreative();
            unit.Info = sdk.Impression(adUnitId, AdFormat.Banner);
            unit.Paid = false;
            OnAdLoadedEvent?.Invoke(adUnitId, unit.Info);
            // Comes after the loaded event, whose handler may already have called Show; Paid is
            // then true and this call raises no second revenue event.
            Display(adUnitId, unit);
        });
    }

    public void Show(string adUnitId)
    {
        var unit = Find(adUnitId);
        if (unit == null) return;
        unit.Shown = true;
        Display(adUnitId, unit);
    }

    public void Hide(string adUnitId)
    {
        var unit = Find(adUnitId);
        if (unit == null) return;
        // With the flag cleared, a load that finishes while the banner is hidden stores its ad
        // without displaying it.
        unit.Shown = false;
        if (unit.View.IsAlive()) unit.View!.SetVisible(false);
    }

    void Display(string adUnitId, Unit unit)
    {
        if (!unit.Shown || unit.Creative == null) return;
        // Covers both a first display and a view that has since been destroyed.
        if (!unit.View.IsAlive())
        {
            var size = Units(unit);
            bool top = unit.Position is AdPosition.Top or AdPosition.TopCenter;
            unit.View = BannerAdView.Create(sdk.Simulation.Overlay, "SimulatedMediationBanner", size, top,
                () => OnAdClickedEvent?.Invoke(adUnitId, unit.Info!), () => Load(adUnitId));
        }
        // Paid also tells that this creative was already put in the view: Hide followed by Show
        // brings the same ad back without filling again or paying twice.
        if (!unit.Paid) unit.View!.Fill(unit.Creative);
        unit.View!.SetVisible(true);
        if (unit.Paid) return;
        // Set before the event, so a handler that calls Show does not cause a second payment for
        // the same ad.
        unit.Paid = true;
        OnAdRevenuePaidEvent?.Invoke(adUnitId, unit.Info!);
    }

    public Rect GetBannerLayout(string adUnitId)
    {
        // Needs only a created unit, so the layout can be asked for before an ad has loaded; an
        // unknown unit gives an empty rectangle and no warning.
        if (!units.TryGetValue(adUnitId, out var unit)) return default;
        return sdk.Simulation.Overlay.BannerRect(Units(unit), unit.Position is AdPosition.Top or AdPosition.TopCenter);
    }

    static Vector2 Units(Unit unit) => unit.Adaptive
        ? new Vector2(1080f, AdaptiveHeightDp * AdOverlay.UnitsPerDp)
        : new Vector2(StandardWidthDp * AdOverlay.UnitsPerDp, StandardHeightDp * AdOverlay.UnitsPerDp);

    Unit? Find(string adUnitId)
    {
        if (units.TryGetValue(adUnitId, out var unit)) return unit;
        if (!warnedUnknown)
        {
            warnedUnknown = true;
            Debug.LogWarning("Simulated second network: no banner was created for unit '" + adUnitId + "'; the call is ignored.");
        }
        return null;
    }

    internal void Describe(List<string> lines)
    {
        // Loading is tested first, so a banner on screen reads "loading" while its next ad is
        // being fetched.
        foreach (var pair in units)
            lines.Add("Banner " + pair.Key + ": " + (pair.Value.Loading ? "loading" : pair.Value.Creative != null ? (pair.Value.Shown ? "showing" : "loaded") : "empty"));
    }
}
