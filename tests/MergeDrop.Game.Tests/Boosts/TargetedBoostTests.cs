/*
 * Tests the boosts that wait for the player to tap a piece, Hammer and Upgrade, from their start
 * to their end or cancel. A running boost shows its prompt, blocks the thrower, sets the click
 * wait and moves a hand towards a piece; both ends, acting and cancelling, must undo all of this.
 * Buy takes the price and Run starts a boost without one, which is why refunds are tested through
 * Buy. Most tests place pieces and call Settle before the boost starts, so that a later tap meets
 * a piece at rest.
 */
namespace MergeDrop.Game.Tests.Boosts;

public class TargetedBoostTests
{
    [Fact]
    public void Hammer_destroys_the_tapped_piece_and_switches_the_loss_zone_on_at_zero()
    {
        using var rig = new BoostRig(50);
        var piece = rig.Place(2, 0, -4);
        rig.Settle();
        // The zone starts switched off and part way through its count, as it can be during a
        // revive, so the test can see the hammer both switch it on and clear the time.
        rig.Zone.canLoss = false;
        rig.Zone.time = 1.5f;

        rig.Buy(BoostType.Hammer);
        Assert.IsType<BoostPanel>(rig.Top);
        Assert.Equal("Choose 1 object to destroy", rig.Prompt!.showTxt!.Value);
        Assert.False(rig.Thrower.canThrow);
        Assert.True(rig.Clicks.isWaiting);

        rig.Tap(piece);
        rig.Host.Step(3);
        Assert.Empty(rig.Game.Pieces);
        Assert.True(rig.Host.Log.Contains("Hammer: Đã đập mảnh."));
        Assert.True(rig.Thrower.canThrow);
        // The piece held by the thrower is alive although Pieces is empty: the list covers the
        // board only.
        Assert.True(rig.Thrower.currentChar.IsAlive());
        Assert.False(rig.Clicks.isWaiting);
        Assert.True(rig.Zone.canLoss);
        Assert.Equal(0f, rig.Zone.time);
        Assert.IsNotType<BoostPanel>(rig.Top);
        Assert.Null(rig.Manager.currentSelectedBoost);
        // The rig started with 50 coins, exactly the price of the hammer, and a boost that has
        // acted keeps its price.
        Assert.Equal(0, rig.Coins);
    }

    [Theory]
    [InlineData(0f, 0f, "Click missed: no collider hit at (0.00, 0.00)")]
    [InlineData(-3.5f, -1f, "Hit object: LeftWall")]
    public void Tap_that_hits_no_piece_is_logged_and_the_wait_goes_on(float x, float y, string line)
    {
        using var rig = new BoostRig();
        var piece = rig.Place(1, 2, -4);
        rig.Settle();
        rig.Run(BoostType.Hammer);

        // The first case taps empty space and the second a wall, which has a collider but is no
        // piece. Neither may use up the boost, so the wait and the prompt are still there for the
        // real tap.
        rig.Host.Tap(rig.ScreenOfWorld(x, y));
        Assert.True(rig.Host.Log.Contains(line));
        Assert.True(rig.Clicks.isWaiting);
        Assert.IsType<BoostPanel>(rig.Top);

        rig.Tap(piece);
        rig.Host.Step();
        Assert.Empty(rig.Game.Pieces);
    }

