using System.Globalization;
using MergeDrop.Game.Analytics;

namespace MergeDrop.Game;

/// <summary>
/// The game's ad settings, fetched once per run from the remote configuration service and handed to the
/// ad manager. The ad layer reads the other fields directly when it needs them. There is no retry: a run
/// whose fetch fails keeps these editor values and never configures the ad manager.
/// </summary>
public sealed class FirebaseRemoteConfigs : Singletonn<FirebaseRemoteConfigs>
{
    /// <summary>The service the settings came from, once its dependency check passed.</summary>
    public IRemoteConfigService? firebaseApp;
    public float first_interstitial_duration = 45f;
    public float secondary_interstitial_duration = 60f;
    public float m_firstInterstitialOffset = 15f;
    /// <summary>No remote key sets it: a build without any app-open ad, interstitial or ad break.</summary>
    public bool forceRemoveAds;
    public bool ingame_ads_enable = true;
    public bool show_default_native = true;
    public bool use_native_inter;
    public bool use_native_open;
    public bool use_native_AOA;
    public float time_first_inter = 60f;
    public float time_last_inter = 45f;
    public float inter_offset = 5f;

    /// <summary>What the game's own server serves; a service without a source of its own serves these.</summary>
    public Dictionary<string, string> ServerValues { get; } = new()
    {
        ["show_interstitial_ads_interval"] = "45",
        ["in_game_ads_enabled"] = "true",
        ["show_default_native"] = "true",
        ["secondary_interstitial_duration"] = "60",
        ["m_firstInterstitialOffset"] = "15",
        ["use_native_inter"] = "false",
        ["use_native_open"] = "false",
        ["use_native_AOA"] = "false",
        ["time_first_inter"] = "60",
        ["time_last_inter"] = "45",
        ["inter_offset"] = "5",
    };

    /// <summary>Where the settings stand: idle, checking, fetching, read or failed (for the state dump).</summary>
    internal string Stage { get; private set; } = "idle";

    protected override void OnInitialize()
    {
        base.OnInitialize();
        // Started from the frame loop: a scene built before the loop runs has no game-thread context yet,
        // and the service's continuations would resume on the thread pool.
        MainThread.Post(InitFirebase);
    }

    async void InitFirebase()
    {
        var service = GameServices.RemoteConfig;
        service.SetDefaults(ServerValues);
        Stage = "checking";
        DependencyStatus status;
        try { status = await service.CheckDependenciesAsync(); }
        catch (Exception e)
        {
            Fail("Could not resolve all Firebase dependencies: " + e.Message);
            return;
        }
        if (!this.IsAlive()) return;
        if (status != DependencyStatus.Available)
        {
            Fail(string.Format("Could not resolve all Firebase dependencies: {0}", status));
            return;
        }
        firebaseApp = service;
        SetupFirebase();
    }

    void SetupFirebase()
    {
        GameServices.Analytics.SetSessionTimeout(new TimeSpan(0, 30, 0));
        _ = FetchDataAsync();
    }

    /// <summary>Fetches, activates and reads the settings, then configures the ad manager.</summary>
    public async Task FetchDataAsync()
    {
        var service = firebaseApp ?? GameServices.RemoteConfig;
        Stage = "fetching";
        var fetchTask = service.FetchAsync(TimeSpan.Zero);
        try { await fetchTask; }
        catch (Exception e) { Debug.LogError("FirebaseRemoteConfigs: the fetch failed: " + e.Message); }
        if (!this.IsAlive()) return;
        await FetchComplete(service, fetchTask);
    }

    async Task FetchComplete(IRemoteConfigService service, Task fetchTask)
    {
        if (!fetchTask.IsCompleted)
        {
            Fail("RemoteConfigs Retrieval hasn't finished.");
            return;
        }
        var status = service.LastFetchStatus;
        if (status != FetchStatus.Success)
        {
            Fail(string.Format("{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", status));
            return;
        }
        // Whatever the activation reports, the values are read.
        try { await service.ActivateAsync(); }
        catch (Exception e) { Debug.LogError("FirebaseRemoteConfigs: the activation failed: " + e.Message); }
        if (!this.IsAlive()) return;
        if (!ReadValues(service))
        {
            Stage = "failed";
            return;
        }
        Stage = "read";
        HandOver();
        EventDispatcher<EventData>.DispatchEvent(Constant.REMOTE_FEATCHED, new EventData());
    }

    // Sane ranges in seconds. A gap of 0 would start an ad break on every frame; one of years is a typo.
    const float MinGap = 10f, MaxSeconds = 86400f;

    bool ReadValues(IRemoteConfigService service)
    {
        if (!ReadNumber(service, "show_interstitial_ads_interval", ref first_interstitial_duration, MinGap)) return false;
        ingame_ads_enable = service.GetBoolean("in_game_ads_enabled");
        show_default_native = service.GetBoolean("show_default_native");
        if (!ReadNumber(service, "secondary_interstitial_duration", ref secondary_interstitial_duration, MinGap)) return false;
        if (!ReadNumber(service, "m_firstInterstitialOffset", ref m_firstInterstitialOffset, 0f)) return false;
        use_native_inter = service.GetBoolean("use_native_inter");
        use_native_open = service.GetBoolean("use_native_open");
        use_native_AOA = service.GetBoolean("use_native_AOA");
        if (!ReadNumber(service, "time_first_inter", ref time_first_inter, MinGap)) return false;
        if (!ReadNumber(service, "time_last_inter", ref time_last_inter, MinGap)) return false;
        return ReadNumber(service, "inter_offset", ref inter_offset, 1f);
    }

    /// <summary>Reads a whole number of seconds; one outside <paramref name="min"/>..<see cref="MaxSeconds"/> takes the shipped value.</summary>
    bool ReadNumber(IRemoteConfigService service, string key, ref float field, float min)
    {
        var text = service.GetString(key) ?? "";
        if (!IsWholeNumber(text))
        {
            Debug.LogError($"FirebaseRemoteConfigs: \"{key}\" = \"{text}\" is not a whole number; reading stops here and the ad manager is not configured.");
            return false;
        }
        // Digits past the range of a long are still a whole number, just far too large.
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
            value = text.StartsWith('-') ? long.MinValue : long.MaxValue;
        if (value < min || value > MaxSeconds)
        {
            float shipped = ServerValues.TryGetValue(key, out var s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : field;
            Debug.LogWarning($"FirebaseRemoteConfigs: \"{key}\" = {text} is outside {min}..{MaxSeconds} seconds; the shipped {shipped} is used.");
            field = shipped;
            return true;
        }
        field = value;
        return true;
    }

    /// <summary>Base-10 digits with an optional sign, as the number keys carry.</summary>
    static bool IsWholeNumber(string text)
    {
        var digits = text.AsSpan().Trim();
        if (digits.Length > 0 && (digits[0] == '-' || digits[0] == '+')) digits = digits[1..];
        if (digits.Length == 0) return false;
        foreach (var c in digits)
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }

    void HandOver()
    {
        var ads = AdManager.Instance;
        if (forceRemoveAds)
        {
            ads?.SetConfig(false, secondary_interstitial_duration, m_firstInterstitialOffset);
            show_default_native = false;
            use_native_inter = false;
            use_native_open = false;
            use_native_AOA = false;
        }
        else
        {
            ads?.SetConfig(ingame_ads_enable, first_interstitial_duration, m_firstInterstitialOffset);
        }
    }

    void Fail(string line)
    {
        Stage = "failed";
        Debug.LogError(line);
    }
}
