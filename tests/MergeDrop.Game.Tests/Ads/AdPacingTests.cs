/*
 * Pins down when timed and forced-button interstitials may show. Two clocks on the ad manager
 * drive this: deltaInterstitial for the timed trigger and deltaInterstitialForce for the button,
 * each compared strictly with its wait and set to zero when it fires. The tests step frames or
 * write a clock directly, then probe the exact limit and one frame past it. With the default
 * settings the waits are 60 s for the first timed trigger, 30 s for later ones and 45 s for the
 * button; an interstitial of the other kind can add 15 s.
 */
namespace MergeDrop.Game.Tests.Ads;

public class AdPacingTests
{
    const float Frame = AdsRig.Frame;

    /// <summary>Runs the first timed trigger and lets its ad break end.</summary>
    static void PassFirstTrigger(AdsRig rig)
    {
        rig.ClockTo(rig.Settings.time_first_inter + Frame);
        rig.Step();
        Assert.Equal(0f, rig.Ads.deltaInterstitial);
        // 32 frames are 2 s, twice the length of the break, so it is closed on return. Callers
        // that need a given clock value set it again afterwards.
        rig.Step(32);
    }

    [Theory]
    [InlineData("60")]
    [InlineData("10")]
    public void The_first_timed_trigger_comes_on_the_first_frame_past_time_first_inter(string timeFirst)
    {
        var served = AdsRig.DefaultServed();
        served["time_first_inter"] = timeFirst;
        using var rig = new AdsRig(served: served);
        float gap = float.Parse(timeFirst);

        // 60 / 0.0625 = 960 frames and 10 / 0.0625 = 160, both whole, so the cast loses nothing
        // and the clock lands on the limit itself.
        rig.Step((int)(gap / Frame));
        Assert.Equal(gap, rig.Ads.deltaInterstitial);
        Assert.False(rig.AdBreakOpen);

        rig.Step();
        Assert.True(rig.AdBreakOpen);
        Assert.Equal(0f, rig.Ads.deltaInterstitial);
    }

    [Fact]
    public void Later_triggers_wait_time_last_inter_with_a_strict_comparison()
    {
        using var rig = new AdsRig();
        PassFirstTrigger(rig);
        Assert.False(rig.AdBreakOpen);

        rig.ClockTo(30f);
        rig.Step();
        Assert.Equal(30f, rig.Ads.deltaInterstitial);
        Assert.False(rig.AdBreakOpen);
        rig.Step();
        Assert.True(rig.AdBreakOpen);
        // The one request belongs to the first trigger; the break just opened makes its own half a
        // second later.
        Assert.Equal(1, rig.Interstitials(AdManager.InterAuto));
    }

    [Fact]
    public void A_trigger_in_the_home_scene_opens_nothing_but_restarts_the_clock()
    {
        using var rig = new AdsRig(scene: 0);

        // 961 frames: the last one takes the clock past 60 and the trigger resets it, although no
        // break opens in scene 0.
        rig.Step((int)(60f / Frame) + 1);
        Assert.Equal(0f, rig.Ads.deltaInterstitial);
        rig.Step((int)(30f / Frame));
        Assert.Equal(30f, rig.Ads.deltaInterstitial);
        rig.Step();
        Assert.Equal(0f, rig.Ads.deltaInterstitial);
        // 2.5 s is long enough for a break to open and make its request, so a late one would be
        // noticed.
        rig.Step(40);

        Assert.Null(rig.Hud.GetActive<AdBreak>());
        Assert.Equal(0, rig.Interstitials(AdManager.InterAuto));
    }

    [Fact]
    public void With_the_time_scale_at_zero_neither_clock_moves()
    {
        using var rig = new AdsRig();
        rig.Step(10);
        Time.TimeScale = 0f;
        // 2000 frames would be 125 s of scaled time, beyond both waits.
        rig.Step(2000);

        Assert.Equal(10 * Frame, rig.Ads.deltaInterstitial);
        Assert.Equal(10 * Frame, rig.Ads.deltaInterstitialForce);
        Assert.False(rig.AdBreakOpen);
        Time.TimeScale = 1f;
        rig.Step();
        Assert.Equal(11 * Frame, rig.Ads.deltaInterstitial);
    }

    [Fact]
    public void A_forced_button_interstitial_needs_more_than_the_interval_and_a_second_call_does_nothing()
    {
        using var rig = new AdsRig();
        // Equal to the interval of 45, so the first call is refused; one frame later 45.0625
        // passes.
        rig.Ads.deltaInterstitialForce = 45f;
        rig.Ads.ShowInterForceButton();
        Assert.Equal(0, rig.Interstitials(AdManager.InterForceButton));

        rig.Step();
        rig.Ads.ShowInterForceButton();
        rig.Ads.ShowInterForceButton();

        Assert.Equal(1, rig.Interstitials(AdManager.InterForceButton));
        Assert.Equal(0f, rig.Ads.deltaInterstitialForce);
        // The button restarts its own clock only; the timed one keeps the single frame it has run.
        Assert.Equal(Frame, rig.Ads.deltaInterstitial);
    }

