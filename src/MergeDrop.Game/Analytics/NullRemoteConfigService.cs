/*
 * Answers reads from the pairs given to SetDefaults, while a fetch ends at once with Failure as
 * its status. FirebaseRemoteConfigs thus passes the dependency check, then stops at that status
 * before activating or reading, and its fields keep their values.
 */
namespace MergeDrop.Game.Analytics;

/// <summary>Stand-in when no remote configuration service is plugged in: every fetch fails, reads give the defaults.</summary>
internal sealed class NullRemoteConfigService : IRemoteConfigService
{
    readonly Dictionary<string, string> defaults = new();
    bool announced;

    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.NoFetchYet;

    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        Announce();
        return Task.FromResult(DependencyStatus.Available);
    }

    public void SetDefaults(IDictionary<string, string> values)
    {
        // Each call replaces the earlier defaults; the pairs are copied, so later changes to the
        // caller's dictionary don't show here.
        defaults.Clear();
        foreach (var pair in values) defaults[pair.Key] = pair.Value;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Announce();
        LastFetchStatus = FetchStatus.Failure;
        // Completes without faulting, as the interface demands; the failure shows only in
        // LastFetchStatus.
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync() => Task.FromResult(false);

    public string GetString(string key) => defaults.TryGetValue(key, out var value) ? value : "";

    public bool GetBoolean(string key)
    {
        // Trimmed and case-blind, so " Yes " reads true.
        var text = GetString(key).Trim();
        return text.Equals("true", StringComparison.OrdinalIgnoreCase) || text == "1"
            || text.Equals("yes", StringComparison.OrdinalIgnoreCase) || text.Equals("on", StringComparison.OrdinalIgnoreCase);
    }

    public IReadOnlyList<string> GetKeys() => new List<string>(defaults.Keys);

    void Announce()
    {
        if (announced) return;
        announced = true;
        Debug.Log("RemoteConfig: no remote configuration service is plugged in; fetches fail and defaults are read.");
    }
}
