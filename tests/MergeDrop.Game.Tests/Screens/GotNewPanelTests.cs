/*
 * Drives the new-character panel inside a headless game and checks what a claim pays, when the
 * panel closes and what it shows. Most tests call Announce to open the panel with a made-up
 * character, press its buttons, let simulated time run, then read the coin balance in the save and
 * whether the panel is still open. Payout tests set the balance to 100 first, so 125 means that 25
 * was paid once. The answer given to InstallAds decides how a rewarded ad ends; with null the test
 * can call the success callback itself, as late as it likes.
 */
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game.Tests.Screens;

public class GotNewPanelTests
{
    /// <summary>
    /// ShowInfo needs an open panel, so Open comes first; the single step lets one frame pass
    /// before a test reads or presses anything. The last test calls it a second time to reopen the
    /// panel.
    /// </summary>
    static GotNewPanel Announce(GameHarness game, float reward, string name = "Tester")
    {
        var panel = game.Open<GotNewPanel>();
        panel.ShowInfo(new CharData("Test") { nameChar = name, charIndex = 4, rewardMoney = reward });
        game.Host.Step();
        return panel;
    }

    static void Press(GameHarness game, Button button) => game.Host.Tap(button.RectTransform.WorldRect.Center);

    /// <summary>
    /// Balances start from 100 with a reward of 25: a plain claim gives 125, a doubled one 150.
    /// Four presses 0.3 s apart put the last one 0.9 s after the first, well inside the two seconds
    /// the panel stays open after a claim.
    /// </summary>
    [Theory]
    [InlineData("ClaimButton", 1, 125)]
    [InlineData("ClaimButton", 2, 125)]
    [InlineData("ClaimButton", 4, 125)]
    [InlineData("ClaimX2Button", 1, 150)]
    [InlineData("ClaimX2Button", 2, 150)]
    [InlineData("ClaimX2Button", 4, 150)]
    public void However_often_a_claim_is_pressed_before_the_panel_closes_it_pays_once(string button, int presses, int balance)
    {
        using var game = new GameHarness();
        game.StartRound();
        var ads = game.InstallAds(answer: true);
        game.Save.Data.coin = 100;
        var panel = Announce(game, 25f);
        var raised = new List<int>();
        panel.CoinEC!.Register(raised.Add);
        var pressed = button == "ClaimButton" ? panel.claimBtn! : panel.claimX2Btn!;

        for (int i = 0; i < presses; i++)
        {
            Press(game, pressed);
            game.Host.RunFor(0.3f);
        }
        game.Host.RunFor(2.5f);

        Assert.Equal(balance, game.Save.Data.coin);
        // The event carries the new balance, not the amount added, and a single entry shows that
        // the later presses raised nothing.
        Assert.Equal(new[] { balance }, raised);
        Assert.Equal(button == "ClaimX2Button" ? 1 : 0, ads.Count("ShowReward:GotNewPanel"));
        Assert.False(game.IsOpen<GotNewPanel>());
    }

    [Fact]
    public void An_x2_reward_that_comes_after_a_claim_closed_the_panel_pays_nothing_more()
    {
        using var game = new GameHarness();
        game.StartRound();
        // With a null answer the ad request stays undecided, so the plain claim can be pressed
        // while the x2 is still waiting.
        var ads = game.InstallAds(answer: null);
        game.Save.Data.coin = 100;
        var panel = Announce(game, 25f);

        game.Click("ClaimX2Button");
        game.Click("ClaimButton");
        game.Host.RunFor(2.5f);
        Assert.False(game.IsOpen<GotNewPanel>());
        // The reward arrives only now, with the panel closed and 25 already paid; a balance above
        // 125 would mean one level was paid twice.
        ads.rewardSuccess!(true);
        game.Host.RunFor(2.5f);

        Assert.Equal(125, game.Save.Data.coin);
        Assert.False(game.IsOpen<GotNewPanel>());
    }

    [Fact]
    public void Two_levels_reached_while_the_panel_is_open_are_announced_one_after_the_other_each_with_its_reward()
    {
        using var game = new GameHarness();
        game.StartRound();
        game.Save.Data.coin = 100;
        var panel = Announce(game, 25f, "First");
        // The panel is still showing the first level, so this call has to wait its turn instead of
        // overwriting the name and reward on screen.
        panel.ShowInfo(new CharData("Next") { nameChar = "Second", charIndex = 5, rewardMoney = 40f });
        game.Host.Step();
        Assert.Equal(("First", "x25"), (panel.nameChar!.Value, panel.rewardTxt!.Value));

        game.Click("ClaimButton");
        // Just past the two-second close delay, which is when the waiting level takes over.
        game.Host.RunFor(2.2f);
        Assert.True(game.IsOpen<GotNewPanel>(), "the second level was never announced");
        Assert.Equal(("Second", "x40"), (panel.nameChar.Value, panel.rewardTxt.Value));
        game.Click("ClaimButton");
        game.Host.RunFor(2.5f);

        // 100 + 25 + 40: each level pays its own reward.
        Assert.Equal(165, game.Save.Data.coin);
        Assert.False(game.IsOpen<GotNewPanel>());
    }

