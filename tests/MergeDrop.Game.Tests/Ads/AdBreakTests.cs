/*
 * Checks the timeline of the ad break, the short panel that comes before a timed interstitial.
 * Each test gets a rig whose timed clock stands exactly on the first wait, so one step opens the
 * break and the rest is counted in frames of 1/16 s. Eight frames make half a second: the request
 * comes 0.5 s after the trigger, the close at 1 s and the native panel, if enabled, at 1.5 s.
 */
namespace MergeDrop.Game.Tests.Ads;

public class AdBreakTests
{
    const float Frame = AdsRig.Frame;

    static AdsRig Rig(bool nativeInter)
    {
        var served = AdsRig.DefaultServed();
        served["use_native_inter"] = nativeInter ? "true" : "false";
        var rig = new AdsRig(served: served);
        // ClockTo takes off one frame, so the clock stands at 60, equal to time_first_inter but
        // not past it. The next step reaches 60.0625 and triggers.
        rig.ClockTo(60f + Frame);
        return rig;
    }

    static bool NativeOpen(AdsRig rig) => PanelTemplates.IsOpen<NativeInter>(rig.Hud);

    [Fact]
    public void The_break_opens_at_the_trigger_asks_for_the_interstitial_half_a_second_later_and_closes_after_another_half()
    {
        using var rig = Rig(nativeInter: true);
        rig.Step();
        float t0 = Time.ScaledTime;
        Assert.True(rig.AdBreakOpen);

        rig.Step(7);
        Assert.Equal(0, rig.Interstitials(AdManager.InterAuto));
        rig.Step();
        var call = Assert.Single(rig.Back!.Calls, c => c.Call == "ShowInterstitial:" + AdManager.InterAuto);
        Assert.Equal(t0 + 0.5f, call.At);
        Assert.Equal(0f, rig.Ads.deltaInterstitial);

        rig.Step(7);
        Assert.True(rig.AdBreakOpen);
        rig.Step();
        Assert.False(rig.AdBreakOpen);

        rig.Step(7);
        Assert.False(NativeOpen(rig));
        rig.Step();
        Assert.True(NativeOpen(rig));
        Assert.Equal("HideBanner", rig.Back.Calls[^1].Call);
        Assert.Equal(t0 + 1.5f, rig.Back.Calls[^1].At);
    }

    [Fact]
    public void Without_native_interstitials_the_break_ends_with_nothing_more()
    {
        using var rig = Rig(nativeInter: false);
        // 40 frames are 2.5 s, well past the 1.5 s at which the native panel would open.
        rig.Step(40);

        Assert.Null(rig.Hud.GetActive<NativeInter>());
        Assert.Equal(new[] { "Initialize", "ShowInterstitial:" + AdManager.InterAuto }, rig.Back!.Names());
    }

    [Fact]
    public void The_break_stands_still_while_the_time_scale_is_zero()
    {
        using var rig = Rig(nativeInter: false);
        rig.Step();
        Time.TimeScale = 0f;
        rig.Step(100);

        Assert.True(rig.AdBreakOpen);
        Assert.Equal(0, rig.Interstitials(AdManager.InterAuto));
        Time.TimeScale = 1f;
        // The 100 frozen frames count for nothing: the request still needs its full eight scaled
        // frames.
        rig.Step(8);
        Assert.Equal(1, rig.Interstitials(AdManager.InterAuto));
    }

    [Fact]
    public void Ads_switched_off_during_the_break_skip_its_interstitial_but_the_break_still_closes()
    {
        using var rig = Rig(nativeInter: false);
        rig.Step();
        rig.Ads.OnNoadsBuy();
        rig.Step(16);

        Assert.False(rig.AdBreakOpen);
        Assert.Equal(0, rig.Interstitials(AdManager.InterAuto));
    }
}
