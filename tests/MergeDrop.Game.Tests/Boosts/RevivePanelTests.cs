/*
 * Plays the offer that follows a lost round in a headless game: taking it through a reward ad,
 * declining it, and going on to game over and restart. LoseRound brings each test to the same
 * point, with LastChangePanel on top. InstallAds must come before the click on ReviveButton,
 * because its answer decides how the reward ends: true grants it, false refuses it, and null
 * leaves it open until the test calls rewardSuccess itself. The results are read from the panel
 * stack, the loss zone and the log.
 */
namespace MergeDrop.Game.Tests.Boosts;

public class RevivePanelTests
{
    /// <summary>A piece held in the loss zone by zero gravity loses the round after the zone's time.</summary>
    static CharInfo LoseRound(BoostRig rig)
    {
        var piece = rig.Place(3, 0, 3.2f, floating: true);
        // The 6 seconds are only an upper limit for the wait, which ends as soon as the offer is
        // on top. The limit has to stay longer than the time the zone needs.
        Assert.True(rig.Host.RunUntil(() => rig.Top is LastChangePanel, 6f), "the round was not lost");
        return piece;
    }

    [Fact]
    public void Revive_switches_the_zone_off_runs_a_free_hammer_whose_end_switches_it_on()
    {
        using var rig = new BoostRig(30);
        var back = rig.InstallAds(answer: true);
        var piece = LoseRound(rig);

        rig.Game.Click("ReviveButton");
        Assert.Equal(1, back.Count("ShowReward:LastChangePanel"));
        Assert.IsType<BoostPanel>(rig.Top);
        Assert.Equal("Choose 1 object to destroy", rig.Prompt!.showTxt!.Value);
        Assert.False(rig.Zone.canLoss);
        Assert.True(rig.Host.Log.Contains("[Tracking] Behavior_boost_usage_count: Hammer_1"));
        // A bought hammer costs 50, more than the 30 held here, so an unchanged balance shows that
        // the revive charged nothing.
        Assert.Equal(30, rig.Coins);
        // The piece still floats in the zone, so a zone left on would go on counting during the
        // next second. Equal times before and after prove that it stands still.
        float time = rig.Zone.time;
        rig.Host.RunFor(1f);
        Assert.Equal(time, rig.Zone.time);

        rig.Tap(piece);
        rig.Host.Step();
        Assert.Empty(rig.Game.Pieces);
        Assert.True(rig.Zone.canLoss);
        // The count has to start again from zero. With the old time kept, the next piece to touch
        // the zone would end the round almost at once.
        Assert.Equal(0f, rig.Zone.time);
        Assert.IsType<GamePlayPanel>(rig.Top);
    }

    [Fact]
    public void Offer_opened_during_a_tap_wait_takes_the_taps_and_the_revive_takes_over_the_wait()
    {
        using var rig = new BoostRig();
        rig.InstallAds(answer: true);
        var low = rig.Place(1, 2f, -4.5f);
        rig.Settle();
        // The upgrade is still waiting for its tap when the round is lost, so the offer opens over
        // a running boost.
        rig.Run(BoostType.Upgrade);
        var high = LoseRound(rig);

        rig.Tap(low);
        rig.Host.Step();
        // Had the tap reached the waiting upgrade, the piece would have gone from level 1 to level
        // 2.
        Assert.Equal(1, low.CharIndex);
        Assert.True(low.IsAlive());
        Assert.IsType<LastChangePanel>(rig.Top);

        rig.Game.Click("ReviveButton");
        Assert.Equal("Choose 1 object to destroy", rig.Prompt!.showTxt!.Value);
        // A null Tour means that the upgrade's hand animation has stopped, so only the hammer is
        // left to take the next tap.
        Assert.Null(rig.Action<UpgradeBoost>(BoostType.Upgrade).Tour);
        rig.Tap(high);
        rig.Host.Step();
        Assert.False(high.IsAlive());
        Assert.True(rig.Zone.canLoss);
        Assert.True(rig.Thrower.canThrow);
    }

