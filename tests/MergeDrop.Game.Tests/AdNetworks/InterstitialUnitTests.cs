/*
 * Covers interstitial units on both networks: choosing a unit by adsID, tracking, reloading and
 * cleaning up after a show. Tests make a unit ready through the fake SDK, ask the manager or
 * controller to show it, then raise the ad's events by hand. They read the outcome from the fakes'
 * records, the analytics events and the log. Where a theory runs on both networks, the branches in
 * it exist because the two fakes are driven and counted differently.
 */
namespace MergeDrop.Game.Tests.AdNetworks;

public class InterstitialUnitTests
{
    [Theory]
    [InlineData(AdNetwork.GOOGLE_ADMOB)]
    [InlineData(AdNetwork.MAX)]
    public void An_unknown_adsID_is_logged_and_nothing_is_shown(AdNetwork network)
    {
        using var rig = new NetworkRig(network);
        rig.Manager.AdController!.ShowInterstitial("inter_nowhere");

        Assert.Equal(1, rig.Host.Log.Count("❌No Interstitial and adsID = inter_nowhere", LogLevel.Error));
        // The clicked event belongs to a unit, so a failed lookup must not track it.
        Assert.DoesNotContain("Ads_Inter_Clicked=Position_", rig.AdEvents());
    }

    [Fact]
    public void Only_the_first_first_network_unit_with_a_matching_adsID_is_shown()
    {
        using var rig = new NetworkRig();
        var units = rig.Admob.interAdsController;
        // Gives two units the same adsID. Both are then filled, so the second stays unshown
        // because the search stops at the first match and not because it has no ad.
        units[1].adsID = units[0].adsID;
        var first = rig.First.Fill("inter", units[0]._adUnitId);
        var second = rig.First.Fill("inter", units[1]._adUnitId);

        rig.Admob.ShowInterstitial(units[0].adsID);

        Assert.Equal(1, first.Shows);
        Assert.Equal(0, second.Shows);
    }

    [Fact]
    public void Only_the_first_second_network_unit_with_a_matching_adsID_is_shown()
    {
        using var rig = new NetworkRig(AdNetwork.MAX);
        var units = rig.Max.interstitialController;
        units[1].adsID = units[0].adsID;
        // Readiness is set directly, which skips the loaded event and its tracking.
        rig.Second.InterstitialAds.Ready.Add(units[0].InterstitialAdUnitId);
        rig.Second.InterstitialAds.Ready.Add(units[1].InterstitialAdUnitId);

        rig.Max.ShowInterstitial(units[0].adsID);

        Assert.Equal(new[] { units[0].InterstitialAdUnitId }, rig.Second.InterstitialAds.Shows);
    }

    [Theory]
    [InlineData(AdNetwork.GOOGLE_ADMOB)]
    [InlineData(AdNetwork.MAX)]
    public void A_unit_not_ready_tracks_clicked_then_failed_and_loads_again(AdNetwork network)
    {
        using var rig = new NetworkRig(network);
        // The rig has already requested its first loads and none is answered, so no unit is ready
        // and the count is the baseline for the reload.
        int loadsBefore = network == AdNetwork.MAX ? rig.Second.InterstitialAds.Loads.Count : rig.First.LoadsOf("inter").Count;

        rig.Manager.AdController!.ShowInterstitial(AdManager.InterAuto);

        // The range takes the last two events, so the order matters: clicked is tracked before the
        // readiness check fails.
        Assert.Equal(new[] { "Ads_Inter_Clicked=Position_", "Ads_Inter_Failed=Position_" }, rig.AdEvents()[^2..]);
        int loadsAfter = network == AdNetwork.MAX ? rig.Second.InterstitialAds.Loads.Count : rig.First.LoadsOf("inter").Count;
        Assert.Equal(loadsBefore + 1, loadsAfter);
        if (network == AdNetwork.GOOGLE_ADMOB) Assert.True(rig.Host.Log.Contains("Interstitial ad is not ready yet.", LogLevel.Error));
    }

