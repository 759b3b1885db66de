/*
 * Plays the in-round and home settings panels through a booted game, clicking buttons by name as a
 * player would. Each test builds its own GameHarness, mostly brings a round under way with
 * StartRound, and then reads the results from the time scale, the popup stack, the save data, the
 * recorded sounds and the tracking lines in the log. Tests about restarts run two harnesses in
 * turn on one data folder, so what the second one knows must have come from disk.
 */
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Screens;

public class SettingsPanelTests
{
    /// <summary>
    /// Taken from the sound library, so the tests follow the configured background track.
    /// </summary>
    static string MusicClip => SoundLibrary.Music(SoundLibrary.BackGround)!.Name;

    [Theory]
    [InlineData("ContinueButton")]
    [InlineData("SettingsCloseButton")]
    public void The_settings_freeze_the_board_and_both_ways_out_resume_it(string closeWith)
    {
        using var game = new GameHarness();
        game.StartRound();
        game.DropAt(game.Host.ScreenWidth * 0.3f);
        // Five frames leave the piece in mid-air. It has to be moving still, or the frozen
        // position checked below would prove nothing.
        game.Host.Step(5);
        var falling = game.Pieces[^1].Transform;

        game.Click("SettingsButton");
        var panel = game.Hud.GetActive<SettingPanel>()!;
        Assert.IsType<SettingPanel>(game.Hud.GetTopPopup());
        Assert.Equal(0f, Time.TimeScale);
        var frozenAt = falling.Position;
        game.Host.RunFor(1f);
        Assert.Equal(frozenAt, falling.Position);
        // The panel faded in fully during a second in which the time scale was zero, so its fade
        // does not depend on game time.
        Assert.Equal(1f, panel.canvasGroup!.Alpha);

        game.Click(closeWith);
        // Time resumes with the click itself, before the panel has had time to fade out.
        Assert.Equal(1f, Time.TimeScale);
        game.Host.RunFor(0.5f);
        Assert.False(game.IsOpen<SettingPanel>());
        Assert.NotEqual(frozenAt, falling.Position);
        // Holds for both inputs: leaving by SettingsCloseButton is also reported under
        // ContinueButton.
        Assert.Equal(1, game.Reports("ContinueButton"));
    }