    [Fact]
    public void Upgrade_of_the_level_below_the_highest_makes_the_highest_in_place_without_score_or_panel()
    {
        using var rig = new BoostRig();
        int n = rig.Selector.GetCharListLength();
        // Levels count from 0, so n - 1 is the highest and n - 2 is the last one that can still be
        // upgraded.
        var piece = rig.Place(n - 2, 0, -3);
        rig.Settle();
        var where = piece.Transform.Position;
        // Clearing the record first makes the later count of "Merge" cover the upgrade alone.
        rig.Host.Recorder.Played.Clear();

        rig.Run(BoostType.Upgrade);
        Assert.Equal("Choose 1 object to upgrade", rig.Prompt!.showTxt!.Value);
        // Press and release are sent apart because the boost acts on the press. That leaves one
        // frame in which the new piece can be read at the old piece's place.
        rig.Host.PointerDown(rig.ScreenOf(piece));
        rig.Host.Step();
        var made = rig.Game.Pieces.Single(p => p != piece);
        // Taken in the frame of the tap, before physics moves the bigger piece.
        Assert.Equal(where, made.Transform.Position);
        rig.Host.PointerUp();
        rig.Host.Step(2);

        Assert.Same(made, Assert.Single(rig.Game.Pieces));
        var top = rig.Selector.GetCharDataIndex(n - 1)!;
        Assert.Equal(n - 1, made.CharIndex);
        // Size and mass must come from the data of the new level, compared to three decimals. A
        // piece that only changed its index would fail here.
        Assert.Equal(top.sizeChar, made.Transform.LocalScale.X, 3);
        Assert.Equal(top.mass, made.GetComponent<Rigidbody2D>()!.Mass, 3);
        Assert.True(made.GetComponent<ColliderInfomation>()!.WasCombinedIn);
        Assert.Equal(0, rig.Game.Game.currentScore);
        // An upgrade is not a merge: reaching the highest level this way neither enters it among
        // the owned characters nor opens the panel for a new one.
        Assert.DoesNotContain(n - 1, rig.Game.Save.Data.ownedChars);
        Assert.IsNotType<GotNewPanel>(rig.Top);
        Assert.Equal(0, rig.Host.Recorder.Count("Merge"));
        Assert.True(rig.Thrower.canThrow);
        Assert.False(rig.Clicks.isWaiting);
    }

    [Fact]
    public void Upgrade_refuses_the_highest_level_with_a_notice_and_takes_the_next_tap()
    {
        using var rig = new BoostRig(60);
        int n = rig.Selector.GetCharListLength();
        var highest = rig.Place(n - 1, -1.6f, -3);
        var small = rig.Place(0, 2.2f, -4);
        rig.Settle();
        rig.Buy(BoostType.Upgrade);

        rig.Tap(highest);
        rig.Host.Step();
        Assert.True(rig.Host.Log.Contains("Upgrade: Mảnh đã ở cấp tối đa."));
        var notice = Assert.IsType<NotifPanel>(rig.Top);
        Assert.Equal(UpgradeBoost.HighestLevelNotice, notice.infoTxt!.Value);
        Assert.Equal(2, rig.Game.Pieces.Count);
        // The refusal must not end the boost. The wait, the blocked thrower, the prompt and the
        // tour all stay, so the 60 coins paid are not lost on a piece that cannot be upgraded.
        Assert.True(rig.Clicks.isWaiting);
        Assert.False(rig.Thrower.canThrow);
        Assert.True(rig.Prompt!.IsOpen);
        Assert.NotNull(rig.Action<UpgradeBoost>(BoostType.Upgrade).Tour);

        // Tapped while the notice still shows: both go, nothing is left over the board.
        rig.Tap(small);
        rig.Host.Step();
        // The small piece went from 0 to 1 and the highest is unchanged. The levels are sorted
        // because their order on the board does not matter.
        Assert.Equal(new[] { 1, n - 1 }, rig.Game.Pieces.Select(p => p.CharIndex).OrderBy(i => i));
        Assert.True(rig.Thrower.canThrow);
        Assert.IsType<GamePlayPanel>(rig.Top);
        // The notice lies over the prompt, and both close on this one tap. They have to go without
        // the warning about a popup that is not on top.
        Assert.False(rig.Host.Log.Contains("not the top popup", LogLevel.Warning));
        Assert.Equal(0, rig.Coins);
    }

