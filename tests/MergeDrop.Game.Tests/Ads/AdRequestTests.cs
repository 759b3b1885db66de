/*
 * Follows requests from the ad manager to the recording back-end: which ones get through, in what
 * order, and what a reward callback hears. The rig normally returns with the settings read and
 * SetConfig done, so Initialize heads the recorded calls. From there the tests vary the back-end,
 * the active network, the ads switch or the native flag, and compare the recorded names and the
 * clocks.
 */
using MergeDrop.Game.Analytics;

namespace MergeDrop.Game.Tests.Ads;

public class AdRequestTests
{
    [Fact]
    public void A_reward_request_before_SetConfig_answers_false_at_once_and_reaches_no_back_end()
    {
        // With the dependency missing, the rig neither waits nor steps a frame, so the manager is
        // still unconfigured and not even Initialize is recorded.
        using var rig = new AdsRig(fetch: false);
        var answers = new List<bool>();

        rig.Ads.ShowReward(answers.Add, "GamePlay");

        Assert.Equal(new[] { false }, answers);
        Assert.Empty(rig.Back!.Calls);
        Assert.Empty(rig.Analytics.Named("Ads"));
    }

    [Theory]
    [InlineData("GamePlay", true)]
    [InlineData("GotNewPanel", false)]
    [InlineData("LastChangePanel", null)]
    public void A_reward_request_is_tracked_then_forwarded_and_the_back_end_answers(string place, bool? answer)
    {
        using var rig = new AdsRig();
        rig.Back!.RewardAnswer = answer;
        var answers = new List<bool>();

        rig.Ads.ShowReward(answers.Add, place);

        Assert.Equal("Ads/Ads_Reward_Clicked=Position_" + place, Assert.Single(rig.Analytics.Lines(), l => l.StartsWith("Ads/")));
        Assert.Equal("ShowReward:" + place, rig.Back.Calls[^1].Call);
        // A null answer means no callback at all, which is different from an answer of false; the
        // expected list is then empty.
        Assert.Equal(answer is { } a ? new[] { a } : Array.Empty<bool>(), answers);
        // The callback stays stored in each row, whether or not an answer was given.
        Assert.NotNull(rig.Back.rewardSuccess);
    }

    [Fact]
    public void With_no_back_end_wired_requests_do_nothing_and_a_reward_request_answers_false()
    {
        using var rig = new AdsRig(backEnd: false);
        var answers = new List<bool>();
        // Above the 45 s interval, so the wait cannot be the reason why the button request does
        // nothing.
        rig.Ads.deltaInterstitialForce = 100f;

        rig.Ads.ShowAOA();
        rig.Ads.ShowBanner();
        rig.Ads.HideBanner();
        rig.Ads.ShowInterstitial();
        rig.Ads.ShowInterForceButton();
        rig.Ads.OnNoadsBuy();
        rig.Ads.ShowReward(answers.Add, "GamePlay");

        Assert.Equal(new[] { false }, answers);
        Assert.True(rig.Ads.IsConfigured);
        // The warning is logged once, however many requests find no back-end.
        Assert.Equal(1, rig.Host.Log.Count("AdManager: no ad back-end is wired", LogLevel.Warning));
    }

    [Theory]
    [InlineData(AdNetwork.GOOGLE_ADMOB, "Admob", 1, 0)]
    [InlineData(AdNetwork.MAX, "Max", 1, 1)]
    public void SetConfig_chooses_the_back_end_and_starts_the_first_network_whichever_is_active(
        AdNetwork network, string active, int firstStarts, int secondStarts)
    {
        using var rig = new AdsRig(network: network);

        // For GOOGLE_ADMOB the rig leaves AdController null, so the name also proves that
        // SetConfig filled it in; for MAX the rig presets it.
        Assert.Equal(active, rig.Ads.AdController!.SceneObject.Name);
        Assert.Equal(firstStarts, rig.Back!.Count("Initialize"));
        Assert.Equal(secondStarts, rig.Second!.Count("Initialize"));
    }

    [Fact]
    public void The_banner_shows_only_while_ads_are_on_and_hides_always()
    {
        using var rig = new AdsRig();
        rig.Ads.ShowBanner();
        rig.Ads.OnNoadsBuy();
        rig.Ads.ShowBanner();
        rig.Ads.HideBanner();

        Assert.False(rig.Ads.ShouldShowAds);
        // The first HideBanner comes from OnNoadsBuy and the second from the direct call; the
        // ShowBanner between them is dropped.
        Assert.Equal(new[] { "Initialize", "ShowBanner", "HideBanner", "HideBanner" }, rig.Back!.Names());
    }

    [Fact]
    public void App_open_and_map_interstitials_follow_the_ads_switch_and_restart_the_timed_clock()
    {
        using var rig = new AdsRig();
        rig.Step(16);
        rig.Ads.ShowAOA();
        rig.Ads.ShowInterForceMap();
        Assert.Equal(0f, rig.Ads.deltaInterstitial);
        rig.Step(16);
        rig.Ads.ShowInterAOA();
        Assert.Equal(0f, rig.Ads.deltaInterstitial);
        // 32 frames give 2 s: none of these calls touched the button's clock.
        Assert.Equal(2f, rig.Ads.deltaInterstitialForce);
        rig.Ads.ShouldShowAds = false;
        rig.Ads.ShowAOA();
        rig.Ads.ShowInterForceMap();

        // ShowInterAOA goes out under the inter_auto id, and the two calls made after the switch
        // went off leave no trace.
        Assert.Equal(new[] { "Initialize", "ShowAoa", "ShowInterstitial:inter_force_map", "ShowInterstitial:inter_auto" }, rig.Back!.Names());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShowNative_opens_the_native_panel_and_hides_the_banner_only_when_native_interstitials_are_on(bool on)
    {
        using var rig = new AdsRig();
        rig.Settings.use_native_inter = on;

        rig.Ads.ShowNative();

        Assert.Equal(on, PanelTemplates.IsOpen<NativeInter>(rig.Hud));
        Assert.Equal(on ? 1 : 0, rig.Back!.Count("HideBanner"));
    }

    [Fact]
    public void The_state_dump_holds_the_clocks_flags_and_remote_values()
    {
        using var rig = new AdsRig();
        rig.Step(16);

        var state = Assert.IsType<Dictionary<string, object?>>(rig.Ads.DumpState());
        Assert.Equal(true, state["configured"]);
        Assert.Equal(1f, state["deltaInterstitial"]);
        Assert.Equal("RecordingMediation", state["backEnd"]);
        var remote = Assert.IsType<Dictionary<string, object?>>(state["remote"]);
        // Served as text and held as a float, so the expected value must be 60f.
        Assert.Equal(60f, remote["time_first_inter"]);
        Assert.Equal("read", remote["stage"]);
    }
}