    [Fact]
    public void Every_button_is_reported_by_name_once_ever_and_close_reports_as_continue()
    {
        // Both harnesses share this folder, and the first is disposed before the second starts,
        // which stands for closing and reopening the game. The finally block removes it even when
        // an assertion fails.
        var folder = Directory.CreateTempSubdirectory("mergedrop-settings-").FullName;
        try
        {
            using (var game = new GameHarness(dataPath: folder))
            {
                game.StartRound();
                for (int i = 0; i < 2; i++)
                {
                    game.Click("SettingsButton");
                    game.Click("MusicButton");
                    game.Click("SoundButton");
                    game.Click("VibrationButton");
                    // The first pass leaves by ContinueButton and the second by
                    // SettingsCloseButton. Both count as ContinueButton, so two exits still give
                    // one report.
                    game.Click(i == 0 ? "ContinueButton" : "SettingsCloseButton");
                    game.Host.RunFor(0.5f);
                }
                foreach (var name in new[] { "MusicButton", "SoundButton", "VibrationButton", "ContinueButton" })
                    Assert.Equal(1, game.Reports(name));
                Assert.Equal(0, game.Reports("SettingsCloseButton"));
            }
            using (var again = new GameHarness(dataPath: folder))
            {
                again.StartRound();
                again.Click("SettingsButton");
                again.Click("MusicButton");
                again.Click("ContinueButton");
                // The new harness has its own log, so zero means the earlier click was remembered
                // through the data folder.
                Assert.Equal(0, again.Reports("MusicButton"));
                Assert.Equal(0, again.Reports("ContinueButton"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Toggles_are_saved_at_once_heard_at_once_and_survive_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("mergedrop-settings-").FullName;
        try
        {
            using (var game = new GameHarness(dataPath: folder))
            {
                game.StartRound();
                game.Click("SettingsButton");
                game.Click("SoundButton");
                game.Click("VibrationButton");
                Assert.False(game.Save.Data.isSoundOn);
                Assert.False(game.Save.Data.isVibrationOn);
                // Read while the game is still running, so the values were written by the clicks
                // and not on shutdown.
                var saved = File.ReadAllText(Path.Combine(folder, "save.json"));
                Assert.Contains("\"isSoundOn\": false", saved);
                Assert.Contains("\"isVibrationOn\": false", saved);

                // Earlier clicks were audible, so the count is compared before and after rather
                // than with zero.
                int clicks = game.Host.Recorder.Count("Click");
                game.Click("ContinueButton");
                Assert.Equal(clicks, game.Host.Recorder.Count("Click"));
            }
            using (var again = new GameHarness(dataPath: folder))
            {
                again.StartRound();
                Assert.False(again.Save.Data.isSoundOn);
                Assert.False(again.Save.Data.isVibrationOn);
                // StartRound makes a drop, so a count of zero shows that the saved setting mutes
                // sounds from the start.
                Assert.Equal(0, again.Host.Recorder.Count("Drop"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Music_off_stops_it_and_music_on_restarts_it_from_the_beginning()
    {
        using var game = new GameHarness();
        game.StartRound();
        var music = MusicManager.Instance!.musicSource!;
        Assert.True(music.IsPlaying);
        int plays = game.Host.Recorder.Count(MusicClip);

        game.Click("SettingsButton");
        game.Click("MusicButton");
        Assert.False(music.IsPlaying);
        Assert.False(game.Save.Data.isMusicOn);
        game.Click("MusicButton");

        Assert.True(music.IsPlaying);
        Assert.True(game.Save.Data.isMusicOn);
        // One more recorded play means the clip was started anew; resuming a paused source would
        // not add one.
        Assert.Equal(plays + 1, game.Host.Recorder.Count(MusicClip));
        // The last recorded sound must be the looping one and carry the music clip's name.
        Assert.True(game.Host.Recorder.Played[^1] is { Loop: true } last && last.Clip == MusicClip);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_switch_shows_its_state_as_soon_as_the_panel_opens(bool musicOn)
    {
        using var game = new GameHarness();
        game.StartRound();
        // Set in the save data without touching the button, so the panel has to read the state
        // when it opens.
        game.Save.Data.isMusicOn = musicOn;

        game.Click("SettingsButton");

        var panel = game.Hud.GetActive<SettingPanel>()!;
        // Index 0 is the sprite for on and index 1 for off: with musicOn false the button must
        // show imageMusic[1], while the untouched sound switch stays at index 0.
        Assert.Same(panel.imageMusic[musicOn ? 0 : 1], panel.musicBtn!.GetComponent<Image>()!.Sprite);
        Assert.Same(panel.imageSound[0], panel.soundBtn!.GetComponent<Image>()!.Sprite);
        // Were both sprites the same object, the checks above would pass whatever the state.
        Assert.NotSame(panel.imageMusic[0], panel.imageMusic[1]);
    }

    [Fact]
    public void Restart_starts_a_new_game_under_the_open_settings_which_go_with_the_reload()
    {
        using var game = new GameHarness();
        game.StartRound();
        game.DropAt(game.Host.ScreenWidth * 0.3f);
        game.Click("SettingsButton");

        game.Click("RestartButton");
        // Restart does not close the panel itself. It stays on the stack with time already
        // running, and is gone once the new game has been reached.
        Assert.True(game.IsOpen<SettingPanel>());
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is TutorialPanel, 10f), "no new game");

        Assert.False(game.IsOpen<SettingPanel>());
        Assert.Empty(game.Pieces);
        Assert.Equal(0, game.Game.currentScore);
        Assert.Equal(1, game.Reports("RestartButton"));
    }

    [Fact]
    public void Escape_opens_the_settings_over_the_round_and_closes_them_as_continue_does()
    {
        using var game = new GameHarness();
        game.StartRound();

        game.Host.PressKey(Key.Escape);
        Assert.IsType<SettingPanel>(game.Hud.GetTopPopup());
        Assert.Equal(0f, Time.TimeScale);

        game.Host.PressKey(Key.Escape);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.IsOpen<SettingPanel>());
        // Closing by key takes the same route as the button and is reported under its name.
        Assert.Equal(1, game.Reports("ContinueButton"));
    }

    [Fact]
    public void Escape_does_nothing_while_another_panel_is_on_top()
    {
        using var game = new GameHarness();
        // StartRound would get rid of the tutorial, so the test stops at RunIntoPlay to keep
        // another panel on top.
        game.RunIntoPlay();
        Assert.IsType<TutorialPanel>(game.Hud.GetTopPopup());

        game.Host.PressKey(Key.Escape);

        Assert.IsType<TutorialPanel>(game.Hud.GetTopPopup());
        Assert.False(game.IsOpen<SettingPanel>());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_home_settings_mark_what_is_off_save_at_once_and_freeze_nothing()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        // Changed before the panel opens, so one mark must show and the other must not: a ban
        // object is active while its setting is off.
        game.Save.Data.isVibrationOn = false;
        var panel = game.Open<SettingHomePanel>();
        Assert.True(panel.banVibra!.ActiveSelf);
        Assert.False(panel.banMusic!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        game.Click("HomeMusicButton");
        Assert.True(panel.banMusic.ActiveSelf);
        Assert.False(MusicManager.Instance!.musicSource!.IsPlaying);
        Assert.Contains("\"isMusicOn\": false", File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json")));
        game.Click("HomeSoundButton");
        Assert.True(panel.banSfx!.ActiveSelf);
        Assert.False(game.Save.Data.isSoundOn);

        game.Click("HomeSettingsCloseButton");
        game.Host.RunFor(0.5f);
        Assert.False(game.IsOpen<SettingHomePanel>());
        // Clicks on this home button leave no first-click report, unlike those in the in-round
        // panel.
        Assert.Equal(0, game.Reports("HomeMusicButton"));
    }
}
