using MergeDrop.Services;

namespace MergeDrop.Game.Tests.Services;

public class SimulatedAdsInGameTests
{
    [Fact]
    public void A_tap_that_closes_an_ad_over_the_round_drops_nothing_in_the_box()
    {
        var config = new ServicesConfig();
        config.Ads.First = config.Ads.First with { Viewer = AdViewerAction.Player };
        using var game = new GameHarness(services: config);
        Assert.True(game.Host.RunUntil(() => SimRig.Find("SimulatedConsentButton") != null, 5f));
        game.Host.Tap(SimRig.Find("SimulatedConsentButton")!.RectTransform.WorldRect.Center);
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == GameManager.PlayScene && game.Services.FullScreenAdOpen, 15f));
        if (game.Hud.GetTopPopup() is TutorialPanel) game.Hud.Hide<TutorialPanel>();
        game.Host.Step(30);
        int piecesBefore = game.Pieces.Count;

        game.Host.Tap(SimRig.Find("SimulatedAdSkipButton")!.RectTransform.WorldRect.Center);
        game.Host.Step(30);

        Assert.False(game.Services.FullScreenAdOpen);
        Assert.Equal(piecesBefore, game.Pieces.Count);
        Assert.False(game.Host.Log.Contains("Spawn Obj"));
    }
}
