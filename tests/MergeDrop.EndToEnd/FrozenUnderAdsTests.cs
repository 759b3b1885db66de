using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>A full-screen ad stops the round in a real window run, and never lies over another.</summary>
[Collection(WindowCollection.Name)]
public sealed class FrozenUnderAdsTests : IClassFixture<FrozenUnderAdsRunFixture>
{
    readonly FrozenUnderAdsRunFixture fixture;

    public FrozenUnderAdsTests(FrozenUnderAdsRunFixture fixture) => this.fixture = fixture;

    static string Board(JsonElement dump) => dump.GetProperty("board").GetProperty("pieces").GetRawText();

    static JsonElement Simulated(JsonElement dump) => dump.GetProperty("simulatedAds");

    [SkippableFact]
    public void Under_a_full_screen_ad_the_board_stands_still_and_no_second_ad_ever_opens()
    {
        Skip.If(fixture.SkipReason != null, fixture.SkipReason);
        var run = fixture.Run;
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var first = fixture.Dump("under-ad-1.json");
        var second = fixture.Dump("under-ad-2.json");
        var after = fixture.Dump("after.json");

        foreach (var under in new[] { first, second })
        {
            Assert.Equal(1, Simulated(under).GetProperty("fullScreenOpen").GetInt32());
            Assert.True(under.GetProperty("ads").GetProperty("fullScreenAdOnScreen").GetBoolean());
            Assert.Equal(0, under.GetProperty("game").GetProperty("timeScale").GetDouble());
        }
        Assert.NotEqual("[]", Board(first));
        Assert.Equal(Board(first), Board(second));
        Assert.Equal(first.GetProperty("ads").GetProperty("deltaInterstitial").GetDouble(), second.GetProperty("ads").GetProperty("deltaInterstitial").GetDouble());
        Assert.DoesNotContain("SettingPanel", Dumps.Panels(second));

        // Once the ad has gone the piece that stood still in the air falls on, and the round runs.
        Assert.Equal(0, Simulated(after).GetProperty("fullScreenOpen").GetInt32());
        Assert.NotEqual(Board(first), Board(after));
        Assert.Equal(1, after.GetProperty("game").GetProperty("timeScale").GetDouble());
        // The greeting app-open ad and the rewarded one both showed, never together; so did any
        // interstitial that came after.
        Assert.Contains("App open ad full screen content opened.", run.Log);
        Assert.Contains("Rewarded ad full screen content opened.", run.Log);
        Assert.Equal(1, Simulated(fixture.Dump("late.json")).GetProperty("mostFullScreenAtOnce").GetInt32());
    }
}
