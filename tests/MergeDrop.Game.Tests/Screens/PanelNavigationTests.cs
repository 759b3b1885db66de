/*
 * Plays the menus with keyboard and gamepad alone and checks which button has the focus, what a
 * press does and which panel is on top afterwards. PanelNavigator, found on the Hud, holds the
 * focus, and the tests read it by button name through Focused. Input goes through the simulated
 * device: the helpers hold a stick or button, run frames, then release it, so that the next push
 * counts as a new one. A key pressed while nothing is focused only shows the focus; moving or
 * pressing starts with the next key.
 */
namespace MergeDrop.Game.Tests.Screens;

public class PanelNavigationTests
{
    static PanelNavigator Navigator(GameHarness game) => game.Hud.GetComponent<PanelNavigator>()!;

    /// <summary>
    /// Null means that no button has the focus, as before the first key or after the mouse moves.
    /// </summary>
    static string? Focused(GameHarness game) => Navigator(game).Focused?.Name;

    /// <summary>
    /// Goes through play first unless the play scene is already loaded, so it serves both a new
    /// game and one whose round has just ended.
    /// </summary>
    static void GoHome(GameHarness game)
    {
        if (SceneManager.ActiveScene.BuildIndex != GameManager.PlayScene) game.RunIntoPlay();
        game.Game.HomeState(false);
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is HomePanel && !game.Game.open!.ActiveSelf, 6f), "home never opened");
        game.Host.Step(2);
    }

    /// <summary>Pushes the left stick for <paramref name="seconds"/>, then lets it go back to rest.</summary>
    static void Push(GameHarness game, float x, float y, float seconds = 1f)
    {
        // The stick stays tilted for the whole time, then one frame at rest ends the push; without
        // that frame two pushes could run together as one.
        game.Host.InputDevice.LeftStick = new Vector2(x, y);
        game.Host.RunFor(seconds);
        game.Host.InputDevice.LeftStick = Vector2.Zero;
        game.Host.Step();
    }

    static void PressButton(GameHarness game, GamepadButton button)
    {
        // One frame down and one frame up, so the same button can be pressed again at once.
        game.Host.InputDevice.SetButton(button, true);
        game.Host.Step();
        game.Host.InputDevice.SetButton(button, false);
        game.Host.Step();
    }

    [Fact]
    public void At_home_the_first_key_shows_the_focus_on_play_arrows_move_it_and_the_mouse_hides_it()
    {
        using var game = new GameHarness();
        GoHome(game);
        var highlight = Navigator(game).highlight!;
        Assert.Null(Focused(game));
        Assert.False(highlight.IsShown);

        game.Host.PressKey(Key.Down);
        Assert.Equal("NewGameButton", Focused(game));
        Assert.Same(Navigator(game).Focused, highlight.Target);
        // Arrows and letter keys are mixed on purpose of coverage: A moves left and W up, just as
        // the arrows would. From the theme tab, W reaches the history button before play.
        var expected = new[] { (Key.Down, "HomeTab"), (Key.A, "ShopTab"), (Key.Right, "HomeTab"), (Key.Right, "ThemeTab"), (Key.W, "HistoryButton"), (Key.W, "NewGameButton") };
        foreach (var (key, name) in expected)
        {
            game.Host.PressKey(key);
            Assert.Equal(name, Focused(game));
        }

        // Any pointer movement gives control back to the mouse, which drops the focus and hides
        // the highlight.
        game.Host.PointerMove(new Vector2(10, 10));
        game.Host.Step();
        Assert.Null(Focused(game));
        Assert.False(highlight.IsShown);

        // The first Enter only shows where the focus is; the second presses play.
        game.Host.PressKey(Key.Enter);
        Assert.Equal("NewGameButton", Focused(game));
        Assert.IsType<HomePanel>(game.Hud.GetTopPopup());
        game.Host.PressKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == GameManager.PlayScene && game.Hud.GetTopPopup() is TutorialPanel, 6f), "no new game");
    }

    [Fact]
    public void The_first_rounds_tutorial_is_passed_with_space_alone_and_drops_once()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        Assert.IsType<TutorialPanel>(game.Hud.GetTopPopup());

        // The first Space only brings up the focus, so no piece may exist yet; the second one
        // presses the button and drops.
        game.Host.PressKey(Key.Space);
        Assert.Equal("TutorialDropButton", Focused(game));
        Assert.Empty(game.Pieces);

        game.Host.PressKey(Key.Space);
        // Waiting until the dropper can throw again, and then half a second more, gives an
        // unwanted second drop time to appear.
        Assert.True(game.Host.RunUntil(() => ThrowCharController.Instance!.canThrow, 5f), "the drop never landed");
        game.Host.RunFor(0.5f);
        Assert.Single(game.Pieces);
        Assert.False(game.IsOpen<TutorialPanel>());
        Assert.Null(Focused(game));
        Assert.False(Navigator(game).highlight!.IsShown);
    }

    [Fact]
    public void Escape_opens_the_settings_once_with_continue_focused_and_the_space_that_continues_drops_nothing()
    {
        using var game = new GameHarness();
        game.StartRound();
        int pieces = game.Pieces.Count;

        game.Host.PressKey(Key.Escape);
        Assert.IsType<SettingPanel>(game.Hud.GetTopPopup());
        // Here the focus is there at once, with no extra key, because the panel was opened by a
        // key.
        Assert.Equal("ContinueButton", Focused(game));

        game.Host.PressKey(Key.Space);
        Assert.False(game.IsOpen<SettingPanel>());
        Assert.Equal(1f, Time.TimeScale);
        // Space is also the drop key, so time must pass before the piece count can show that the
        // press was not used twice.
        game.Host.RunFor(0.5f);
        Assert.Equal(pieces, game.Pieces.Count);
        Assert.Equal(1, game.Reports("ContinueButton"));
        Assert.IsType<GamePlayPanel>(game.Hud.GetTopPopup());
    }

    [Fact]
    public void The_revive_offer_and_the_game_over_are_answered_by_keys()
    {
        using var game = new GameHarness();
        game.StartRound();
        game.Game.GameOver();
        game.Host.Step(2);
        Assert.IsType<LastChangePanel>(game.Hud.GetTopPopup());

        // The first Down only shows the focus on the main button; the second moves it.
        game.Host.PressKey(Key.Down);
        Assert.Equal("ReviveButton", Focused(game));
        game.Host.PressKey(Key.Down);
        Assert.Equal("NoButton", Focused(game));
        game.Host.PressKey(Key.Enter);
        Assert.IsType<OverPanel>(game.Hud.GetTopPopup());
        Assert.Equal(1, game.Reports("NoButton"));
        // The pressed button went under the game-over card: the focus moves to its main button.
        Assert.Equal("RestartButton", Focused(game));

        // The game-over panel has no way back; Escape leaves it as it is.
        game.Host.PressKey(Key.Escape);
        Assert.IsType<OverPanel>(game.Hud.GetTopPopup());

        game.Host.PressKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is TutorialPanel && game.Pieces.Count == 0, 10f), "no new round");
        Assert.Equal(1, game.Reports("GameOver_RestartButton"));
    }

    [Fact]
    public void Escape_closes_the_home_settings_and_the_revive_offer_through_their_close_buttons()
    {
        using var game = new GameHarness();
        game.StartRound();
        game.Game.GameOver();
        game.Host.Step(2);
        game.Host.PressKey(Key.Escape);
        Assert.IsType<OverPanel>(game.Hud.GetTopPopup());
        // Escape goes through the offer's close button, so it is reported like a click and leads
        // to the game-over panel.
        Assert.Equal(1, game.Reports("LastChange_CloseButton"));

        GoHome(game);
        game.Click("SettingsButton");
        Assert.IsType<SettingHomePanel>(game.Hud.GetTopPopup());
        game.Host.PressKey(Key.Escape);
        Assert.IsType<HomePanel>(game.Hud.GetTopPopup());
    }

    [Fact]
    public void A_gamepad_opens_the_settings_moves_one_step_per_stick_push_toggles_and_backs_out()
    {
        using var game = new GameHarness();
        game.StartRound();
        Assert.True(game.Save.Data.isSoundOn);

        PressButton(game, GamepadButton.Start);
        Assert.IsType<SettingPanel>(game.Hud.GetTopPopup());
        Assert.Equal("ContinueButton", Focused(game));

        // Held for a second, a push still moves once.
        Push(game, 0.1f, 0.9f);
        Assert.Equal("VibrationButton", Focused(game));
        // A tilt of 0.3 is too weak to count as a push, so the focus stays.
        Push(game, 0f, 0.3f);
        Assert.Equal("VibrationButton", Focused(game));
        // The larger axis decides: with 0.8 up against 0.2 left, the focus moves up.
        Push(game, -0.2f, 0.8f);
        Assert.Equal("SoundButton", Focused(game));
        PressButton(game, GamepadButton.DpadDown);
        Assert.Equal("VibrationButton", Focused(game));
        // Goes back up to the sound button, so that South below toggles the sound and not the
        // vibration.
        PressButton(game, GamepadButton.DpadUp);

        PressButton(game, GamepadButton.South);
        Assert.False(game.Save.Data.isSoundOn);
        Assert.IsType<SettingPanel>(game.Hud.GetTopPopup());

        PressButton(game, GamepadButton.East);
        Assert.False(game.IsOpen<SettingPanel>());
        Assert.Equal(1f, Time.TimeScale);
    }
}
