/*
 * Checks what the caller of ShowReward is told on each network and which analytics events go with
 * it. A test makes an ad ready or leaves it out, passes a callback that collects answers, and
 * raises the fake SDK's events in the order a real showing would. An earned reward answers true
 * once, and a request with nothing ready answers false at once. An ad closed early gives no
 * answer, while a failure to open is silent on the first network and answers false on the second.
 */
namespace MergeDrop.Game.Tests.AdNetworks;

public class RewardAnswerTests
{
    [Fact]
    public void A_first_network_reward_answers_true_once_after_success_then_completed()
    {
        using var rig = new NetworkRig();
        var ad = rig.First.Fill("reward");
        var answers = new List<(bool Answer, int EventsBefore)>();

        // Each answer is stored with the number of events logged before it. If that equals the
        // final total, the callback ran after all the tracking.
        rig.Manager.ShowReward(ok => answers.Add((ok, rig.AdEvents().Count)), "GamePlay");
        ad.Open();
        ad.Earn();
        ad.Close();

        var events = rig.AdEvents();
        Assert.Equal(new[] { "Ads_Reward_Clicked=Position_GamePlay", "Ads_Reward_Success=Position_GamePlay", "Ads_Reward_Completed=Position_GamePlay" },
            events.FindAll(e => e.StartsWith("Ads_Reward")));
        var answer = Assert.Single(answers);
        Assert.True(answer.Answer);
        Assert.Equal(events.Count, answer.EventsBefore);
    }

    [Fact]
    public void A_second_network_reward_answers_true_once_after_completed_then_success_and_restores_the_banner()
    {
        using var rig = new NetworkRig(AdNetwork.MAX);
        var unit = rig.Max.rewardController!.RewardedAdUnitId;
        rig.Second.RewardedAds.Ready.Add(unit);
        var answers = new List<(bool Answer, int EventsBefore)>();

        rig.Manager.ShowReward(ok => answers.Add((ok, rig.AdEvents().Count)), "LastChangePanel");
        rig.Second.RewardedAds.Displayed(unit);
        rig.Second.RewardedAds.Reward(unit);
        rig.Second.RewardedAds.Hidden(unit);

        var events = rig.AdEvents();
        // Completed comes before Success here, the reverse of the first network, so the order has
        // to be checked for each network separately.
        Assert.Equal(new[] { "Ads_Reward_Clicked=Position_LastChangePanel", "Ads_Reward_Completed=Position_LastChangePanel", "Ads_Reward_Success=Position_LastChangePanel" },
            events.FindAll(e => e.StartsWith("Ads_Reward")));
        var answer = Assert.Single(answers);
        Assert.True(answer.Answer);
        Assert.Equal(events.Count, answer.EventsBefore);
        // Straight after the ad is hidden the banner's last call is still Hide; Show follows
        // within the next three seconds.
        Assert.Equal("Hide:second/banner", rig.Second.BannerAds.Calls[^1]);
        rig.RunFor(3f);
        Assert.Equal("Show:second/banner", rig.Second.BannerAds.Calls[^1]);
    }

    [Theory]
    [InlineData(AdNetwork.GOOGLE_ADMOB)]
    [InlineData(AdNetwork.MAX)]
    public void A_reward_request_with_nothing_ready_answers_false_at_once(AdNetwork network)
    {
        using var rig = new NetworkRig(network);
        // Starting the rig already requests loads, so the count is taken just before the request.
        // On the second network a refused request must start exactly one more.
        int secondLoads = rig.Second.RewardedAds.Loads.Count;
        var answers = new List<bool>();

        rig.Manager.ShowReward(answers.Add, "GotNewPanel");

        Assert.Equal(new[] { false }, answers);
        Assert.Equal("Ads_Reward_Failed=Position_GotNewPanel", rig.AdEvents()[^1]);
        if (network == AdNetwork.MAX) Assert.Equal(secondLoads + 1, rig.Second.RewardedAds.Loads.Count);
        else Assert.True(rig.Host.Log.Contains("Rewarded ad is not ready yet.", LogLevel.Error));
    }

