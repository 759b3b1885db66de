/*
 * Tests the simulated second network, whose ads are addressed by unit name instead of by ad
 * objects. A test starts the SDK, subscribes to the events of a format such as Rewarded or Banner,
 * loads a unit, waits until it is ready and then shows it. Each event carries the unit's name, and
 * readiness is kept per unit. Banners have the extra step of being created before they are loaded
 * and shown.
 */
using MergeDrop.Game.Ads.Sdk;
using MergeDrop.Services;

namespace MergeDrop.Services.Tests;

public class SimulatedSecondNetworkTests
{
    /// <summary>
    /// A missing key does not stop the start; it only adds a warning.
    /// </summary>
    [Theory]
    [InlineData("abcd-1234-efgh-5678", false)]
    [InlineData(null, true)]
    public void The_sdk_starts_with_the_key_of_the_services_file_and_warns_without_one(string? key, bool warns)
    {
        using var rig = new SimRig(a => a.Second = a.Second with { SdkKey = key });
        rig.StartSecond();

        Assert.True(rig.Second.Started);
        Assert.Equal(key, rig.Second.SdkKey);
        Assert.Equal(warns, rig.Host.Log.Contains("no SDK key is set", LogLevel.Warning));
    }

    [Fact]
    public void A_unit_becomes_ready_after_the_load_time_and_another_load_meanwhile_is_ignored()
    {
        using var rig = new SimRig(a => a.Second = a.Second with { LoadSeconds = 1 });
        rig.StartSecond();
        var loaded = new List<string>();
        rig.Second.Interstitial.OnAdLoadedEvent += (unit, _) => loaded.Add(unit);

        rig.Second.Interstitial.Load("second/inter");
        // The first load is still running, so this one is dropped: the caller gets one loaded
        // event, not two.
        rig.Second.Interstitial.Load("second/inter");
        Assert.False(rig.Second.Interstitial.IsReady("second/inter"));
        // Half a second beyond the load time, so that a second loaded event would have time to
        // appear.
        rig.RunFor(1.5f);

        Assert.Equal(new[] { "second/inter" }, loaded);
        Assert.True(rig.Second.Interstitial.IsReady("second/inter"));
        Assert.False(rig.Second.Interstitial.IsReady("second/other"));
    }

    [Fact]
    public void A_watched_rewarded_unit_reports_displayed_revenue_reward_then_hidden_with_its_impression()
    {
        using var rig = new SimRig(a => a.Second = a.Second with { WatchSeconds = 2 });
        rig.StartSecond();
        var ads = rig.Second.Rewarded;
        var events = new List<string>();
        AdImpressionInfo? revenue = null;
        ads.OnAdDisplayedEvent += (u, _) => events.Add("displayed " + u);
        ads.OnAdRevenuePaidEvent += (u, info) => { events.Add("revenue " + u); revenue = info; };
        ads.OnAdReceivedRewardEvent += (u, _, _) => events.Add("reward " + u);
        ads.OnAdHiddenEvent += (u, _) => events.Add("hidden " + u);
        ads.Load("second/rewarded");
        Assert.True(rig.RunUntil(() => ads.IsReady("second/rewarded")));

        ads.Show("second/rewarded");
        // Waits for four events, one of each kind. The comparison below then fixes their order,
        // with the reward before the ad is hidden.
        Assert.True(rig.RunUntil(() => events.Count == 4));

        Assert.Equal(new[] { "displayed second/rewarded", "revenue second/rewarded", "reward second/rewarded", "hidden second/rewarded" }, events);
        Assert.Equal(("second/rewarded", "REWARDED"), (revenue!.AdUnitIdentifier, revenue.AdFormat));
        Assert.InRange(revenue.Revenue, 0.008, 0.02);
        // Showing uses up the loaded ad, so the unit has to be loaded again.
        Assert.False(ads.IsReady("second/rewarded"));
    }

    [Fact]
    public void Showing_a_unit_with_nothing_ready_reports_a_display_failure()
    {
        using var rig = new SimRig();
        rig.StartSecond();
        AdError? failure = null;
        rig.Second.AppOpen.OnAdDisplayFailedEvent += (_, e, _) => failure = e;

        // Nothing was loaded, and the caller learns of it through the display-failed event instead
        // of an exception.
        rig.Second.AppOpen.Show("second/app-open");
        rig.Step(2);

        Assert.NotNull(failure);
        Assert.Null(SimRig.Find("SimulatedFullScreenAd"));
    }

    [Fact]
    public void A_banner_is_created_hidden_and_shows_at_the_top_centre_once_loaded_and_shown()
    {
        using var rig = new SimRig();
        rig.StartSecond();
        var banner = rig.Second.Banner;
        int loaded = 0, revenue = 0;
        banner.OnAdLoadedEvent += (_, _) => loaded++;
        banner.OnAdRevenuePaidEvent += (_, _) => revenue++;
        banner.Create("second/banner", AdPosition.TopCenter);
        banner.SetExtraParameter("second/banner", "adaptive_banner", "false");
        banner.Load("second/banner");
        Assert.True(rig.RunUntil(() => loaded == 1));
        // A created and loaded banner stays hidden until Show, so a game can load it ahead of
        // time.
        Assert.Null(SimRig.Find("SimulatedMediationBanner"));

        banner.Show("second/banner");

        // No frame is stepped after Show, so the banner must be on screen, and its revenue
        // reported, by the time the call returns.
        var view = SimRig.Find("SimulatedMediationBanner")!;
        Assert.Equal(new Vector2(0.5f, 1f), view.RectTransform.AnchorMin);
        Assert.Equal(320 * 1080f / 411f, view.RectTransform.SizeDelta.X, 1);
        Assert.Equal(1, revenue);
        banner.Hide("second/banner");
        Assert.Null(SimRig.Find("SimulatedMediationBanner"));
    }

    [Fact]
    public void The_mediation_debugger_opens_a_small_overlay_that_closes_by_itself()
    {
        using var rig = new SimRig(a => a.Second = a.Second with { SdkKey = "abcd-1234-efgh-5678" });
        rig.StartSecond();
        rig.Second.ShowMediationDebugger();
        rig.Step(2);

        var texts = SimRig.TextsUnder("SimulatedMediationDebugger");
        Assert.Contains("Mediation debugger", texts);
        // Only the first and last four characters of the key are shown, so the whole key never
        // appears on this overlay.
        Assert.Contains("SDK key: abcd…5678", texts);
        // The overlay has no tap to close it here; it must be gone by itself within these 3.5
        // seconds.
        rig.RunFor(3.5f);
        Assert.Null(SimRig.Find("SimulatedMediationDebugger"));
    }
}
