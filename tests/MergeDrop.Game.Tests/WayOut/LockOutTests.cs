/*
 * Replays exact timings of keys, clicks and ads against a headless game and checks that the player
 * can still get back to a live board. Each test builds its own game, steps it to the awkward
 * moment, lets the timers and ads run out, then looks for leftover panels. The final proof is
 * usually PlayerWayOut, which drops a piece and watches the board, because a closed panel alone
 * doesn't show that input works again. Waits are in game time, so their lengths and order are part
 * of each scenario.
 */
using MergeDrop.Game.Tests.Boosts;
using MergeDrop.Game.Tests.Screens;

namespace MergeDrop.Game.Tests.WayOut;

/// <summary>Sequences of input, timers and ads that once left a player with no way back to the round.</summary>
public class LockOutTests
{
    /// <summary>
    /// Keeps the key down for exactly one frame and releases it without stepping again. The release
    /// is seen in the next call's frame, so three calls in a row put three presses in three
    /// consecutive frames.
    /// </summary>
    static void Hold(GameHarness game, Key key)
    {
        game.Host.InputDevice.SetKey(key, true);
        game.Host.Step();
        game.Host.InputDevice.SetKey(key, false);
    }

    [Fact]
    public void A_targeted_boost_ending_under_a_notice_takes_its_prompt_with_it()
    {
        using var rig = new BoostRig(coins: 1000);
        var game = rig.Game;
        rig.Place(0, -1, -4.5f);
        rig.Place(0, 1, -4.5f);
        rig.Settle();
        rig.Host.PressKey(Key.Digit3);
        rig.Host.Step(2);
        Assert.Empty(game.Pieces);

        // Hammer on the empty board, a drop and an upgrade in consecutive frames: the hammer's notice lands above the prompt.
        Hold(game, Key.Digit1);
        Hold(game, Key.Space);
        Hold(game, Key.Digit4);
        // Gives both panels time to open. The two asserts after it confirm that the notice is on
        // top with the prompt still open, without which the rest would prove nothing.
        game.Host.RunFor(0.2f);
        Assert.IsType<NotifPanel>(game.Hud.GetTopPopup());
        Assert.True(game.IsOpen<BoostPanel>(), "the upgrade never asked for a piece");
        game.Host.PressKey(Key.Down);
        game.Host.PressKey(Key.Enter);
        game.Host.RunFor(2f);

        Assert.False(game.IsOpen<BoostPanel>(), "the prompt stayed up after its boost ended");
        Assert.True(PlayerWayOut.DropChangesBoard(game), "a drop does not change the board");
    }

    /// <summary>
    /// Returns at once when no ad covers the screen, so callers first run the game long enough for
    /// one to appear. An ad still up after 20 seconds fails the test.
    /// </summary>
    static void WaitOutTheAds(GameHarness game) =>
        Assert.True(game.Host.RunUntil(() => !game.Services.AdCoversScreen, 20f), "the ad never went away");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_opened_during_the_ad_break_does_not_keep_the_ad_break_card_up(bool revive)
    {
        using var game = new GameHarness();
        game.StartRound();
        // Pushes the time counted since the last interstitial far past any interval, so the break
        // comes within the two seconds allowed below.
        AdManager.Instance!.deltaInterstitial = 1e6f;
        Assert.True(game.Host.RunUntil(() => game.IsOpen<AdBreak>(), 2f), "no ad break came");
        game.Host.RunFor(0.2f);
        // Both cases open a panel while the ad break card is up: the game over with its revive
        // offer, or the announcement of a new character.
        if (revive) GameManager.Instance!.GameOver();
        else game.Hud.Show<GotNewPanel>()!.ShowInfo(GameBoot.Content!.themes[0].characters[3]);
        // Lets the ad start. Without this second the wait below could find no ad yet and pass too
        // early.
        game.Host.RunFor(1f);
        WaitOutTheAds(game);

        if (revive)
        {
            game.Click("NoButton");
            game.Host.RunFor(0.5f);
            // Checked before the restart, which could otherwise clear the card and hide the
            // failure.
            Assert.False(game.IsOpen<AdBreak>(), "the ad break card stayed over the game over");
            game.Click("RestartButton");
            game.RunIntoPlay();
            game.Click("TutorialDropButton");
        }
        else
        {
            game.Click("ClaimButton");
            game.Host.RunFor(3f);
        }

        Assert.False(game.IsOpen<AdBreak>(), "the ad break card stayed over the board");
        Assert.True(PlayerWayOut.BackToPlay(game), "no way back to the round");
    }

    public enum Cover { BoostPrompt, AdBreak, CoinShop }