    [Theory]
    [InlineData(AdNetwork.GOOGLE_ADMOB)]
    [InlineData(AdNetwork.MAX)]
    public void A_reward_closed_early_gets_no_answer_and_a_new_ad_loads(AdNetwork network)
    {
        using var rig = new NetworkRig(network);
        var answers = new List<bool>();
        if (network == AdNetwork.MAX)
        {
            var unit = rig.Max.rewardController!.RewardedAdUnitId;
            rig.Second.RewardedAds.Ready.Add(unit);
            // Counted before showing, so the one extra load must come from the showing or closing
            // of this ad.
            int loads = rig.Second.RewardedAds.Loads.Count;
            rig.Manager.ShowReward(answers.Add, "GamePlay");
            rig.Second.RewardedAds.Displayed(unit);
            rig.Second.RewardedAds.Hidden(unit);
            Assert.Equal(loads + 1, rig.Second.RewardedAds.Loads.Count);
        }
        else
        {
            var ad = rig.First.Fill("reward");
            // Any value but zero will do: closing the ad must set it back to 0, which could not be
            // seen if it started there.
            rig.Manager.deltaInterstitial = 10f;
            rig.Manager.ShowReward(answers.Add, "GamePlay");
            ad.Open();
            ad.Close();
            Assert.True(ad.Destroyed);
            // One load from the start and one after the close.
            Assert.Equal(2, rig.First.LoadsOf("reward").Count);
            Assert.Equal(0f, rig.Manager.deltaInterstitial);
        }
        // Leaves four seconds for a delayed answer or success event to turn up before checking
        // that there was none.
        rig.RunFor(4f);

        Assert.Empty(answers);
        Assert.DoesNotContain("Ads_Reward_Success=Position_GamePlay", rig.AdEvents());
    }

    [Fact]
    public void A_first_network_reward_that_fails_to_open_gets_no_answer()
    {
        using var rig = new NetworkRig();
        var ad = rig.First.Fill("reward");
        var answers = new List<bool>();

        rig.Manager.ShowReward(answers.Add, "GamePlay");
        // The caller hears nothing in this case, so code waiting on the callback cannot rely on an
        // answer. A replacement is still loaded, making two loads with the one at start.
        ad.FailToOpen("busy");

        Assert.Empty(answers);
        Assert.True(rig.Host.Log.Contains("Rewarded ad failed to open full screen content with error : busy", LogLevel.Error));
        Assert.Equal(2, rig.First.LoadsOf("reward").Count);
    }

    [Fact]
    public void A_second_network_reward_that_fails_to_display_answers_false()
    {
        using var rig = new NetworkRig(AdNetwork.MAX);
        var unit = rig.Max.rewardController!.RewardedAdUnitId;
        rig.Second.RewardedAds.Ready.Add(unit);
        var answers = new List<bool>();

        rig.Manager.ShowReward(answers.Add, "GamePlay");
        // Unlike the first network, a display failure here is answered with false and logged as a
        // failed reward.
        rig.Second.RewardedAds.DisplayFailed(unit);

        Assert.Equal(new[] { false }, answers);
        Assert.Equal("Ads_Reward_Failed=Position_GamePlay", rig.AdEvents()[^1]);
    }

    [Fact]
    public void A_second_network_failed_load_grants_nothing_to_an_earlier_request()
    {
        using var rig = new NetworkRig(AdNetwork.MAX);
        var unit = rig.Max.rewardController!.RewardedAdUnitId;
        var answers = new List<bool>();
        // Nothing is ready, so this request is answered false immediately. The load failure that
        // follows must not call the same callback again, least of all with true.
        rig.Manager.ShowReward(answers.Add, "GamePlay");

        rig.Second.RewardedAds.LoadFailed(unit);

        Assert.Equal(new[] { false }, answers);
    }

    [Fact]
    public void A_first_network_load_error_retries_after_ten_seconds()
    {
        using var rig = new NetworkRig();
        float failedAt = Time.ScaledTime;
        rig.First.Fail("reward");
        // One frame short of ten seconds there is still only the first load; the single step after
        // it must bring the retry.
        rig.RunFor(10f - NetworkRig.Frame);
        Assert.Single(rig.First.LoadsOf("reward"));

        rig.Step();

        Assert.Equal(failedAt + 10f, rig.First.LoadsOf("reward")[^1].At);
        Assert.True(rig.Host.Log.Contains("Rewarded ad failed to load an ad with error : No fill.", LogLevel.Error));
    }
}
