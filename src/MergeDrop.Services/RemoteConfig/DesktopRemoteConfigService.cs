using Stopwatch = System.Diagnostics.Stopwatch;
using System.Text.Json;
using MergeDrop.Game.Analytics;

namespace MergeDrop.Services;

/// <summary>
/// The desktop's remote configuration service. A fetch reads, in this order of preference: the HTTP(S) URL
/// of the settings (a GET answering a JSON object of key to text), else "remote-config.json" in the data
/// folder when it exists, else the defaults the game set. The request and the file read run off the game
/// thread; the outcome is applied on the game thread (step 5 of a later frame), where the fetch's task
/// completes. Latency and failure can be simulated from the services file; latency runs on the host's
/// unscaled clock, so headless runs stay deterministic.
/// </summary>
public sealed class DesktopRemoteConfigService : IRemoteConfigService, IDisposable
{
    public const string FileName = "remote-config.json";
    const long MaxResponseBytes = 1024 * 1024;

    readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    readonly RemoteConfigSettings settings;
    readonly Uri? url;
    readonly string? printableUrl;
    readonly HttpClient? http;
    Dictionary<string, string> active = new(StringComparer.Ordinal);
    Dictionary<string, string>? fetched;
    Dictionary<string, string>? lastSuccess;
    long lastSuccessAt;

    public DesktopRemoteConfigService(RemoteConfigSettings settings, string dataPath)
    {
        this.settings = settings;
        FilePath = Path.Combine(dataPath, FileName);
        if (settings.Url != null)
        {
            if (RemoteConfigValues.TryParseUrl(settings.Url, out var parsed))
            {
                url = parsed;
                printableUrl = RemoteConfigValues.Printable(parsed);
                http = new HttpClient
                {
                    Timeout = TimeSpan.FromSeconds(Math.Max(0.1, settings.TimeoutSeconds)),
                    MaxResponseContentBufferSize = MaxResponseBytes,
                };
            }
            else
            {
                Debug.LogError("RemoteConfig: the configured URL is not an absolute http or https URL; it is ignored.");
            }
        }
    }

    public string FilePath { get; }

    /// <summary>The URL as it may be shown (no query or user information); null when none is used.</summary>
    public string? PrintableUrl => printableUrl;

    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.NoFetchYet;

    /// <summary>Requests sent to the URL or reads of the file so far (cached fetches excluded).</summary>
    public int RequestCount { get; private set; }

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(settings.DependencyStatus);

    public void SetDefaults(IDictionary<string, string> values)
    {
        defaults.Clear();
        foreach (var pair in values) defaults[pair.Key] = pair.Value ?? "";
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (lastSuccess != null && cacheExpiration > TimeSpan.Zero && Stopwatch.GetElapsedTime(lastSuccessAt) < cacheExpiration)
        {
            fetched = new Dictionary<string, string>(lastSuccess, StringComparer.Ordinal);
            LastFetchStatus = FetchStatus.Success;
            return Task.CompletedTask;
        }
        LastFetchStatus = FetchStatus.Pending;
        RequestCount++;
        var done = new TaskCompletionSource();
        _ = RunFetch(done);
        return done.Task;
    }

    public Task<bool> ActivateAsync()
    {
        if (fetched == null) return Task.FromResult(false);
        bool changed = !SameValues(active, fetched);
        active = fetched;
        fetched = null;
        return Task.FromResult(changed);
    }

    public string GetString(string key)
    {
        if (active.TryGetValue(key, out var value)) return value;
        return defaults.TryGetValue(key, out value) ? value : "";
    }

    public bool GetBoolean(string key)
    {
        if (!active.TryGetValue(key, out var text) && !defaults.TryGetValue(key, out text)) return false;
        if (RemoteConfigValues.TryParseBoolean(text, out var value)) return value;
        Debug.LogWarning($"RemoteConfig: \"{key}\" = \"{text}\" is not a boolean; read as false.");
        return false;
    }

    public IReadOnlyList<string> GetKeys()
    {
        var keys = new List<string>(active.Keys);
        foreach (var key in defaults.Keys)
            if (!active.ContainsKey(key)) keys.Add(key);
        return keys;
    }

