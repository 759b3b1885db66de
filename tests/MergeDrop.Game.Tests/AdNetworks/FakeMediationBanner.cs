/*
 * Replaces the second network's banner object, which addresses banners by unit name. Requests to
 * create, load, show and hide go into one ordered list, so a test can check both what was asked
 * and what came last. Nothing loads until the test calls Loaded, LoadFailed or Paid, which raise
 * the events synchronously.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

/// <summary>The fake second network's banners: records calls, the test raises the events.</summary>
sealed class FakeMediationBanner : IMediationBanner
{
    /// <summary>
    /// Entries have the form "Verb:unit", such as "Show:second/banner".
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Scaled time of the loads, in the same order as the Load entries in Calls.
    /// </summary>
    public readonly List<float> LoadTimes = new();
    /// <summary>
    /// Null until Create is called.
    /// </summary>
    public AdPosition? Position;
    public readonly Dictionary<string, string> Extras = new();

    public event Action<string, AdImpressionInfo>? OnAdLoadedEvent;
    public event Action<string, AdError>? OnAdLoadFailedEvent;
    public event Action<string, AdImpressionInfo>? OnAdClickedEvent { add { } remove { } }
    public event Action<string, AdImpressionInfo>? OnAdRevenuePaidEvent;
    public event Action<string, AdImpressionInfo>? OnAdExpandedEvent { add { } remove { } }
    public event Action<string, AdImpressionInfo>? OnAdCollapsedEvent { add { } remove { } }

    public void Create(string adUnitId, AdPosition position)
    {
        Position = position;
        Calls.Add("Create:" + adUnitId);
    }

    /// <summary>
    /// Stored by key alone: the unit name is ignored and a repeated key replaces the earlier value.
    /// It leaves no entry in Calls.
    /// </summary>
    public void SetExtraParameter(string adUnitId, string key, string value) => Extras[key] = value;

    public void Load(string adUnitId)
    {
        Calls.Add("Load:" + adUnitId);
        LoadTimes.Add(Time.ScaledTime);
    }

    public void Show(string adUnitId) => Calls.Add("Show:" + adUnitId);
    public void Hide(string adUnitId) => Calls.Add("Hide:" + adUnitId);

    public Rect GetBannerLayout(string adUnitId) => new(0, 0, 320, 50);

    public void Loaded(string unit) => OnAdLoadedEvent?.Invoke(unit, FakeMediationAds.Info(unit));
    public void LoadFailed(string unit) => OnAdLoadFailedEvent?.Invoke(unit, new AdError(204, "No fill"));
    public void Paid(string unit) => OnAdRevenuePaidEvent?.Invoke(unit, FakeMediationAds.Info(unit));
}
