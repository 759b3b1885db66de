/*
 * Checks that both ad networks share one full-screen slot. Each test makes ads ready in the fake
 * SDKs, asks AdManager to show one, and then raises the network's events by hand: opened, earned,
 * closed or hidden. While the slot is taken, further requests and returns to the app must open
 * nothing, and the slot is freed by the closing event or by a timeout if the ad never opens.
 * Time.TimeScale shows whether the round is stopped.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

/// <summary>One full-screen ad at a time, the round stopped under it, and each reward to the caller of its ad.</summary>
public class OneFullScreenAdTests
{
    [Theory]
    [InlineData(AdNetwork.GOOGLE_ADMOB)]
    [InlineData(AdNetwork.MAX)]
    public void While_a_rewarded_ad_shows_no_other_ad_opens_a_second_request_is_refused_and_the_first_caller_is_paid_once(AdNetwork network)
    {
        using var rig = new NetworkRig(network);
        var first = new List<bool>();
        var second = new List<bool>();
        FakeFullScreenAd? reward = null, inter = null, appOpen = null;
        string rewardUnit = "", interUnit = "";
        if (network == AdNetwork.MAX)
        {
            rewardUnit = rig.Max.rewardController!.RewardedAdUnitId;
            interUnit = rig.SecondInter(AdManager.InterAuto).InterstitialAdUnitId;
            // The other formats are made ready as well, so when they fail to show it is because
            // the slot is taken and not for want of an ad.
            rig.Second.RewardedAds.Ready.Add(rewardUnit);
            rig.Second.InterstitialAds.Ready.Add(interUnit);
            rig.Second.AppOpenAds.Ready.Add(rig.Max.openController!.AppOpenAdUnitId);
        }
        else
        {
            reward = rig.First.Fill("reward");
            inter = rig.First.Fill("inter", rig.FirstInter(AdManager.InterAuto)._adUnitId);
            appOpen = rig.First.Fill("aoa");
        }

        rig.Manager.ShowReward(first.Add, "GamePlay");
        // The request alone does not open the ad; the network's event does, and the round must be
        // stopped from then on.
        if (reward != null) reward.Open();
        else rig.Second.RewardedAds.Displayed(rewardUnit);
        Assert.Equal(0f, Time.TimeScale);

        rig.Manager.ShowInterstitial();
        rig.Manager.ShowAOA();
        rig.Manager.ShowReward(second.Add, "GotNewPanel");
        // Coming back to the app can also trigger an app-open ad, so both routes are tried under
        // the open reward: the SDK's app state event and the host's pause and resume.
        if (appOpen != null) rig.First.RaiseAppState(AppState.Foreground);
        rig.Host.SetPaused(true);
        rig.Host.SetPaused(false);

        Assert.Equal(new[] { false }, second);
        if (reward != null)
        {
            Assert.Equal((1, 0, 0), (reward.Shows, inter!.Shows, appOpen!.Shows));
            // The reward is raised twice, yet the first caller must receive a single true.
            reward.Earn();
            reward.Earn();
            reward.Close();
        }
        else
        {
            Assert.Equal(new[] { rewardUnit }, rig.Second.RewardedAds.Shows);
            Assert.Empty(rig.Second.InterstitialAds.Shows);
            Assert.Empty(rig.Second.AppOpenAds.Shows);
            rig.Second.RewardedAds.Reward(rewardUnit);
            rig.Second.RewardedAds.Reward(rewardUnit);
            rig.Second.RewardedAds.Hidden(rewardUnit);
        }
        Assert.Equal(new[] { true }, first);
        Assert.Equal(new[] { false }, second);
        Assert.Equal(1f, Time.TimeScale);

        // With the slot free again an interstitial opens. A count of exactly one also shows that
        // the request refused earlier was not kept and played later.
        rig.Manager.ShowInterstitial();
        if (inter != null) Assert.Equal(1, inter.Shows);
        else Assert.Equal(new[] { interUnit }, rig.Second.InterstitialAds.Shows);
    }

    [Fact]
    public void Coming_back_to_the_window_shows_one_second_network_app_open_ad_however_often_it_happens()
    {
        using var rig = new NetworkRig(AdNetwork.MAX);
        var unit = rig.Max.openController!.AppOpenAdUnitId;
        var firstNetworkAd = rig.First.Fill("aoa");
        rig.Second.AppOpenAds.Loaded(unit);
        // Clears whatever the first load showed and ends it, so the list holds only what follows.
        // The second load must then wait for a return to the app.
        rig.Second.AppOpenAds.Shows.Clear();
        rig.Second.AppOpenAds.Hidden(unit);
        rig.Second.AppOpenAds.Loaded(unit);
        Assert.Empty(rig.Second.AppOpenAds.Shows);

        for (int i = 0; i < 3; i++)
        {
            rig.Host.SetPaused(true);
            rig.Step();
            rig.Host.SetPaused(false);
            rig.First.RaiseAppState(AppState.Foreground);
            // The ad is reported as displayed in the first round and never as hidden, so the later
            // returns happen while it is still open.
            if (i == 0) rig.Second.AppOpenAds.Displayed(unit);
            rig.Step();
        }

        Assert.Equal(new[] { unit }, rig.Second.AppOpenAds.Shows);
        Assert.Equal(0, firstNetworkAd.Shows);
    }

    [Fact]
    public void An_ad_asked_for_that_never_opens_frees_the_screen_after_ten_seconds()
    {
        using var rig = new NetworkRig(AdNetwork.MAX);
        var rewardUnit = rig.Max.rewardController!.RewardedAdUnitId;
        var interUnit = rig.SecondInter(AdManager.InterAuto).InterstitialAdUnitId;
        rig.Second.RewardedAds.Ready.Add(rewardUnit);
        rig.Second.InterstitialAds.Ready.Add(interUnit);
        // No Displayed event follows, so only the timeout can release the slot.
        rig.Manager.ShowReward(_ => { }, "GamePlay");

        rig.RunFor(FullScreenAd.OpenTimeout - 1f);
        rig.Manager.ShowInterstitial();
        Assert.Empty(rig.Second.InterstitialAds.Shows);
        // The clock is now half a second past OpenTimeout (-1 + 1.5), having been a second short
        // of it at the refused attempt.
        rig.RunFor(1.5f);
        rig.Manager.ShowInterstitial();

        Assert.Equal(new[] { interUnit }, rig.Second.InterstitialAds.Shows);
        Assert.Equal(1f, Time.TimeScale);
    }
}