    [Fact]
    public void Each_kind_of_interstitial_adds_the_offset_to_the_next_wait_of_the_other()
    {
        using var rig = new AdsRig();
        PassFirstTrigger(rig);

        // The first timed trigger adds nothing to the forced button's wait.
        rig.Ads.deltaInterstitialForce = 45f;
        rig.Ads.ShowInterForceButton();
        Assert.Equal(0, rig.Interstitials(AdManager.InterForceButton));
        // One frame past the plain 45 is enough here; with the offset it would take more than 60.
        rig.Ads.deltaInterstitialForce = 45f + Frame;
        rig.Ads.ShowInterForceButton();
        Assert.Equal(1, rig.Interstitials(AdManager.InterForceButton));

        // After a forced button interstitial the timed gap is time_last_inter + offset.
        rig.ClockTo(45f);
        // The limit is 30 + 15 = 45. The 15 matches the served m_firstInterstitialOffset; with
        // inter_offset, which is 5, the break would open just past 35.
        rig.Step();
        Assert.False(rig.AdBreakOpen);
        rig.Step();
        Assert.True(rig.AdBreakOpen);
        rig.Step(32);

        // After that timed trigger the forced button needs InterstitialInterval + offset on its own clock.
        rig.Ads.deltaInterstitialForce = 60f;
        rig.Ads.ShowInterForceButton();
        Assert.Equal(1, rig.Interstitials(AdManager.InterForceButton));
        rig.Ads.deltaInterstitialForce = 60f + Frame;
        rig.Ads.ShowInterForceButton();
        Assert.Equal(2, rig.Interstitials(AdManager.InterForceButton));
    }

    [Fact]
    public void The_timed_gap_without_a_forced_interstitial_is_time_last_inter_only()
    {
        using var rig = new AdsRig();
        PassFirstTrigger(rig);
        rig.ClockTo(30f + Frame);
        rig.Step();
        Assert.True(rig.AdBreakOpen);
    }

    [Fact]
    public void Reset_of_the_timed_clock_leaves_the_forced_clock_alone()
    {
        using var rig = new AdsRig();
        rig.Step(16);
        rig.Ads.ResetIntersitialTime();

        Assert.Equal(0f, rig.Ads.deltaInterstitial);
        Assert.Equal(1f, rig.Ads.deltaInterstitialForce);
    }

    [Fact]
    public void ForceDisableAds_turns_ads_off_after_SetConfig_and_keeps_the_clocks_still()
    {
        // configure runs while the services object is still inactive, so the flag is set before
        // the manager is activated and configured.
        using var rig = new AdsRig(configure: r => r.Ads.ForceDisableAds = true);
        rig.Step(2000);

        Assert.False(rig.Ads.ShouldShowAds);
        Assert.Equal(1, rig.Back!.Count("Initialize"));
        Assert.Equal((0f, 0f), (rig.Ads.deltaInterstitial, rig.Ads.deltaInterstitialForce));
        Assert.False(rig.AdBreakOpen);
        bool? answer = null;
        rig.Ads.ShowReward(ok => answer = ok, "GamePlay");
        Assert.True(answer);
    }

    [Fact]
    public void Forced_removal_of_ads_blocks_app_open_interstitials_and_the_ad_break_but_not_rewards()
    {
        using var rig = new AdsRig(configure: r => r.Settings.forceRemoveAds = true);
        // Switched on so that forceRemoveAds alone can be what blocks the calls. The 100 below
        // likewise rules out the button's wait as the cause.
        rig.Ads.ShouldShowAds = true;
        rig.Ads.deltaInterstitialForce = 100f;

        rig.Ads.ShowAOA();
        rig.Ads.ShowInterstitial();
        rig.Ads.ShowInterForceButton();
        rig.Ads.ShowInterForceMap();
        rig.Ads.ShowInterAOA();
        rig.Step((int)(61f / Frame));
        rig.Ads.ShowReward(null, "GotNewPanel");

        // 61 s is 976 frames: the trigger on frame 961 resets the clock and the 15 frames left
        // bring it to 0.9375.
        Assert.True(rig.Ads.deltaInterstitial < 1f, "the timed trigger still ran");
        Assert.Null(rig.Hud.GetActive<AdBreak>());
        Assert.Equal(new[] { "Initialize", "ShowReward:GotNewPanel" }, rig.Back!.Names());
    }
}