    [Fact]
    public void A_first_network_interstitial_closes_completed_and_reloads_reporting_revenue_and_clicks()
    {
        using var rig = new NetworkRig();
        var unit = rig.FirstInter(AdManager.InterAuto);
        var ad = rig.First.Fill("inter", unit._adUnitId);
        var events = new List<string>();
        // Listeners go in before the show so that the open event isn't missed.
        EventDispatcher<EventData>.AddListener(Constant.INTER_OPEN, _ => events.Add("open"));
        EventDispatcher<EventData>.AddListener(Constant.INTER_CLOSED, _ => events.Add("closed"));

        rig.Manager.ShowInterstitial();
        ad.Open();
        // 1,500,000 millionths is 1.5, the value expected in the paid event, while the log line
        // keeps the raw number.
        ad.Pay(1_500_000);
        ad.Click();
        ad.Close();

        Assert.Equal(new[] { "open", "closed" }, events);
        Assert.Contains("Ads_Inter_Completed=Position_", rig.AdEvents());
        Assert.True(ad.Destroyed);
        // One load from the start and one after closing, counted for this unit alone because the
        // other units load too.
        Assert.Equal(2, rig.First.LoadsOf("inter").FindAll(l => l.UnitId == unit._adUnitId).Count);
        var paid = rig.Analytics.Single("ad_paid");
        Assert.Equal(new[] { "ad_platform=AdMob", "ad_source=Test source", "ad_unit_name=" + unit._adUnitId, "ad_format=AdMob_Inter", "value=1.5", "currency=USD" },
            Array.ConvertAll(paid, p => p.ToString()));
        Assert.Equal(new[] { "ad_format=Admob_Inter", "ad_unit_id=" + unit._adUnitId }, Array.ConvertAll(rig.Analytics.Single("Admob_click"), p => p.ToString()));
        Assert.True(rig.Host.Log.Contains("Interstitial ad paid 1500000 USD."));
    }

    [Theory]
    [InlineData(AdNetwork.GOOGLE_ADMOB)]
    [InlineData(AdNetwork.MAX)]
    public void An_interstitial_that_fails_to_show_takes_the_ad_break_off(AdNetwork network)
    {
        using var rig = new NetworkRig(network);
        // The panel is opened by hand so there is something for the failed show to take down.
        rig.Hud.Show<AdBreak>();
        if (network == AdNetwork.MAX)
        {
            var unit = rig.SecondInter(AdManager.InterAuto).InterstitialAdUnitId;
            rig.Second.InterstitialAds.Ready.Add(unit);
            rig.Manager.ShowInterstitial();
            rig.Second.InterstitialAds.DisplayFailed(unit);
        }
        else
        {
            var ad = rig.First.Fill("inter", rig.FirstInter(AdManager.InterAuto)._adUnitId);
            rig.Manager.ShowInterstitial();
            // A null message gives a null error, so the expected log text ends right after the
            // colon.
            ad.FailToOpen(null);
            Assert.True(rig.Host.Log.Contains("Interstitial ad failed to open full screen content with error: ", LogLevel.Error));
        }
        // The panel is checked after eight steps, which leave it time to close.
        rig.Step(8);

        Assert.False(Ads.PanelTemplates.IsOpen<AdBreak>(rig.Hud));
        Assert.Equal("Ads_Inter_Failed=Position_", rig.AdEvents()[^1]);
    }

    [Fact]
    public void A_second_network_interstitial_hides_the_banner_and_resets_the_timed_clock_when_closed()
    {
        using var rig = new NetworkRig(AdNetwork.MAX);
        var unit = rig.SecondInter(AdManager.InterAuto).InterstitialAdUnitId;
        rig.Second.InterstitialAds.Ready.Add(unit);

        rig.Manager.ShowInterstitial();
        // Set after the show, so the zero below can only come from the ad being hidden.
        rig.Manager.deltaInterstitial = 20f;
        rig.Second.InterstitialAds.Hidden(unit);

        Assert.Equal("Hide:second/banner", rig.Second.BannerAds.Calls[^1]);
        Assert.Equal(0f, rig.Manager.deltaInterstitial);
        Assert.Contains("Ads_Inter_Completed=Position_", rig.AdEvents());
    }

    [Fact]
    public void Shared_second_network_interstitial_events_are_handled_once_by_the_unit_they_name()
    {
        // The timed interstitial is switched off so that it can't add tracking events or loads to
        // the exact lists compared below.
        using var rig = new NetworkRig(AdNetwork.MAX, setup: r => r.Manager.showIntersitialByTimer = false);
        var unit = rig.SecondInter(AdManager.InterAuto).InterstitialAdUnitId;
        var ads = rig.Second.InterstitialAds;
        // Remembers how many loads the start made, so the last assertion looks at later ones
        // alone.
        int loads = ads.Loads.Count;

        ads.Loaded(unit);
        ads.Paid(unit);
        ads.Hidden(unit);

        // The units share one event source, so a unit that ignored the name would add a second
        // impression here.
        Assert.Single(rig.Analytics.Named("ad_impression"));
        Assert.Equal(new[] { "Ads_Inter_Success=Position_", "Ads_Inter_Completed=Position_" }, rig.AdEvents());
        // Closing causes exactly one new load, for the unit that was closed; the other units stay
        // quiet.
        Assert.Equal(new[] { unit }, ads.Loads.GetRange(loads, ads.Loads.Count - loads).ConvertAll(l => l.Unit));
    }
}