    [Fact]
    public void Revive_that_is_not_watched_keeps_the_offer_open()
    {
        using var rig = new BoostRig();
        rig.InstallAds(answer: false);
        LoseRound(rig);
        rig.Game.Click("ReviveButton");
        rig.Host.Step();
        Assert.IsType<LastChangePanel>(rig.Top);
        Assert.True(rig.Zone.canLoss);
    }

    [Fact]
    public void A_revive_reward_that_comes_after_the_offer_was_declined_revives_nothing()
    {
        using var rig = new BoostRig();
        var ads = rig.InstallAds(answer: null);
        LoseRound(rig);
        rig.Game.Click("ReviveButton");
        rig.Game.Click("NoButton");
        Assert.IsType<OverPanel>(rig.Top);

        // The ad answers only now, when the offer has already been declined. The granted reward
        // must neither start the free hammer nor switch the zone off.
        ads.rewardSuccess!(true);
        rig.Host.Step();

        Assert.IsType<OverPanel>(rig.Top);
        Assert.False(rig.Host.Log.Contains("Boost selected: Hammer"));
        Assert.True(rig.Zone.canLoss);
    }

    [Theory]
    [InlineData("NoButton", "[Tracking] Behavior_firstclick_btn: NoButton")]
    [InlineData("CloseButton", "[Tracking] Behavior_firstclick_btn: LastChange_CloseButton")]
    public void Declining_opens_the_game_over_panel_over_the_offer(string button, string tracked)
    {
        using var rig = new BoostRig();
        LoseRound(rig);
        rig.Game.Click(button);
        Assert.IsType<OverPanel>(rig.Top);
        var stack = rig.Game.Hud.StackBottomToTop();
        // The list runs from bottom to top, so the second entry from the end is the panel directly
        // under OverPanel.
        Assert.IsType<LastChangePanel>(stack[^2]);
        Assert.True(rig.Host.Log.Contains(tracked));
    }

    [Fact]
    public void Game_over_score_is_rewritten_at_each_opening_and_restart_starts_a_new_round()
    {
        using var rig = new BoostRig();
        LoseRound(rig);
        rig.Game.Click("NoButton");
        var over = (OverPanel)rig.Top!;
        Assert.Equal("0", over.scoreTxt!.Value);

        rig.Game.Click("RestartButton");
        // The "or" belongs to the type pattern, so the zero time and the empty board are required
        // with either panel. The wait ends only when the new round is really clean.
        Assert.True(rig.Host.RunUntil(() => rig.Top is GamePlayPanel or TutorialPanel && TriggerLoss.Instance!.time == 0 && rig.Game.Pieces.Count == 0, 5f));
        Assert.True(rig.Host.Log.Contains("[Tracking] Behavior_firstclick_btn: GameOver_RestartButton"));
        if (rig.Top is TutorialPanel) rig.Game.Hud.Hide<TutorialPanel>();
        rig.Game.Game.NotMerge = true;
        rig.Host.Step(20);
        rig.Game.Game.AddScore(340);
        LoseRound(rig);
        rig.Game.Click("NoButton");
        // The panel object is the same one as in the first round, so a score written only at its
        // creation would still read 0 here instead of 340.
        Assert.Same(over, rig.Top);
        Assert.Equal("340", over.scoreTxt!.Value);
    }

    [Fact]
    public void Ranking_on_game_over_is_not_there_yet()
    {
        using var rig = new BoostRig();
        LoseRound(rig);
        rig.Game.Click("NoButton");
        rig.Game.Click("RankButton");
        Assert.Equal("Coming soon", Assert.IsType<NotifPanel>(rig.Top).infoTxt!.Value);
        Assert.True(rig.Host.Log.Contains("[Tracking] Behavior_firstclick_btn: GameOver_RankButton"));
    }
}
