/*
 * Walks a booted game through its larger turns: first load, new game, pause, quit, a second start,
 * losing and going home. Most tests run into play through the harness, cause one event and then
 * look at the scene, the log or save.json for its effect. The score tests rest on one rule: points
 * count toward the record when the score is saved, not when they are earned.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

public class GameFlowTests
{
    [Fact]
    public void First_game_state_loads_without_the_closing_transition()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        Assert.False(game.Game.close!.ActiveSelf);
        Assert.IsType<TutorialPanel>(game.Hud.GetTopPopup());
        Assert.True(game.Host.Recorder.Played.Exists(p => p.Clip == "BackGround" && p.Loop));
    }

    [Fact]
    public void New_game_shows_the_closing_transition_and_waits_a_second_even_from_time_scale_zero()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        // Kept so that the test can see the old scene go: the box is alive 0.9 s after the call
        // and destroyed by 1.2 s, so the load waits about a second.
        var oldBox = CharTracker.Instance!.box;
        // At scale zero a wait in game time would never end, so GameState has to set the scale
        // back to 1 itself.
        Time.TimeScale = 0;
        game.Game.GameState(false);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(game.Game.close!.ActiveSelf);
        game.Host.RunFor(0.9f);
        Assert.True(oldBox.IsAlive());
        game.Host.RunFor(0.3f);
        Assert.False(oldBox.IsAlive());
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is TutorialPanel, 2f));
    }

    [Fact]
    public void Play_again_never_leaves_the_screen_covered_by_a_plain_transition()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        game.Game.GameState(false);
        var close = game.Game.close!;
        int covered = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            game.Host.Step();
            // The effective alpha takes in the canvas groups above the transition too; frames in
            // which it is still fading are not judged.
            if (!close.ActiveInHierarchy || CanvasGroup.GetEffectiveAlpha(close.Transform) < 0.95f) continue;
            covered++;
            // Fully covered by the transition: something on it must show.
            int shown = 0;
            foreach (var image in close.GetComponentsInChildren<Image>())
                if (image.SceneObject != close && image.IsActiveAndEnabled && image.Sprite != null) shown++;
            Assert.True(shown > 0, $"frame {frame}: the transition covers the screen with nothing on it");
        }
        // Without this the test would also pass if no frame had been covered at all.
        Assert.True(covered > 30, "the transition never covered the screen");
    }

    /// <summary>
    /// An equal score of 50 leaves the record alone, 51 replaces it and 10 does not.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 50)]
    [InlineData(51, 50, 51)]
    [InlineData(10, 50, 50)]
    public void High_score_changes_only_at_a_save_and_only_when_beaten(int score, int best, int expected)
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        game.Save.Data.highScore = best;
        game.Game.AddScore(score);
        // Adding points alone leaves the record untouched, even when the score is already above
        // it.
        Assert.Equal(best, game.Save.Data.highScore);
        game.Game.SaveScore();
        Assert.Equal(expected, game.Save.Data.highScore);
        Assert.Contains($"\"highScore\": {expected}", File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json")));
    }

    [Fact]
    public void Pause_saves_the_score_and_resume_writes_nothing()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        game.Game.AddScore(7);
        game.Host.SetPaused(true);
        Assert.Equal(7, game.Save.Data.highScore);
        // Counted after the pause has made its own save, so any further line would come from the
        // resume.
        int saves = game.Host.Log.Count("[SaveSystem] Saved data to");
        game.Host.SetPaused(false);
        Assert.Equal(saves, game.Host.Log.Count("[SaveSystem] Saved data to"));
    }

    [Fact]
    public void Quit_saves_the_score()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        game.Game.AddScore(12);
        game.Host.DeliverQuit();
        Assert.Contains("\"highScore\": 12", File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json")));
    }

    [Fact]
    public void Second_start_loads_the_record_it_saved()
    {
        var folder = Path.Combine(Path.GetTempPath(), "mergedrop-second-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block disposes the first game before the second one opens the same folder.
            using (var first = new GameHarness(dataPath: folder))
            {
                first.RunIntoPlay();
                first.Save.Data.coin = 33;
                first.Save.Save();
            }
            using var second = new GameHarness(dataPath: folder);
            second.Host.Step();
            Assert.Equal(33, second.Save.Data.coin);
            Assert.True(second.Host.Log.Contains("Game saved to: <color=yellow>"));
            // This message belongs to a first start; its absence shows that the file was found.
            Assert.False(second.Host.Log.Contains("No save file found"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Loss_zone_timer_passing_the_limit_saves_and_opens_the_revive_panel()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        var zone = TriggerLoss.Instance!;
        // The timer starts at its limit, so the test need not wait it out: the piece placed in the
        // zone below pushes it over.
        zone.time = game.Game.timeStillGameOver;
        var data = CharSelector.Instance!.GetCharDataIndex(6)!;
        var piece = Object.Instantiate(data.prefab!, new Vector3(0, 3.2f, 0), 0f);
        piece.GetComponent<CharInfo>()!.Init(data);
        // Without gravity the piece stays in the loss zone instead of falling out of it.
        piece.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        Assert.True(game.Host.RunUntil(() => game.Hud.GetActive<LastChangePanel>() != null, 1f));
    }

    [Fact]
    public void Coming_back_home_reports_no_second_app_open()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        game.Click("MenuButton");
        game.Click("HomeButton");
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == 0 && game.Hud.GetActive<HomePanel>() != null, 10f));
        // A few more frames, so that a late second report would still be caught by the count.
        game.Host.Step(5);
        Assert.Equal(1, game.Host.Log.Count("Firebase Analytics: EventAppOpen sent"));
    }
}
