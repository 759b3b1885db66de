/*
 * Checks what the analytics tracker sends and what it remembers. A first-time report must pass two
 * conditions: the static IsInit gate is open and the report's PlayerPrefs key is not yet set.
 * Sending sets the key, which is what limits the report to once per installation. Boost counts
 * ignore the gate and keep a running total in PlayerPrefs. The tests read the results from a
 * capturing service, whose lines have the form event/parameter=value.
 */
using MergeDrop.Game.Analytics;

namespace MergeDrop.Game.Tests.Analytics;

public class AnalyticsTrackerTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();
    readonly CapturingAnalytics analytics = new();

    /// <summary>
    /// Field initialisers run before this body, so the capturing service is put in place after the
    /// host is made.
    /// </summary>
    public AnalyticsTrackerTests() => GameServices.Analytics = analytics;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Maps the operation text of a test row to a tracker call. The loading report takes no name,
    /// so its row passes an empty one. An unknown operation throws, so a mistyped row fails.
    /// </summary>
    static void Report(string operation, string name)
    {
        switch (operation)
        {
            case "click": AnalyticsTracker.TrackFirstButtonClick(name); break;
            case "loading": AnalyticsTracker.TrackFirstLoadingScreenCompleted(); break;
            case "boost": AnalyticsTracker.TrackFirstBoostUsage(name); break;
            case "sticker": AnalyticsTracker.TrackFirstStickerObtained(name); break;
            default: throw new ArgumentException(operation);
        }
    }

    [Theory]
    [InlineData("click", "MenuBtn", "FirstClick_MenuBtn", "Behaviour/Behavior_firstclick_btn=MenuBtn")]
    [InlineData("loading", "", "First_LoadingScreen_Completed", "Behaviour/Behavior_first_loadingscreen_completed=Success")]
    [InlineData("boost", "Hammer", "FirstBoost_Hammer", "Behaviour/Behavior_first_boost=Hammer")]
    [InlineData("sticker", "3", "FirstSticker_3", "Win_rate/First_Get_Sticker=3")]
    public void A_first_time_report_waits_for_the_gate_and_is_sent_once_per_installation(
        string operation, string name, string key, string expected)
    {
        Report(operation, name);
        Assert.Empty(analytics.Events);
        // A report stopped by the gate must leave its key unset, or it would be lost for good once
        // the gate opens.
        Assert.Equal(0, PlayerPrefs.GetInt(key));

        AnalyticsTracker.IsInit = true;
        Report(operation, name);
        Report(operation, name);

        Assert.Equal(new[] { expected }, analytics.Lines());
        Assert.Equal(1, PlayerPrefs.GetInt(key));
    }

    [Theory]
    [InlineData("click", "MenuBtn", "FirstClick_MenuBtn")]
    [InlineData("sticker", "0", "FirstSticker_0")]
    [InlineData("count", "Hammer", "BoostUsage_Hammer")]
    public void A_key_is_on_disk_as_soon_as_it_is_set_so_a_crash_cannot_send_its_report_twice(string operation, string name, string key)
    {
        AnalyticsTracker.IsInit = true;
        // Report has no case for the counter, so the counter is called directly here.
        if (operation == "count") AnalyticsTracker.TrackBoostUsageCount(name);
        else Report(operation, name);

        // Read from the file, as the next run after a crash would.
        var onDisk = Json.FromJson<Dictionary<string, int>>(File.ReadAllText(Path.Combine(host.DataPath, "prefs.json")))!;
        // No frame has been stepped and the host is not yet disposed, so the write must happen
        // inside the tracking call itself. The 1 is a flag for the first-time keys but a count for
        // BoostUsage_Hammer.
        Assert.Equal(1, onDisk[key]);
    }

    [Fact]
    public void A_report_already_remembered_is_not_sent_again_in_a_later_run()
    {
        // The same key and value that a sent report leaves behind.
        PlayerPrefs.SetInt("FirstClick_PlayBtn", 1);
        AnalyticsTracker.IsInit = true;

        AnalyticsTracker.TrackFirstButtonClick("PlayBtn");

        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void Boost_usage_counts_up_whatever_the_gate_and_the_first_use_is_reported_once()
    {
        AnalyticsTracker.IsInit = true;
        AnalyticsTracker.TrackFirstBoostUsage("Hammer");
        AnalyticsTracker.TrackBoostUsageCount("Hammer");
        AnalyticsTracker.TrackFirstBoostUsage("Hammer");
        AnalyticsTracker.TrackBoostUsageCount("Hammer");
        AnalyticsTracker.IsInit = false;
        // The gate is closed by now, yet Shake_1 is still expected. It starts at 1 because each
        // boost has its own total.
        AnalyticsTracker.TrackBoostUsageCount("Shake");

        Assert.Equal(new[]
        {
            "Behaviour/Behavior_first_boost=Hammer",
            "Behaviour/Behavior_boost_usage_count=Hammer_1",
            "Behaviour/Behavior_boost_usage_count=Hammer_2",
            "Behaviour/Behavior_boost_usage_count=Shake_1",
        }, analytics.Lines());
        // Two count calls give 2; the first-use calls do not raise the total.
        Assert.Equal(2, PlayerPrefs.GetInt("BoostUsage_Hammer"));
        Assert.True(host.Log.Contains("[Tracking] Behavior_boost_usage_count: Hammer_2"));
    }

    [Theory]
    [InlineData(AdType.Reward, AdStatus.Clicked, "Ads_Reward_Clicked")]
    [InlineData(AdType.Reward, AdStatus.Success, "Ads_Reward_Success")]
    [InlineData(AdType.Reward, AdStatus.Failed, "Ads_Reward_Failed")]
    [InlineData(AdType.Reward, AdStatus.Completed, "Ads_Reward_Completed")]
    [InlineData(AdType.Interstitial, AdStatus.Clicked, "Ads_Inter_Clicked")]
    [InlineData(AdType.Interstitial, AdStatus.Success, "Ads_Inter_Success")]
    [InlineData(AdType.Interstitial, AdStatus.Failed, "Ads_Inter_Failed")]
    [InlineData(AdType.Interstitial, AdStatus.Completed, "Ads_Inter_Completed")]
    public void Ad_events_name_their_type_and_status_and_carry_the_position(AdType type, AdStatus status, string parameter)
    {
        AnalyticsTracker.TrackAdEvent(type, status, "GamePlay");
        // With no position given, the Position_ prefix is still sent with nothing after it. This
        // is the event at index 1, checked below.
        AnalyticsTracker.TrackAdEvent(type, status);

        Assert.Equal(new[] { $"Ads/{parameter}=Position_GamePlay", $"Ads/{parameter}=Position_" }, analytics.Lines());
        var p = analytics.Events[1].Parameters[0];
        Assert.Equal(AnalyticsParameterKind.Text, p.Kind);
        Assert.Equal("Position_", p.Text);
    }
}
