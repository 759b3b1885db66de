/*
 * Checks how remote configuration values reach the ads object and the game settings, and what
 * happens when they are malformed, out of range or never arrive. A test either hands served values
 * to the rig or swaps in another service from the configure callback, which runs while the rig is
 * being built. It then compares the ads object, the settings and the log with what was served. The
 * REMOTE_FEATCHED event is watched as well, because it must follow configuration and must not fire
 * when configuration fails.
 */
using MergeDrop.Game.Analytics;
using MergeDrop.Game.Tests.Ads;
using MergeDrop.Services.Tests;
using MergeDrop.Services;

namespace MergeDrop.Game.Tests.Analytics;

public class FirebaseRemoteConfigsTests
{
    /// <summary>
    /// The values differ from the shipped ones the other tests expect, such as 40 against 45 for
    /// the interval and 90 against 60 for the first gap, so a match shows that they were really
    /// read.
    /// </summary>
    const string ServedJson = """
        {"show_interstitial_ads_interval":"40","in_game_ads_enabled":"true","show_default_native":"false",
         "secondary_interstitial_duration":"70","m_firstInterstitialOffset":"12","use_native_inter":"true",
         "use_native_open":"false","use_native_AOA":"true","time_first_inter":"90","time_last_inter":"33","inter_offset":"4"}
        """;

    /// <summary>
    /// Each dispatch adds one entry saying whether the ads were configured at that moment, so a
    /// single list shows both how often the event fired and whether it came after configuration.
    /// </summary>
    static Action<AdsRig> CountFetched(List<bool> configuredAtDispatch) => rig =>
        EventDispatcher<EventData>.AddListener(Constant.REMOTE_FEATCHED, _ => configuredAtDispatch.Add(rig.Ads.IsConfigured));

    static void AssertServedJsonApplied(AdsRig rig, List<bool> configuredAtDispatch)
    {
        // One true entry means that the event fired exactly once and that the ads were already
        // configured by then.
        Assert.Equal(new[] { true }, configuredAtDispatch);
        Assert.Equal(1, rig.Back!.Count("Initialize"));
        Assert.True(rig.Ads.ShouldShowAds);
        Assert.Equal(40f, rig.Ads.InterstitialInterval);
        Assert.Equal(12f, rig.Ads.InterstitialShowFirstOffset);
        var s = rig.Settings;
        Assert.Equal((90f, 33f, 4f, 70f), (s.time_first_inter, s.time_last_inter, s.inter_offset, s.secondary_interstitial_duration));
        Assert.Equal((false, true, false, true), (s.show_default_native, s.use_native_inter, s.use_native_open, s.use_native_AOA));
    }