    [Theory]
    [InlineData(BoostType.Upgrade, 60, false)]
    [InlineData(BoostType.Hammer, 50, true)]
    public void Cancel_before_acting_gives_the_price_back_once(BoostType type, int price, bool byKey)
    {
        // Five coins more than the price keep the balance off zero. For the upgrade it goes from
        // 65 to 5 when bought and back to 65 when cancelled.
        using var rig = new BoostRig(price + 5);
        rig.Place(3, 0, -4);
        rig.Settle();
        var raised = new List<int>();
        // The channel records each balance it announces, so a refund paid twice, or paid without
        // telling the listeners, shows up in the list.
        GameBoot.Content!.coinEC.Register(raised.Add);
        rig.Buy(type);
        Assert.Equal(5, rig.Coins);
        // The prompt fades in before its cancel can be reached.
        rig.Host.Step(20);

        if (byKey) rig.Host.PressKey(Key.Escape);
        else rig.Game.Click("BoostCloseButton");
        rig.Host.Step(3);
        Assert.IsType<GamePlayPanel>(rig.Top);
        Assert.Equal(price + 5, rig.Coins);
        Assert.Equal(new[] { 5, price + 5 }, raised);
        // Loading replaces the record in memory with the one on disk, which proves that the refund
        // was saved as well.
        rig.Game.Save.Load();
        Assert.Equal(price + 5, rig.Game.Save.Data.coin);

        // Nothing more is given for a second back press or a later cancel of nothing.
        rig.Host.PressKey(Key.Escape);
        rig.Manager.CancelRunningBoost();
        rig.Host.Step(3);
        rig.Host.PressKey(Key.Escape);
        Assert.Equal(price + 5, rig.Coins);
    }

    [Fact]
    public void A_boost_that_acted_or_came_free_with_the_revive_gives_nothing_back()
    {
        using var rig = new BoostRig(50);
        var piece = rig.Place(3, 0, -4);
        rig.Place(2, 1.5f, -4);
        rig.Settle();
        rig.Buy(BoostType.Hammer);
        rig.Tap(piece);
        rig.Host.Step(3);
        Assert.Equal(0, rig.Coins);
        // The hammer has already acted, so this cancel finds nothing to give back.
        rig.Manager.CancelRunningBoost();

        // Run charges nothing, so the balance of 0 must survive the cancel. A price remembered
        // from the hammer bought before would show here as 50 coins.
        rig.Run(BoostType.Hammer);
        rig.Game.Click("BoostCloseButton");
        rig.Host.Step(3);
        Assert.IsNotType<BoostPanel>(rig.Top);
        Assert.Equal(0, rig.Coins);
    }

    [Fact]
    public void Cancel_button_leaves_the_wait_as_the_end_does()
    {
        using var rig = new BoostRig();
        var piece = rig.Place(3, 0, -4);
        rig.Settle();
        rig.Run(BoostType.Upgrade);
        // The close button can be clicked only after the prompt has faded in.
        rig.Host.Step(20);

        rig.Game.Click("BoostCloseButton");
        rig.Host.Step();
        // The tap was the cancel's alone, not also a tap on the board.
        Assert.False(rig.Host.Log.Contains("Click missed"));
        Assert.False(rig.Clicks.isWaiting);
        Assert.True(rig.Thrower.canThrow);
        Assert.Null(rig.Action<UpgradeBoost>(BoostType.Upgrade).Tour);
        Assert.IsNotType<BoostPanel>(rig.Top);

        rig.Host.RunFor(0.5f);
        // The count is taken just before the tap, so the comparison below sees only new lines.
        // After the cancel a tap on a piece must no longer be handled as a choice, and the level
        // stays at 3.
        int hits = rig.Host.Log.Count("Hit object: ");
        rig.Tap(piece);
        rig.Host.Step();
        Assert.True(piece.IsAlive());
        Assert.Equal(3, piece.CharIndex);
        Assert.Equal(hits, rig.Host.Log.Count("Hit object: "));
    }

