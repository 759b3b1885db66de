/*
 * Boots the game on an empty data folder and on one with a damaged save, and checks that both
 * reach play. The first test follows the start from the created save through the loading panel to
 * a round with no score, the second plays on a save written by hand.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

public class StartupTests
{
    [Fact]
    public void First_start_creates_the_save_shows_loading_then_plays()
    {
        using var game = new GameHarness();
        game.Host.Step();
        Assert.True(game.Host.Log.Contains("[SaveSystem] No save file found. Created new one."));
        Assert.IsType<LoadingPanel>(game.Hud.GetTopPopup());
        game.RunIntoPlay();
        Assert.NotNull(game.Hud.GetActive<GamePlayPanel>());
        Assert.Equal(0, game.Game.currentScore);
        // The message about the selected theme is let through; any other error in the log fails
        // the test.
        var errors = game.Host.Log.Lines.Where(l => l.Level == LogLevel.Error && !l.Message.Contains("Selected theme not found")).Select(l => l.Message);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_save_whose_theme_list_holds_null_plays_with_its_coins()
    {
        var folder = Path.Combine(Path.GetTempPath(), "mergedrop-nulltheme-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The null theme entry must not cost the player the rest of the file: the 5 coins are
        // checked after a drop.
        File.WriteAllText(Path.Combine(folder, "save.json"), "{\"coin\":5,\"themeData\":{\"themes\":[null]}}");
        try
        {
            using var game = new GameHarness(dataPath: folder);
            game.RunIntoPlay();
            game.Click("TutorialDropButton");
            Assert.Single(game.Pieces);
            Assert.Equal(5, game.Save.Data.coin);
            Assert.DoesNotContain(game.Host.Log.Lines, l => l.Message.Contains("Exception"));
        }
        finally { Directory.Delete(folder, true); }
    }
}
