/*
 * Stands in for a remote configuration service without any network. Values move in two stages: a
 * successful fetch copies the served dictionary aside, and activation then makes that copy the one
 * lookups read. Tests choose the served values, the dependency status and the fetch outcome
 * beforehand, and read the counters afterwards.
 */
using MergeDrop.Game.Analytics;

namespace MergeDrop.Game.Tests.Analytics;

/// <summary>A remote configuration service serving a dictionary; a fetch completes on the next frame.</summary>
sealed class FakeRemoteConfig : IRemoteConfigService
{
    readonly Dictionary<string, string> defaults = new();
    Dictionary<string, string> active = new();
    Dictionary<string, string>? fetched;

    public Dictionary<string, string> Served { get; } = new();
    public DependencyStatus Dependency { get; set; } = DependencyStatus.Available;
    public FetchStatus Outcome { get; set; } = FetchStatus.Success;
    public IReadOnlyDictionary<string, string> Defaults => defaults;
    public int Fetches { get; private set; }
    public TimeSpan? LastCacheExpiration { get; private set; }
    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.NoFetchYet;

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(Dependency);

    public void SetDefaults(IDictionary<string, string> values)
    {
        defaults.Clear();
        foreach (var pair in values) defaults[pair.Key] = pair.Value;
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        Fetches++;
        LastCacheExpiration = cacheExpiration;
        LastFetchStatus = FetchStatus.Pending;
        // Waiting a frame leaves the status at Pending in between, so a caller that doesn't await
        // the fetch finds nothing to activate.
        await MainThread.NextFrame();
        LastFetchStatus = Outcome;
        if (Outcome == FetchStatus.Success) fetched = new Dictionary<string, string>(Served);
    }

    public Task<bool> ActivateAsync()
    {
        // Each fetched set can be activated once; a second call without a new successful fetch
        // returns false and keeps the active values.
        if (fetched == null) return Task.FromResult(false);
        active = fetched;
        fetched = null;
        return Task.FromResult(true);
    }

    /// <summary>
    /// An active value wins even when it is empty; the default is used only when the key is absent
    /// from the active set.
    /// </summary>
    public string GetString(string key) =>
        active.TryGetValue(key, out var v) ? v : defaults.TryGetValue(key, out v) ? v : "";

    public bool GetBoolean(string key)
    {
        var t = GetString(key).Trim().ToLowerInvariant();
        return t is "true" or "1" or "yes" or "on";
    }

    public IReadOnlyList<string> GetKeys() => new List<string>(active.Keys);
}