    public void Dispose() => http?.Dispose();

    async Task RunFetch(TaskCompletionSource done)
    {
        Outcome outcome;
        try
        {
            if (settings.LatencySeconds > 0) await Latency((float)settings.LatencySeconds);
            // A local file is read right here, so its settings arrive in the same frame in every run (scripted
            // and headless runs repeat exactly); only a server is waited for off the game thread.
            outcome = settings.Fail ? Outcome.Failed("the services file makes every fetch fail")
                : url != null ? await Task.Run(LoadFromServer).ConfigureAwait(false)
                : LoadLocal();
        }
        catch (Exception e)
        {
            outcome = Outcome.Failed(Scrub(e.Message));
        }
        CompleteOnGameThread(outcome, done);
    }

    static Task Latency(float seconds)
    {
        // The host's clocks belong to the game thread; elsewhere wall time stands in.
        if (EngineHost.Current != null && MainThread.IsGameThread) return MainThread.DelayRealtime(seconds);
        return Task.Delay(TimeSpan.FromSeconds(seconds));
    }

    async Task<Outcome> LoadFromServer()
    {
        string text;
        try
        {
            using var response = await http!.GetAsync(url).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return Outcome.Failed($"{printableUrl} answered HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        catch (TaskCanceledException)
        {
            return Outcome.Failed($"{printableUrl} did not answer within {settings.TimeoutSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            return Outcome.Failed($"{printableUrl} could not be reached: {Scrub(e.Message)}");
        }
        return Parse(text, printableUrl!);
    }

    Outcome LoadLocal()
    {
        if (!File.Exists(FilePath)) return Outcome.Succeeded(null, "the game's defaults");
        string text;
        try { text = File.ReadAllText(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Outcome.Failed($"{FilePath} could not be read: {e.Message}");
        }
        return Parse(text, FilePath);
    }

    static Outcome Parse(string text, string source)
    {
        try { return Outcome.Succeeded(RemoteConfigValues.ParseObject(text), source); }
        catch (JsonException e) { return Outcome.Failed($"{source} is not valid remote configuration: {e.Message}"); }
    }

    void CompleteOnGameThread(Outcome outcome, TaskCompletionSource done)
    {
        if (EngineHost.Current != null)
        {
            try
            {
                MainThread.Post(() => Complete(outcome, done));
                return;
            }
            catch (InvalidOperationException) { } // the host went away meanwhile
        }
        Complete(outcome, done);
    }

    void Complete(Outcome outcome, TaskCompletionSource done)
    {
        if (outcome.Error != null)
        {
            LastFetchStatus = FetchStatus.Failure;
            Debug.LogError($"RemoteConfig: fetch failed: {outcome.Error.TrimEnd('.')}. The values in use stay as they are.");
        }
        else
        {
            // Without a source of its own the service serves the defaults, as a server would serve its values.
            var values = outcome.Values ?? new Dictionary<string, string>(defaults, StringComparer.Ordinal);
            fetched = values;
            lastSuccess = values;
            lastSuccessAt = Stopwatch.GetTimestamp();
            LastFetchStatus = FetchStatus.Success;
            Debug.Log($"RemoteConfig: fetched {values.Count} values from {outcome.Source}.");
        }
        done.TrySetResult();
    }

    // Exception texts may quote the whole URL, query and all.
    string Scrub(string message) =>
        url == null ? message : message.Replace(url.OriginalString, printableUrl, StringComparison.Ordinal)
            .Replace(url.AbsoluteUri, printableUrl, StringComparison.Ordinal);

    static bool SameValues(Dictionary<string, string> a, Dictionary<string, string> b)
    {
        if (a.Count != b.Count) return false;
        foreach (var pair in a)
            if (!b.TryGetValue(pair.Key, out var value) || value != pair.Value) return false;
        return true;
    }

    readonly record struct Outcome(Dictionary<string, string>? Values, string? Source, string? Error)
    {
        public static Outcome Succeeded(Dictionary<string, string>? values, string source) => new(values, source, null);
        public static Outcome Failed(string error) => new(null, null, error);
    }
}
