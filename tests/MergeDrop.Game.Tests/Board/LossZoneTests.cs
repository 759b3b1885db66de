/*
 * Pins down how TriggerLoss counts time and when it ends the game. Pieces float in the zone so
 * that contacts last, and the host advances one fixed step per frame, making the timer an exact
 * count of stays. Parked clears the timer after the pieces have entered, so a test that uses it
 * counts from zero. A loss is recognised by the active LastChangePanel.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Board;

public class LossZoneTests
{
    const float InZone = (PlayScene.LossZoneBottom + PlayScene.Rim) / 2;

    static TriggerLoss Zone => TriggerLoss.Instance!;

    static bool Lost(GameHarness game) => game.Hud.GetActive<LastChangePanel>() != null;

    /// <summary>One physics step per frame, so each frame is one stay per piece in the zone.</summary>
    static void Steps(GameHarness game, int n) => game.Host.Step(n, Time.FixedDeltaTime);

    /// <summary>Floating pieces parked in the zone, the timer cleared once they are inside.</summary>
    static CharInfo[] Parked(GameHarness game, params float[] xs)
    {
        var pieces = new CharInfo[xs.Length];
        // Levels 1, 4 and so on differ, so parked pieces cannot merge even if they touch.
        for (int i = 0; i < xs.Length; i++) pieces[i] = BoardKit.Place(1 + i * 3, xs[i], InZone, floating: true);
        Steps(game, 2);
        Zone.time = 0;
        return pieces;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_timer_runs_once_per_staying_piece_each_step(int pieces)
    {
        using var game = BoardKit.AtPlay();
        Parked(game, pieces == 1 ? [0f] : [-1f, 1f]);
        Steps(game, 30);
        // Stays add up across pieces: two pieces over 30 steps give 60 time steps, twice the time
        // that passed.
        Assert.Equal(30 * pieces * Time.FixedDeltaTime, Zone.time, 3);
        Assert.False(Lost(game));
    }

    [Fact]
    public void A_timer_equal_to_the_limit_does_not_lose_and_the_next_step_does()
    {
        using var game = BoardKit.AtPlay();
        Parked(game, 0f);
        // The limit is the very sum the timer reaches after ten stays.
        float limit = 0;
        // Repeated addition rounds as the timer does; ten times the step could differ in the last
        // bit and spoil the exact comparison below.
        for (int i = 0; i < 10; i++) limit += Time.FixedDeltaTime;
        game.Game.timeStillGameOver = limit;

        Steps(game, 10);
        Assert.Equal(limit, Zone.time);
        Assert.False(Lost(game));
        Steps(game, 1);
        Assert.True(Lost(game));
    }

    [Fact]
    public void While_lost_every_step_loses_again_but_writes_the_record_once_with_one_revive_panel()
    {
        using var game = BoardKit.AtPlay();
        Parked(game, 0f);
        game.Game.currentScore = game.Save.Data.highScore + 5;
        // Starting at the limit makes the very next stay exceed it, so all three steps lose.
        Zone.time = game.Game.timeStillGameOver;
        int saves = game.Host.Log.Count("[SaveSystem] Saved data");
        Steps(game, 3);
        Assert.Equal(game.Game.currentScore, game.Save.Data.highScore);
        // Each step saves again; only the first changed the record, so only it is written.
        Assert.Equal(saves + 1, game.Host.Log.Count("[SaveSystem] Saved data"));
        // One more point beats the stored record again, so the next losing step does write.
        game.Game.currentScore += 1;
        Steps(game, 1);
        Assert.Equal(saves + 2, game.Host.Log.Count("[SaveSystem] Saved data"));
        int panels = 0;
        foreach (var p in SceneObject.FindAll<LastChangePanel>()) if (p.SceneObject.ActiveInHierarchy) panels++;
        Assert.Equal(1, panels);
    }

    [Fact]
    public void One_piece_leaving_resets_the_timer_though_another_stays()
    {
        using var game = BoardKit.AtPlay();
        var pieces = Parked(game, -1f, 1f);
        Steps(game, 20);
        pieces[0].Transform.Position = new Vector3(-1f, 0f, 0);
        Steps(game, 1);
        // The leaving piece sets the timer to zero, and the remaining one may add one stay in the
        // same step, hence a bound of two steps and not zero.
        Assert.True(Zone.time < 2 * Time.FixedDeltaTime, $"timer at {Zone.time}");
    }

    [Fact]
    public void A_merge_inside_the_zone_ends_both_contacts_and_the_count_starts_again()
    {
        using var game = BoardKit.AtPlay();
        game.Game.timeStillGameOver = 100;
        var a = BoardKit.Place(2, -1.2f, InZone, floating: true);
        BoardKit.Place(2, 0.4f, InZone, floating: true);
        Steps(game, 30);
        // Two pieces over 30 steps make close to 60 stays; the bound of 50 leaves room for the
        // steps spent entering.
        Assert.True(Zone.time > 50 * Time.FixedDeltaTime);
        // This brings the pair 0.7 apart, near enough to touch and merge.
        a.Transform.Position = new Vector3(-0.3f, InZone, 0);
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(3) == 1, 2f), "no merge");
        Steps(game, 1);
        Assert.True(Zone.time < 4 * Time.FixedDeltaTime, $"timer at {Zone.time}");
    }

    [Fact]
    public void With_canLoss_off_nothing_counts_and_pieces_of_other_layers_never_count()
    {
        using var game = BoardKit.AtPlay();
        var piece = Parked(game, 0f)[0];
        // Parked has just set the timer to zero, so any stay counted while canLoss is off would
        // show.
        Zone.canLoss = false;
        Steps(game, 10);
        Assert.Equal(0, Zone.time);

        Zone.canLoss = true;
        piece.SceneObject.Layer = 0;
        Steps(game, 10);
        Assert.Equal(0, Zone.time);
    }
}
