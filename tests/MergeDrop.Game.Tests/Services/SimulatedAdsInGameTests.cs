/*
 * Runs the game with the simulated ad services and checks that the round and a full-screen ad do
 * not disturb each other. Each test adjusts the ad configuration before booting the harness, waits
 * until an ad is open, and compares the pieces before and after.
 */
using MergeDrop.Game.Tests.Screens;
using MergeDrop.Services;
using MergeDrop.Services.Tests;

namespace MergeDrop.Game.Tests.Services;

public class SimulatedAdsInGameTests
{
    [Fact]
    public void A_tap_that_closes_an_ad_over_the_round_drops_nothing_in_the_box()
    {
        var config = new ServicesConfig();
        // The with expression makes a changed copy, which has to be assigned back to take effect.
        config.Ads.First = config.Ads.First with { Viewer = AdViewerAction.Player };
        using var game = new GameHarness(services: config);
        Assert.True(game.Host.RunUntil(() => SimRig.Find("SimulatedConsentButton") != null, 5f));
        game.Host.Tap(SimRig.Find("SimulatedConsentButton")!.RectTransform.WorldRect.Center);
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == GameManager.PlayScene && game.Services.FullScreenAdOpen, 15f));
        // With the tutorial gone, the board itself lies under the ad, so a tap that leaked through
        // could drop a piece.
        if (game.Hud.GetTopPopup() is TutorialPanel) game.Hud.Hide<TutorialPanel>();
        game.Host.Step(30);
        int piecesBefore = game.Pieces.Count;

        game.Host.Tap(SimRig.Find("SimulatedAdSkipButton")!.RectTransform.WorldRect.Center);
        game.Host.Step(30);

        Assert.False(game.Services.FullScreenAdOpen);
        Assert.Equal(piecesBefore, game.Pieces.Count);
        Assert.False(game.Host.Log.Contains("Spawn Obj"));
    }

    [Fact]
    public void Under_a_rewarded_ad_the_round_stands_still_and_takes_no_input_then_runs_on()
    {
        var config = new ServicesConfig();
        // Two seconds leave the ad open during the one second of checks below, and let it end
        // within the five-second wait.
        config.Ads.First = config.Ads.First with { WatchSeconds = 2 };
        using var game = new GameHarness(services: config);
        game.StartRound();
        game.DropAt(game.Host.ScreenWidth / 2f);
        game.Host.Step(2);
        var falling = game.Pieces[^1];
        game.Click("WatchAdButton");
        Assert.True(game.Host.RunUntil(() => game.Services.FullScreenAdOpen, 2f), "no ad came");

        float y = falling.Transform.Position.Y;
        int pieces = game.Pieces.Count;
        // The interstitial clock must stand still along with the falling piece while the ad is
        // open.
        float clock = AdManager.Instance!.deltaInterstitial;
        game.Host.PressKey(Key.Space);
        // Escape would normally open the settings during a round, and the ad has to swallow it.
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(1f);

        Assert.Equal(y, falling.Transform.Position.Y);
        Assert.Equal(pieces, game.Pieces.Count);
        Assert.Equal(clock, AdManager.Instance.deltaInterstitial);
        Assert.False(game.IsOpen<SettingPanel>());
        Assert.True(game.Host.RunUntil(() => !game.Services.FullScreenAdOpen, 5f), "the ad never went away");
        game.Host.RunFor(0.3f);
        Assert.NotEqual(y, falling.Transform.Position.Y);
        Assert.True(AdManager.Instance.deltaInterstitial > 0);
    }
}