    [Fact]
    public void Values_served_over_http_from_the_loopback_reach_SetConfig_and_REMOTE_FEATCHED_follows()
    {
        using var server = new TestHttpServer(ServedJson);
        var fetched = new List<bool>();
        DesktopRemoteConfigService? service = null;
        // The service needs the rig's own data path, so it can only be created inside the callback
        // and is carried out through the captured variable.
        using var rig = new AdsRig(configure: r =>
        {
            service = new DesktopRemoteConfigService(new RemoteConfigSettings { Url = server.BaseUrl + "config" }, r.Host.DataPath);
            GameServices.RemoteConfig = service;
            CountFetched(fetched)(r);
        });
        // Disposal runs in reverse order of declaration: the service goes first, then the rig,
        // then the server, so the server outlives its client.
        using var _ = service;

        AssertServedJsonApplied(rig, fetched);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void Values_from_the_local_file_reach_SetConfig_and_REMOTE_FEATCHED_follows()
    {
        var fetched = new List<bool>();
        DesktopRemoteConfigService? service = null;
        using var rig = new AdsRig(configure: r =>
        {
            // The file has to exist before the rig starts its configuration, hence the write in
            // the callback.
            File.WriteAllText(Path.Combine(r.Host.DataPath, DesktopRemoteConfigService.FileName), ServedJson);
            service = new DesktopRemoteConfigService(new RemoteConfigSettings(), r.Host.DataPath);
            GameServices.RemoteConfig = service;
            CountFetched(fetched)(r);
        });
        using var _ = service;

        AssertServedJsonApplied(rig, fetched);
    }

    [Fact]
    public void Without_url_or_file_the_games_own_server_values_are_served()
    {
        DesktopRemoteConfigService? service = null;
        using var rig = new AdsRig(configure: r =>
        {
            service = new DesktopRemoteConfigService(new RemoteConfigSettings(), r.Host.DataPath);
            GameServices.RemoteConfig = service;
            // 75 differs from the shipped 60, so finding it in the settings shows that the value
            // travelled through the service rather than having been left untouched.
            r.Settings.ServerValues["time_first_inter"] = "75";
        });
        using var _ = service;

        Assert.True(rig.Ads.IsConfigured);
        Assert.Equal(75f, rig.Settings.time_first_inter);
        Assert.Equal(float.Parse(rig.Settings.ServerValues["show_interstitial_ads_interval"]), rig.Ads.InterstitialInterval);
    }

    [Fact]
    public void One_fetch_per_run_always_asks_the_server_and_sets_the_session_timeout()
    {
        using var rig = new AdsRig();
        // The extra hundred frames give a repeated fetch the chance to show up in the count.
        rig.Step(100);

        Assert.Equal(1, rig.Remote.Fetches);
        // A zero cache expiration means that no cached result is fresh enough, so the fetch has to
        // go to the server.
        Assert.Equal(TimeSpan.Zero, rig.Remote.LastCacheExpiration);
        Assert.Equal(TimeSpan.FromMinutes(30), rig.Analytics.SessionTimeout);
        Assert.Equal(rig.Settings.ServerValues, rig.Remote.Defaults);
    }

    [Theory]
    [InlineData("time_first_inter", "1.5")]
    [InlineData("time_first_inter", "")]
    [InlineData("time_first_inter", "ninety")]
    [InlineData("show_interstitial_ads_interval", "45.0")]
    public void A_number_key_that_is_not_a_whole_number_stops_the_reading_there(string key, string value)
    {
        // The keys are read in a fixed order and reading stops at the first bad number. The
        // interval comes first, then the native flag and the secondary duration, then the first
        // gap and the last gap. Even "45.0" is refused, as only whole-number text is accepted.
        var served = AdsRig.DefaultServed();
        served["show_default_native"] = "false";
        served["secondary_interstitial_duration"] = "70";
        served["time_last_inter"] = "33";
        served[key] = value;
        var fetched = new List<bool>();
        using var rig = new AdsRig(served: served, configure: CountFetched(fetched));

        Assert.True(rig.Host.Log.Contains($"\"{key}\" = \"{value}\" is not a whole number", LogLevel.Error));
        Assert.False(rig.Ads.IsConfigured);
        Assert.Equal(0, rig.Back!.Count("Initialize"));
        Assert.Empty(fetched);
        // 33 was served, but this key is read after both of the keys that can be bad here, so the
        // shipped 45 stays in every case.
        Assert.Equal(45f, rig.Settings.time_last_inter);
        // With a bad time_first_inter the two earlier keys have already been applied, giving 70
        // and false. With a bad interval nothing has been applied, so 60 and true remain.
        bool readPastFirstKey = key == "time_first_inter";
        Assert.Equal(readPastFirstKey ? 70f : 60f, rig.Settings.secondary_interstitial_duration);
        Assert.Equal(!readPastFirstKey, rig.Settings.show_default_native);
    }

    [Theory]
    [InlineData("time_first_inter", "0", 60f)]
    [InlineData("time_first_inter", "-30", 60f)]
    [InlineData("time_last_inter", "0", 45f)]
    [InlineData("time_last_inter", "2000000000", 45f)]
    [InlineData("time_first_inter", "99999999999999999999", 60f)]
    [InlineData("inter_offset", "0", 5f)]
    [InlineData("inter_offset", "-5", 5f)]
    [InlineData("show_interstitial_ads_interval", "0", 45f)]
    [InlineData("m_firstInterstitialOffset", "-1", 15f)]
    [InlineData("time_last_inter", "10", 10f)]
    [InlineData("m_firstInterstitialOffset", "0", 0f)]
    public void A_remote_time_out_of_range_takes_the_shipped_value_with_one_warning(string key, string value, float expected)
    {
        // Every key first gets a valid value that differs from the shipped one, and then the key
        // under test is overwritten. A fallback can thus be told apart from a value that was read.
        var served = AdsRig.DefaultServed();
        served["time_first_inter"] = "90";
        served["time_last_inter"] = "33";
        served["inter_offset"] = "4";
        served["show_interstitial_ads_interval"] = "40";
        served["m_firstInterstitialOffset"] = "12";
        served[key] = value;
        using var rig = new AdsRig(served: served);

        Assert.True(rig.Ads.IsConfigured);
        var s = rig.Settings;
        // Maps each remote key to the setting it lands in; the interval key ends up in
        // first_interstitial_duration, a name that doesn't resemble its key.
        var read = new Dictionary<string, float>
        {
            ["time_first_inter"] = s.time_first_inter, ["time_last_inter"] = s.time_last_inter, ["inter_offset"] = s.inter_offset,
            ["show_interstitial_ads_interval"] = s.first_interstitial_duration, ["m_firstInterstitialOffset"] = s.m_firstInterstitialOffset,
        };
        Assert.Equal(expected, read[key]);
        // The case is judged by comparing texts. A served "10" with 10 expected is in range and
        // must log nothing, while "0" with 60 expected was replaced and must log one warning.
        // "99999999999999999999" is too big for a 64-bit integer, yet it counts as out of range
        // and not as malformed.
        bool outOfRange = expected.ToString(System.Globalization.CultureInfo.InvariantCulture) != value;
        Assert.Equal(outOfRange ? 1 : 0, rig.Host.Log.Count($"\"{key}\" = {value} is outside", LogLevel.Warning));
        // The other keys are read as served.
        if (key != "time_first_inter") Assert.Equal(90f, s.time_first_inter);
        if (key != "inter_offset") Assert.Equal(4f, s.inter_offset);
    }

    [Fact]
    public void Zero_gaps_served_remotely_do_not_start_an_ad_break_every_frame()
    {
        var served = AdsRig.DefaultServed();
        // If zeros were accepted, each break would be due again at once; instead the breaks fall
        // at about 60 s and 105 s, and the next would come at 150 s, after the run ends.
        served["time_first_inter"] = served["time_last_inter"] = served["inter_offset"] = "0";
        using var rig = new AdsRig(served: served);
        rig.Host.RunFor(120f, AdsRig.Frame);
        // The shipped gaps, 60 s then 45 s: two interstitials in two minutes.
        Assert.Equal(2, rig.Back!.Count("ShowInterstitial:inter_auto"));
    }

    [Fact]
    public void Forced_removal_of_ads_hands_over_no_ads_the_secondary_interval_and_clears_the_native_flags()
    {
        var served = AdsRig.DefaultServed();
        // The flags are served as true so that finding them false proves that forced removal
        // cleared them.
        served["use_native_inter"] = served["use_native_open"] = served["use_native_AOA"] = "true";
        using var rig = new AdsRig(served: served, configure: r => r.Settings.forceRemoveAds = true);

        Assert.True(rig.Ads.IsConfigured);
        Assert.False(rig.Ads.ShouldShowAds);
        // 60 is the secondary duration; without forced removal the same default values give an
        // interval of 45.
        Assert.Equal(60f, rig.Ads.InterstitialInterval);
        Assert.Equal(15f, rig.Ads.InterstitialShowFirstOffset);
        var s = rig.Settings;
        Assert.Equal((false, false, false, false), (s.show_default_native, s.use_native_inter, s.use_native_open, s.use_native_AOA));
    }

    [Fact]
    public void In_game_ads_switched_off_remotely_turn_ShouldShowAds_off()
    {
        var served = AdsRig.DefaultServed();
        served["in_game_ads_enabled"] = "false";
        using var rig = new AdsRig(served: served);

        Assert.True(rig.Ads.IsConfigured);
        Assert.False(rig.Ads.ShouldShowAds);
        Assert.Equal(45f, rig.Ads.InterstitialInterval);
    }

    [Theory]
    [InlineData(DependencyStatus.Missing, FetchStatus.Success, "Could not resolve all Firebase dependencies: Missing")]
    [InlineData(DependencyStatus.Available, FetchStatus.Failure, "FetchComplete was unsuccessful\nLastFetchStatus: Failure")]
    public void A_failed_check_or_fetch_logs_one_error_and_configures_nothing(DependencyStatus dependency, FetchStatus outcome, string line)
    {
        var fetched = new List<bool>();
        using var rig = new AdsRig(configure: r =>
        {
            r.Remote.Dependency = dependency;
            r.Remote.Outcome = outcome;
            CountFetched(fetched)(r);
        });
        // Running on for a hundred frames makes sure that a late retry, a second error or a
        // delayed event would be caught.
        rig.Step(100);

        Assert.Equal(1, rig.Host.Log.Count(line, LogLevel.Error));
        Assert.False(rig.Ads.IsConfigured);
        Assert.Empty(fetched);
        // The dependency check comes before the fetch, so a missing dependency means that no fetch
        // is made at all.
        Assert.Equal(dependency == DependencyStatus.Available ? 1 : 0, rig.Remote.Fetches);
    }
}
