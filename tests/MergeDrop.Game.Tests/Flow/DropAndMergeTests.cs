/*
 * Drops pieces through the tutorial button and by touch, and checks that the first contact readies
 * the next piece and that two equal pieces merge into one of the next level.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

public class DropAndMergeTests
{
    [Fact]
    public void Tutorial_button_drops_the_held_character_and_its_first_contact_readies_the_next()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        Assert.IsType<TutorialPanel>(game.Hud.GetTopPopup());
        game.Click("TutorialDropButton");
        Assert.Single(game.Pieces);
        Assert.False(ThrowCharController.Instance!.canThrow);
        Assert.True(game.Host.RunUntil(() => ThrowCharController.Instance!.canThrow, 5f));
        Assert.NotNull(ThrowCharController.Instance!.currentChar);
        Assert.True(game.Host.Recorder.Count("Drop") >= 1);
    }

    [Fact]
    public void Two_equal_drops_in_the_same_place_merge_once_and_score()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        game.Click("TutorialDropButton");
        // A drop is accepted only once the thrower is ready again, so the second one waits for
        // that, and then for the first piece to settle.
        game.Host.RunUntil(() => ThrowCharController.Instance!.canThrow, 5f);
        game.Host.RunFor(1f);
        game.DropAt(game.Host.ScreenWidth / 2f);
        // Two pieces of index 0 have become one of index 1.
        Assert.True(game.Host.RunUntil(() => game.Pieces.Count == 1 && game.Pieces[0].CharIndex == 1, 6f), "no merge");
        Assert.Equal(1, game.Game.currentScore);
        Assert.Contains(1, game.Save.Data.ownedChars);
        // Either the panel for the new piece opened or the log says that it has no prefab.
        Assert.True(game.Host.Log.Contains("No prefab found for popup type GotNewPanel") || game.Hud.GetActive<GotNewPanel>() != null);
    }
}
