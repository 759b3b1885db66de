/*
 * Lets the game play itself for a minute and checks that it scored and unlocked pieces.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

public class AutoplayTests
{
    [Fact]
    public void Autoplay_drops_by_itself_and_reaches_several_levels()
    {
        using var game = new GameHarness(new GameOptions { Autoplay = true });
        game.RunIntoPlay();
        game.Host.RunFor(60f);
        // A round may have ended and reset the score, so a high score counts too.
        Assert.True(game.Game.currentScore > 0 || game.Save.Data.highScore > 0);
        Assert.True(game.Save.Data.ownedChars.Count >= 3, $"owned {string.Join(",", game.Save.Data.ownedChars)}");
    }
}
