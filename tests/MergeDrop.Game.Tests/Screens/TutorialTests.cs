/*
 * Checks that each round starts under the tutorial panel and that it goes away with the first
 * drop, whether made by its button or by a drag on the board. Both tests count the pieces as well,
 * so a drop that is lost or made twice fails them.
 */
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
        // Waiting for zero pieces as well makes the later count cover the second round's drop
        // alone.
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is TutorialPanel && game.Pieces.Count == 0, 10f), "no second round");
        // The closing transition still covers the screen for a moment.
        game.Host.RunFor(1f);
        game.Click("TutorialDropButton");
        game.Host.RunFor(0.5f);

        Assert.Single(game.Pieces);
        Assert.False(game.IsOpen<TutorialPanel>());
    }

    [Fact]
    public void A_drop_made_by_dragging_on_the_board_closes_the_tutorial_as_its_button_would()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        Assert.IsType<TutorialPanel>(game.Hud.GetTopPopup());

        // Low in the box, clear of the hint card and its button.
        float y = game.Host.ScreenHeight * 0.2f;
        // A short sideways drag, from 30% to 35% of the width, which never touches the tutorial's
        // button.
        game.Host.Drag(new Vector2(game.Host.ScreenWidth * 0.3f, y), new Vector2(game.Host.ScreenWidth * 0.35f, y), frames: 4);
        game.Host.RunFor(0.5f);

        Assert.Single(game.Pieces);
        Assert.False(game.IsOpen<TutorialPanel>());
        Assert.IsType<GamePlayPanel>(game.Hud.GetTopPopup());
    }
}