    [Theory]
    [InlineData(Cover.BoostPrompt)]
    [InlineData(Cover.AdBreak)]
    [InlineData(Cover.CoinShop)]
    public void A_notice_closes_itself_under_whatever_opened_above_it(Cover cover)
    {
        // With no coins the first Digit1 brings up a notice instead of the boost. The coins set
        // afterwards let a second Digit1 open the boost prompt above that notice.
        using var rig = new BoostRig(coins: 0);
        var game = rig.Game;
        rig.Place(2, 0, -4.5f);
        rig.Settle();
        rig.Host.PressKey(Key.Digit1);
        // The instance is kept so that this very notice can be checked after it has left the top
        // of the stack.
        var notice = Assert.IsType<NotifPanel>(game.Hud.GetTopPopup());
        rig.SetCoins(1000);

        switch (cover)
        {
            case Cover.BoostPrompt: rig.Host.PressKey(Key.Digit1); break;
            case Cover.AdBreak:
                // The break card comes up a second after the notice, so the notice's close falls under it.
                rig.Host.RunFor(1f);
                AdManager.Instance!.deltaInterstitial = 1e6f;
                break;
            case Cover.CoinShop: game.Click("AddCoinButton"); break;
        }
        rig.Host.RunFor(0.3f);
        // Makes sure something really opened above the notice. Otherwise it would close as the top
        // panel and the case would go untested.
        Assert.NotSame(notice, game.Hud.GetTopPopup());
        rig.Host.RunFor(2.5f);
        WaitOutTheAds(game);
        rig.Host.RunFor(2f);

        Assert.False(game.IsOpen<NotifPanel>(), "the notice stayed on screen");
        // The HUD no longer listing the panel is not enough; its scene object has to be inactive
        // too.
        Assert.False(notice.SceneObject.ActiveSelf);
        if (cover == Cover.CoinShop)
        {
            game.Click("CloseButton");
            rig.Host.RunFor(0.5f);
            Assert.False(game.IsOpen<ShopPanel>(), "the shop did not close");
        }
        Assert.True(PlayerWayOut.BackToPlay(game), "no way back to the round");
    }

    [Fact]
    public void Escape_during_the_home_transition_still_leads_home_and_the_next_round_runs()
    {
        using var game = new GameHarness();
        game.StartRound();
        game.Click("MenuButton");
        game.Host.Step(2);
        game.Click("HomeButton");
        // Escape has to arrive while the transition is still running, so only 0.3 seconds pass
        // after the click.
        game.Host.RunFor(0.3f);
        game.Host.PressKey(Key.Escape);

        Assert.True(game.Host.RunUntil(() => game.IsOpen<HomePanel>(), 4f), "the home transition never ended");
        Assert.False(game.IsOpen<SettingPanel>());
        // Open settings hold the time scale at 0, so a value of 1 shows that leaving through them
        // undid the freeze.
        Assert.Equal(1f, Time.TimeScale);
        // A missing cover counts as gone: null becomes false, and the negation ends the wait.
        Assert.True(game.Host.RunUntil(() => !(game.Game.open?.ActiveSelf ?? false), 3f), "the opening cover stayed up");
        game.Click("NewGameButton");
        game.RunIntoPlay();
        game.Click("TutorialDropButton");
        Assert.True(PlayerWayOut.DropChangesBoard(game), "a drop does not change the board");
    }

    [Fact]
    public void Settings_reopened_during_their_fade_out_freeze_the_round_again()
    {
        using var game = new GameHarness();
        game.StartRound();
        // Open, close and open again with no wait between, so the third press lands while the
        // panel is still fading out. The end of that fade must neither hide the reopened panel nor
        // restart time.
        game.Host.PressKey(Key.Escape);
        game.Host.PressKey(Key.Escape);
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(0.5f);

        Assert.True(game.IsOpen<SettingPanel>());
        Assert.Equal(0f, Time.TimeScale);
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(0.5f);
        Assert.False(game.IsOpen<SettingPanel>());
        Assert.True(PlayerWayOut.DropChangesBoard(game), "a drop does not change the board");
    }

    [Fact]
    public void An_interstitial_that_falls_due_while_the_settings_are_open_waits_until_the_round_runs_again()
    {
        using var game = new GameHarness();
        game.StartRound();
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(0.5f);
        // Made due only once the settings are fully open. The second that follows shows the ad
        // being held back, and the wait after ContinueButton shows that it was postponed and not
        // dropped.
        AdManager.Instance!.deltaInterstitial = 1e6f;
        game.Host.RunFor(1f);

        Assert.False(game.IsOpen<AdBreak>(), "the ad break came up over the settings");
        game.Click("ContinueButton");
        Assert.True(game.Host.RunUntil(() => game.IsOpen<AdBreak>(), 1f), "the due interstitial never came");
        WaitOutTheAds(game);
        Assert.True(PlayerWayOut.BackToPlay(game), "no way back to the round");
    }
}
