namespace MergeDrop.Game.Tests.Screens;

public class TutorialTests
{
    [Fact]
    public void The_tutorial_opens_every_round_and_drops_exactly_one_character_each_time()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        Assert.IsType<TutorialPanel>(game.Hud.GetTopPopup());
        game.Click("TutorialDropButton");
        Assert.Single(game.Pieces);

        game.Game.GameState(false);
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is TutorialPanel && game.Pieces.Count == 0, 10f), "no second round");
        // The closing transition still covers the screen for a moment.
        game.Host.RunFor(1f);
        game.Click("TutorialDropButton");
        game.Host.RunFor(0.5f);

        Assert.Single(game.Pieces);
        Assert.False(game.IsOpen<TutorialPanel>());
    }
}