    [Fact]
    public void Hand_reaches_a_piece_in_one_second_rests_one_second_and_starts_over()
    {
        using var rig = new BoostRig();
        var piece = rig.Place(4, 1.5f, -3);
        rig.Settle();
        rig.Run(BoostType.Hammer);
        var hand = rig.Prompt!.hand!.RectTransform;
        var start = hand.AnchoredPosition;
        var screen = rig.ScreenOf(piece);

        // The samples fall at about 0.5, 1.1, 1.9 and 2.5 seconds. The hand is half way at 0.5,
        // rests on the piece from 1 to 2, and at 2.5 is half way again in its second pass.
        rig.Host.RunFor(0.5f);
        var midway = hand.AnchoredPosition;
        rig.Host.RunFor(0.6f);
        var arrived = hand.AnchoredPosition;
        // Position is compared with the piece's screen point, while the other checks use
        // AnchoredPosition, which only has to be consistent with itself.
        Assert.True(Vector2.Distance(new Vector2(hand.Position.X, hand.Position.Y), screen) < 1f, "the fingertip is not on the piece");
        rig.Host.RunFor(0.8f);
        Assert.Equal(arrived, hand.AnchoredPosition);
        rig.Host.RunFor(0.6f);
        var again = hand.AnchoredPosition;

        var half = (start + arrived) / 2;
        float span = Vector2.Distance(start, arrived);
        // The tolerance below is 8 percent of the way, which is 8 units for a way of 100. Asking
        // for a longer way keeps that margin usable and rules out a hand that hardly moved.
        Assert.True(span > 100f);
        Assert.True(Vector2.Distance(midway, half) < span * 0.08f, $"at 0.5 s {midway}, expected near {half}");
        Assert.True(Vector2.Distance(again, half) < span * 0.08f, $"at 2.5 s {again}, expected near {half}");
    }

    [Fact]
    public void Second_targeted_boost_takes_over_the_wait_and_stops_the_first_tour()
    {
        using var rig = new BoostRig();
        var piece = rig.Place(2, 0, -4);
        rig.Settle();
        rig.Run(BoostType.Upgrade);
        var upgrade = rig.Action<UpgradeBoost>(BoostType.Upgrade);
        Assert.NotNull(upgrade.Tour);

        rig.Run(BoostType.Hammer);
        // Only one boost can own the wait. Starting the hammer has to stop the upgrade's tour, or
        // two animations would move the same hand.
        Assert.Null(upgrade.Tour);
        Assert.NotNull(rig.Action<HammerBoost>(BoostType.Hammer).Tour);
        Assert.Equal("Choose 1 object to destroy", rig.Prompt!.showTxt!.Value);

        rig.Tap(piece);
        rig.Host.Step();
        Assert.Empty(rig.Game.Pieces);
        // One tap frees the thrower although two boosts had blocked it, so the boost that was
        // replaced leaves no block behind.
        Assert.True(rig.Thrower.canThrow);
        Assert.False(rig.Clicks.isWaiting);
    }

    [Fact]
    public void Dump_shows_the_running_boost_the_wait_and_the_loss_zone()
    {
        using var rig = new BoostRig();
        rig.Place(2, 0, -4);
        rig.Settle();
        rig.Run(BoostType.Hammer);
        // Shake needs no tap, so it runs beside the waiting hammer instead of replacing it. The
        // dump must list both and still report the wait.
        rig.Run(BoostType.Shake);
        var dump = (Dictionary<string, object?>)rig.Manager.DumpState();
        Assert.Equal(new[] { "Hammer", "Shake" }, (List<string>)dump["runningBoosts"]!);
        Assert.Equal(true, dump["selectionWait"]);
        var zone = (Dictionary<string, object?>)dump["lossZone"]!;
        Assert.Equal(true, zone["canLoss"]);
    }

    [Fact]
    public void Tap_that_ends_a_boost_does_not_drop_on_its_release()
    {
        using var rig = new BoostRig();
        var piece = rig.Place(2, 0, -4);
        rig.Settle();
        rig.Run(BoostType.Hammer);
        var screen = rig.ScreenOf(piece);

        rig.Host.PointerDown(screen);
        rig.Host.Step(3);
        // The press has already destroyed the piece and freed the thrower while the pointer is
        // still down. The move and release belong to that same touch, so they must not drop the
        // held piece; a drop would put a piece into the empty board list.
        rig.Host.PointerMove(screen + new Vector2(40, 0));
        rig.Host.Step(3);
        rig.Host.PointerUp();
        rig.Host.Step(3);
        Assert.Empty(rig.Game.Pieces);
        Assert.True(rig.Thrower.canThrow);
    }
}
