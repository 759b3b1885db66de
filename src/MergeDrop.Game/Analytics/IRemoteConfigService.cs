namespace MergeDrop.Game.Analytics;

/// <summary>
/// The remote configuration service as the game uses it. Values are fetched, then activated; reads see
/// the active values, and for keys without one the defaults. Calls come from the game thread; every
/// task completes on the game thread, so an await in game code resumes there. A fetch never throws and
/// its task never faults: read <see cref="LastFetchStatus"/> once it has completed.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Checks the service's dependencies, without trying to fix them.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>Values read for keys that no activated fetch holds.</summary>
    void SetDefaults(IDictionary<string, string> defaults);

    /// <summary>Fetches the server's values. Within <paramref name="cacheExpiration"/> of the last successful
    /// fetch the cached values are served again without asking; zero always asks.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    FetchStatus LastFetchStatus { get; }

    /// <summary>Makes the last fetched values the active ones; true when that changed anything.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The value of <paramref name="key"/> as text; empty when the key has none.</summary>
    string GetString(string key);

    /// <summary>The value read as a boolean: "true", "1", "yes", "on" and "false", "0", "no", "off", in any case.
    /// Any other value reads false with a warning; a key without a value reads false.</summary>
    bool GetBoolean(string key);

    /// <summary>Every key that has a value, active or default.</summary>
    IReadOnlyList<string> GetKeys();
}
