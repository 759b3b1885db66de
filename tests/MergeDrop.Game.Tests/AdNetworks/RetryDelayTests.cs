/*
 * Measures how long the second network waits before loading again after a failure. A test fails a
 * load on the fake SDK, steps frames until another load is recorded, and compares the two times.
 * Interstitial and rewarded loads back off in growing steps until a success, while the banner
 * waits a fixed ten seconds.
 */
namespace MergeDrop.Game.Tests.AdNetworks;

public class RetryDelayTests
{
    /// <summary>
    /// The wait doubles with each failure in a row, 2 to the power of the attempt, and stops
    /// growing at the sixth: 2^6 = 64, so the seventh is 64 again.
    /// </summary>
    static readonly float[] Expected = { 2, 4, 8, 16, 32, 64, 64 };

    [Theory]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    public void Failed_second_network_loads_back_off_and_a_success_restarts_the_count(string format)
    {
        // The timed interstitials would ask for loads of their own meanwhile.
        using var rig = new NetworkRig(AdNetwork.MAX, setup: r => r.Manager.showIntersitialByTimer = false);
        var ads = format == "rewarded" ? rig.Second.RewardedAds : rig.Second.InterstitialAds;
        var unit = format == "rewarded" ? rig.Max.rewardController!.RewardedAdUnitId : rig.SecondInter(AdManager.InterAuto).InterstitialAdUnitId;
        var gaps = new List<float>();

        foreach (var _ in Expected)
        {
            int loads = LoadsOf(ads, unit).Count;
            float failedAt = Time.ScaledTime;
            ads.LoadFailed(unit);
            // The limit must stay above the longest wait of 64 s.
            Assert.True(rig.Host.RunUntil(() => LoadsOf(ads, unit).Count > loads, 100f, NetworkRig.Frame));
            gaps.Add(LoadsOf(ads, unit)[^1] - failedAt);
        }
        ads.Loaded(unit);
        Assert.Equal(0, format == "rewarded" ? rig.Max.rewardController!.rewardedRetryAttempt : rig.SecondInter(AdManager.InterAuto).interstitialRetryAttempt);
        float again = Time.ScaledTime;
        int before = LoadsOf(ads, unit).Count;
        ads.LoadFailed(unit);
        Assert.True(rig.Host.RunUntil(() => LoadsOf(ads, unit).Count > before, 100f, NetworkRig.Frame));

        Assert.Equal(Expected, gaps);
        Assert.Equal(2f, LoadsOf(ads, unit)[^1] - again);
    }

    [Fact]
    public void A_failed_second_network_banner_load_retries_after_ten_seconds()
    {
        using var rig = new NetworkRig(AdNetwork.MAX);
        float failedAt = Time.ScaledTime;
        rig.Second.BannerAds.LoadFailed("second/banner");
        // The first load was made at start, so the retry is the second.
        Assert.True(rig.Host.RunUntil(() => rig.Second.BannerAds.LoadTimes.Count == 2, 20f, NetworkRig.Frame));

        Assert.Equal(failedAt + 10f, rig.Second.BannerAds.LoadTimes[^1]);
    }

    /// <summary>
    /// Loads are filtered by unit so that those of other units in the same fake do not count.
    /// </summary>
    static List<float> LoadsOf(FakeMediationAds ads, string unit) => ads.Loads.FindAll(l => l.Unit == unit).ConvertAll(l => l.At);
}