    /// <summary>
    /// The fraction is dropped after doubling: 12.5 twice is 25, giving 125, whereas cutting to 12
    /// first would give 124. The label keeps the fraction that the payout loses.
    /// </summary>
    [Theory]
    [InlineData(25f, "ClaimButton", 125, "x25")]
    [InlineData(25f, "ClaimX2Button", 150, "x25")]
    [InlineData(12.5f, "ClaimButton", 112, "x12.5")]
    [InlineData(12.5f, "ClaimX2Button", 125, "x12.5")]
    public void A_claim_pays_the_reward_once_or_twice_dropping_the_fraction_and_saves(float reward, string button, int balance, string shown)
    {
        using var game = new GameHarness();
        game.StartRound();
        game.InstallAds(answer: true);
        game.Save.Data.coin = 100;
        var panel = Announce(game, reward);
        Assert.Equal(shown, panel.rewardTxt!.Value);
        var raised = new List<int>();
        panel.CoinEC!.Register(raised.Add);

        game.Click(button);

        Assert.Equal(balance, game.Save.Data.coin);
        Assert.Equal(new[] { balance }, raised);
        // No time is run between the click and this read, so the claim itself must have written
        // the file.
        Assert.Contains($"\"coin\": {balance}", File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(null)]
    public void An_x2_without_a_watched_ad_pays_nothing_and_leaves_the_panel_open(bool? answer)
    {
        using var game = new GameHarness();
        game.StartRound();
        var ads = game.InstallAds(answer);
        game.Save.Data.coin = 100;
        Announce(game, 25f);

        game.Click("ClaimX2Button");
        game.Host.RunFor(3f);

        Assert.Equal(1, ads.Count("ShowReward:GotNewPanel"));
        Assert.Equal(100, game.Save.Data.coin);
        Assert.True(game.IsOpen<GotNewPanel>());
        // The failed x2 must not use up the claim: the plain button still pays its 25.
        game.Click("ClaimButton");
        Assert.Equal(125, game.Save.Data.coin);
    }

    /// <summary>
    /// The row with scale 0 freezes game time, so the panel closes there only if its delay counts
    /// unscaled time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_panel_closes_two_seconds_of_real_time_after_a_claim_whatever_the_time_scale(float timeScale)
    {
        using var game = new GameHarness();
        game.StartRound();
        Announce(game, 10f);
        game.Click("ClaimButton");
        Time.TimeScale = timeScale;

        // 1.8 s is short of the two seconds and the next 0.3 s passes them, which brackets the
        // delay between 1.8 and 2.1 s.
        game.Host.RunFor(1.8f);
        Assert.True(game.IsOpen<GotNewPanel>(), "closed early");
        game.Host.RunFor(0.3f);
        Assert.False(game.IsOpen<GotNewPanel>());
        game.Host.RunFor(0.4f);
        // GetActive still returns the panel after it has closed, so the scene object's own flag is
        // what shows that it was switched off.
        Assert.False(game.Hud.GetActive<GotNewPanel>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_claim_flies_its_coins_to_the_coin_counter_and_they_go_when_landed()
    {
        using var game = new GameHarness();
        game.StartRound();
        var panel = Announce(game, 10f);
        // Counted before the claim: the coins are appended as children, so this number is also the
        // index of the first coin.
        int children = panel.Transform.ChildCount;

        game.Click("ClaimButton");
        Assert.Equal(children + panel.coinCount, panel.Transform.ChildCount);
        var first = panel.Transform.GetChild(children).SceneObject;
        var last = Vector3.Zero;
        float claimed = game.Host.UnscaledTime;
        // Read after the tweens of each frame and before its destroys: the landing frame counts.
        game.Host.AfterLateUpdate += () => { if (first.IsAlive()) last = first.Transform.Position; };
        Assert.True(game.Host.RunUntil(() => !first.IsAlive(), 3f), "the first coin never landed");

        Assert.InRange(game.Host.UnscaledTime - claimed, 1.2f, 1.45f);
        var target = panel.endPos!.Position;
        // Only X and Y are compared; a difference in depth does not count as a miss.
        Assert.True(Vector2.Distance(new Vector2(last.X, last.Y), new Vector2(target.X, target.Y)) < 1f, $"the first coin landed at {last}, not at {target}");
        // The other coins land after the first, and the child count returns to its old value only
        // once they are all destroyed.
        game.Host.RunFor(1.1f);
        Assert.Equal(children, panel.Transform.ChildCount);
    }

    [Fact]
    public void A_new_level_shows_that_characters_own_art_in_the_selected_theme()
    {
        using var game = new GameHarness();
        game.Host.Step();
        var theme = game.Game.allThemes[1];
        // The theme must be in the save as bought and selected before StartRound, so that the
        // round is played with it.
        game.Save.Data.themeData.themes.Add(new ThemeStatus { name = theme.themeName, isBuyed = true, isSelected = true });
        game.StartRound();
        game.DropAt(game.Host.ScreenWidth / 2f);
        Assert.True(game.Host.RunUntil(() => game.IsOpen<GotNewPanel>(), 6f), "no new level announced");

        var panel = game.Hud.GetActive<GotNewPanel>()!;
        Assert.Same(theme.characters[1], panel.charData);
        // Theme 1, character 1. Comparing by reference works because Icon hands back the same
        // sprite for the same arguments.
        Assert.Same(CharacterArt.Icon(1, 1, GotNewPanel.PicturePixels), panel.charImage!.Sprite);
        Assert.Equal(theme.characters[1].nameChar, panel.nameChar!.Value);
    }

    [Fact]
    public void Reopening_for_another_level_starts_the_x2_pulse_from_scale_one()
    {
        using var game = new GameHarness();
        game.StartRound();
        var panel = Announce(game, 10f);
        game.Host.RunFor(0.4f);
        Assert.True(panel.claimX2Btn!.Transform.LocalScale.X > 1.01f, "the x2 button does not pulse");
        game.Click("ClaimButton");
        game.Host.RunFor(2.5f);
        Assert.Equal(1f, panel.claimX2Btn.Transform.LocalScale.X);

        Announce(game, 20f);
        // Two decimals are enough here: Announce has already run one frame, in which the new pulse
        // may have begun to grow.
        Assert.Equal(1f, panel.claimX2Btn.Transform.LocalScale.X, 2);
    }
}
