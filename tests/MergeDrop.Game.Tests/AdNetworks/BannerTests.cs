/*
 * Covers the banners of both ad networks, from creation to revenue reports and scene changes. A
 * test builds a NetworkRig, raises banner events on the rig's fake SDKs by hand, and reads the
 * outcome from recorded calls, analytics or the log. The first network's fake makes a new view
 * object per banner, while the second has one banner object that takes unit names.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

public class BannerTests
{
    [Fact]
    public void The_first_network_banner_is_an_adaptive_bottom_view_loaded_with_collapsible_extras()
    {
        using var rig = new NetworkRig();
        var view = Assert.Single(rig.First.Banners);

        Assert.Equal(AdPosition.Bottom, view.Position);
        Assert.Equal(BannerSize.FullWidth, view.Size.Width);
        var request = Assert.Single(view.Requests);
        Assert.Equal("bottom", request.Extras["collapsible"]);
        Assert.Equal("bottom", request.Extras["collapsible_request_id"]);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_first_network_banner_neither_loads_nor_shows_while_in_game_ads_are_disabled(bool enabled, int views)
    {
        // The setting is changed through the setup hook because the default rig has already
        // created a banner by the time its constructor returns.
        using var rig = new NetworkRig(setup: r => r.Settings.ingame_ads_enable = enabled);
        rig.Manager.ShowBanner();

        Assert.Equal(views, rig.First.Banners.Count);
        // With no view there is nothing to index, so the show count is taken as 0.
        Assert.Equal(views, rig.First.Banners.Count == 0 ? 0 : rig.First.Banners[0].Shows);
    }

    [Fact]
    public void A_first_network_banner_that_keeps_failing_to_load_waits_longer_each_time_and_a_load_resets_the_pause()
    {
        using var rig = new NetworkRig();
        var gaps = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            // A failed view is destroyed and a new one created after the pause, so the newest
            // entry is the one now loading.
            var view = rig.First.Banners[^1];
            int views = rig.First.Banners.Count;
            float failedAt = Time.ScaledTime;
            view.FailLoad();
            Assert.True(view.Destroyed);
            rig.Manager.ShowBanner(); // a show meanwhile does not jump the pause
            Assert.Equal(views, rig.First.Banners.Count);
            // The 100 second limit must stay above the longest expected pause, 64 seconds.
            Assert.True(rig.Host.RunUntil(() => rig.First.Banners.Count > views, 100f, NetworkRig.Frame));
            gaps.Add(Time.ScaledTime - failedAt);
        }
        // The pause doubles from 2 up to a cap of 64. The retry is noticed on a frame boundary, so
        // gaps are rounded to a sixteenth of a second: 2.02 * 16 = 32.32, which rounds to 32 and
        // gives 2.
        Assert.Equal(new float[] { 2, 4, 8, 16, 32, 64, 64 }, gaps.Select(g => MathF.Round(g * 16) / 16));

        // A successful load resets the pause, so the next failure waits 2 seconds again and not
        // 64.
        rig.First.Banners[^1].Loaded();
        float again = Time.ScaledTime;
        int count = rig.First.Banners.Count;
        rig.First.Banners[^1].FailLoad();
        Assert.True(rig.Host.RunUntil(() => rig.First.Banners.Count > count, 100f, NetworkRig.Frame));
        Assert.Equal(2f, MathF.Round((Time.ScaledTime - again) * 16) / 16);
        // Seven failures in the loop and one after the load destroy eight views.
        Assert.Equal(7 + 1, rig.Host.Log.Count("BannerViewController Destroying banner view."));
    }

    [Fact]
    public void The_first_network_banner_reports_revenue_and_clicks_with_its_tags()
    {
        using var rig = new NetworkRig();
        var view = rig.First.Banners[0];
        view.Pay(700);
        view.Click();

        var paid = rig.Analytics.Single("ad_paid");
        Assert.Equal("ad_format=AdMob_Banner", paid[3].ToString());
        // The expected value repeats the division in float before widening, because
        // (double)0.0007f differs from the double 0.0007.
        Assert.Equal((double)(700f / 1000000f), paid[4].Floating);
        // The click tag is spelled with a small m, unlike the paid tag above, and both comparisons
        // are case-sensitive.
        Assert.Equal("ad_format=Admob_Banner", rig.Analytics.Single("Admob_click")[0].ToString());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_second_network_banner_shows_as_it_loads_outside_the_home_scene_only(int scene, bool shown)
    {
        using var rig = new NetworkRig(AdNetwork.MAX, scene: scene);
        var banners = rig.Second.BannerAds;
        Assert.Equal(AdPosition.TopCenter, banners.Position);
        Assert.Equal("false", banners.Extras["adaptive_banner"]);
        int displayed = 0;
        // The listener has to be in place before Loaded, which raises the event synchronously.
        EventDispatcher<EventData>.AddListener(Constant.BANNER_DISPLAYED, _ => displayed++);

        banners.Loaded("second/banner");

        Assert.Equal(shown, banners.Calls.Contains("Show:second/banner"));
        Assert.Equal(shown ? 1 : 0, displayed);
        Assert.Equal(shown, rig.Max.bannerController!.isBannerDisplaying);
    }

    [Fact]
    public void The_second_network_banner_reports_impression_revenue_in_dollars()
    {
        using var rig = new NetworkRig(AdNetwork.MAX);
        rig.Second.BannerAds.Paid("second/banner");

        var impression = rig.Analytics.Single("ad_impression");
        // The format reads INTER even for a banner because the fake banner borrows its impression
        // info from FakeMediationAds.Info.
        Assert.Equal(new[] { "ad_platform=AppLovin", "ad_source=Test network", "ad_unit_name=second/banner", "ad_format=INTER", "value=0.0021", "currency=USD" },
            Array.ConvertAll(impression, p => p.ToString()));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Loading_the_home_scene_takes_the_banner_off(int scene, int hides)
    {
        using var rig = new NetworkRig();
        var view = Assert.Single(rig.First.Banners);
        rig.Manager.ShowBanner();

        rig.Host.LoadScene(scene);
        // The hide is checked after two steps, which give the scene change time to take effect.
        rig.Step(2);

        Assert.Equal(hides, view.Hides);
    }
}
