/*
 * Drives boosts by keyboard and gamepad instead of by pointer. In play a key buys its boost; while
 * Hammer or Upgrade waits for a target, keys move a focus between pieces and confirm one. The
 * tests read that focus from the PanelNavigator on the HUD and the waiting state from the click
 * handler. Input is sent frame by frame, and pieces are mostly left floating so that the
 * directions between them stay fixed.
 */
namespace MergeDrop.Game.Tests.Boosts;

public class BoostKeyTests
{
    static PanelNavigator Navigator(BoostRig rig) => rig.Game.Hud.GetComponent<PanelNavigator>()!;

    /// <summary>
    /// Null while no piece is focused, which is the state when the wait begins and again after the
    /// mouse moves.
    /// </summary>
    static CharInfo? FocusedPiece(BoostRig rig) => Navigator(rig).FocusedPiece;

    /// <summary>
    /// Uses one frame with the button down and one with it up, so that a following press of the
    /// same button counts as a new one.
    /// </summary>
    static void Press(BoostRig rig, GamepadButton button)
    {
        rig.Host.InputDevice.SetButton(button, true);
        rig.Host.Step();
        rig.Host.InputDevice.SetButton(button, false);
        rig.Host.Step();
    }

    /// <summary>Four floating pieces of different levels: one high in the middle, three in a row below it.</summary>
    static (CharInfo top, CharInfo left, CharInfo middle, CharInfo right) Fixture(BoostRig rig)
    {
        // Left, middle and right share a row at y = -3.5 and top stands above middle, so each
        // arrow key has one clear answer. Floating keeps the layout still while the keys are
        // tried.
        var top = rig.Place(4, 0, -0.5f, floating: true);
        var left = rig.Place(2, -2, -3.5f, floating: true);
        var middle = rig.Place(3, 0, -3.5f, floating: true);
        var right = rig.Place(5, 2, -3.5f, floating: true);
        rig.Host.Step(5);
        return (top, left, middle, right);
    }

    [Theory]
    [InlineData(BoostType.Hammer, Key.Digit1, null)]
    [InlineData(BoostType.Shake, Key.Digit2, null)]
    [InlineData(BoostType.Smallest, Key.Digit3, null)]
    [InlineData(BoostType.Upgrade, Key.Digit4, null)]
    [InlineData(BoostType.Hammer, Key.None, GamepadButton.West)]
    [InlineData(BoostType.Shake, Key.None, GamepadButton.North)]
    [InlineData(BoostType.Smallest, Key.None, GamepadButton.LeftShoulder)]
    [InlineData(BoostType.Upgrade, Key.None, GamepadButton.RightShoulder)]
    public void In_play_a_boost_key_buys_its_boost_once_as_its_button_would_and_drops_nothing(BoostType type, Key key, GamepadButton? pad)
    {
        // 500 coins cover the price of whichever boost the case buys, so a refusal cannot hide a
        // wrong key.
        using var rig = new BoostRig(500);
        rig.Place(2, 0, -4.5f);
        rig.Settle();
        var held = rig.Thrower.currentChar;
        // Forgets sounds from the setup, so that any "Drop" counted later comes from the key under
        // test.
        rig.Host.Recorder.Played.Clear();

        if (pad is { } button) Press(rig, button);
        else rig.Host.PressKey(key);
        rig.Host.Step(3);

        Assert.Equal(500 - (int)rig.Asset(type).cost, rig.Coins);
        Assert.Equal(1, rig.Host.Log.Count("Boost selected: "));
        // Together with the total above this shows that the one selection was of the expected type
        // and that no other boost was started.
        Assert.Equal(1, rig.Host.Log.Count("Boost selected: " + type));
        Assert.Equal(0, rig.Host.Recorder.Count("Drop"));
        Assert.Same(held, rig.Thrower.currentChar);
        // Hammer and Upgrade wait for the player to pick a piece; Shake and Smallest act at once.
        Assert.Equal(type is BoostType.Hammer or BoostType.Upgrade, rig.Clicks.isWaiting);
    }

    [Fact]
    public void Without_the_coins_a_boost_key_shows_the_notice_as_the_button_does()
    {
        // 10 coins are below the hammer's price, so the key must end in the same notice as a click
        // and leave the balance alone.
        using var rig = new BoostRig(10);
        rig.Host.PressKey(Key.Digit1);
        Assert.Equal(10, rig.Coins);
        Assert.Equal("Not enough money", (rig.Top as NotifPanel)?.infoTxt!.Value);
        Assert.False(rig.Host.Log.Contains("Boost selected: "));
    }

    [Fact]
    public void During_the_hammer_wait_the_first_key_shows_the_top_piece_arrows_move_and_space_smashes_that_one()
    {
        using var rig = new BoostRig();
        var (top, left, middle, right) = Fixture(rig);
        rig.Run(BoostType.Hammer);
        rig.Host.Step(2);
        var highlight = Navigator(rig).highlight!;
        Assert.Null(FocusedPiece(rig));

        // The first key only brings up the focus, on the highest piece. It neither moves down to
        // the middle piece nor smashes anything, so the count stays at four.
        rig.Host.PressKey(Key.Down);
        Assert.Same(top, FocusedPiece(rig));
        Assert.Same(top, highlight.TargetPiece);
        Assert.Null(Navigator(rig).Focused);
        // The ring points now; the touring hand would point elsewhere.
        Assert.False(rig.Prompt!.hand!.ActiveSelf);
        Assert.Equal(4, rig.Game.Pieces.Count);
        Assert.True(rig.Clicks.isWaiting);

        // Each step starts from the piece reached before: top, left, middle, right, top, middle.
        // Arrows and letter keys are mixed to show that both steer the same focus, which ends on
        // the middle piece.
        var moves = new[] { (Key.Left, left), (Key.D, middle), (Key.Right, right), (Key.Up, top), (Key.S, middle) };
        foreach (var (key, expected) in moves)
        {
            rig.Host.PressKey(key);
            Assert.Same(expected, FocusedPiece(rig));
        }
        int hits = rig.Host.Log.Count("Hit object: ");
        rig.Host.Recorder.Played.Clear();

        rig.Host.PressKey(Key.Space);
        rig.Host.Step(2);
        Assert.False(middle.IsAlive());
        Assert.True(top.IsAlive() && left.IsAlive() && right.IsAlive());
        Assert.Equal(3, rig.Game.Pieces.Count);
        Assert.Equal(hits + 1, rig.Host.Log.Count("Hit object: " + middle.Name));
        Assert.True(rig.Host.Log.Contains("Hammer: Đã đập mảnh."));
        Assert.False(rig.Clicks.isWaiting);
        Assert.True(rig.Thrower.canThrow);
        Assert.IsType<GamePlayPanel>(rig.Top);
        // Space is also the drop key in play. The press that confirms the target must not reach
        // the dropper as well.
        Assert.Equal(0, rig.Host.Recorder.Count("Drop"));
        Assert.False(highlight.IsShown);
    }

    [Fact]
    public void Upgrade_by_pad_upgrades_the_chosen_piece_in_place()
    {
        using var rig = new BoostRig();
        var (top, left, middle, right) = Fixture(rig);
        var where = left.Transform.Position;
        rig.Run(BoostType.Upgrade);
        rig.Host.Step(2);

        // Any direction counts as the first key, so DpadRight shows the top piece instead of going
        // right. DpadLeft then moves from top to left, and South confirms it.
        Press(rig, GamepadButton.DpadRight);
        Assert.Same(top, FocusedPiece(rig));
        Press(rig, GamepadButton.DpadLeft);
        Press(rig, GamepadButton.South);
        rig.Host.Step(2);

        Assert.False(left.IsAlive());
        // The upgrade replaces the piece with a new object, so the result is found by leaving out
        // the three untouched ones; level 2 becomes 3.
        var made = rig.Game.Pieces.Single(p => p != top && p != middle && p != right);
        Assert.Equal(3, made.CharIndex);
        // Made where the old one floated; the new one has gravity and has begun to fall.
        Assert.True(Vector3.Distance(where, made.Transform.Position) < 0.1f);
        Assert.False(rig.Clicks.isWaiting);
        Assert.IsNotType<BoostPanel>(rig.Top);
    }

    [Fact]
    public void While_choosing_the_mouse_hides_the_focus_escape_cancels_and_the_focus_follows_a_falling_piece()
    {
        using var rig = new BoostRig();
        // Not floating, so it falls from y = 0 while the boost waits and gives the ring something
        // to follow.
        var piece = rig.Place(3, 1, 0);
        rig.Run(BoostType.Hammer);
        rig.Host.Step(2);
        var ring = Navigator(rig).highlight!.roundRing!.RectTransform;

        // A confirming key also only shows the focus when none is visible, so the piece survives
        // and the wait goes on.
        rig.Host.PressKey(Key.Enter);
        Assert.Same(piece, FocusedPiece(rig));
        Assert.True(rig.Clicks.isWaiting);
        float startY = piece.Transform.Position.Y;
        rig.Host.RunFor(1.5f);
        Assert.True(piece.Transform.Position.Y < startY - 2f, "the piece did not fall");
        // Compared in screen units, because the ring belongs to the HUD and the piece to the
        // world.
        Assert.True(Vector2.Distance(ring.WorldRect.Center, PieceNavigation.ScreenCentre(piece)) < 2f, "the ring did not follow the piece");

        // Moving the pointer hands control back to the mouse: focus and ring disappear and the
        // guiding hand returns.
        rig.Host.PointerMove(new Vector2(10, 10));
        rig.Host.Step();
        Assert.Null(FocusedPiece(rig));
        Assert.False(Navigator(rig).highlight!.IsShown);
        Assert.True(rig.Prompt!.hand!.ActiveSelf);

        // Cancelling ends the wait without touching the piece, closes the prompt and frees the
        // dropper.
        rig.Host.PressKey(Key.Escape);
        Assert.False(rig.Clicks.isWaiting);
        Assert.True(piece.IsAlive());
        Assert.IsNotType<BoostPanel>(rig.Top);
        Assert.True(rig.Thrower.canThrow);
    }

    [Fact]
    public void The_revives_hammer_is_completed_by_keys()
    {
        using var rig = new BoostRig();
        // The revive is paid for by a rewarded ad; this back-end answers at once that the reward
        // was earned.
        rig.InstallAds(answer: true);
        // Floating at y = 3.2 the piece cannot drop out of the way, so the round is lost after a
        // few seconds.
        var piece = rig.Place(3, 0, 3.2f, floating: true);
        Assert.True(rig.Host.RunUntil(() => rig.Top is LastChangePanel, 6f), "the round was not lost");

        rig.Host.PressKey(Key.Down);
        Assert.Equal("ReviveButton", Navigator(rig).Focused?.Name);
        rig.Host.PressKey(Key.Enter);
        Assert.IsType<BoostPanel>(rig.Top);
        // The focus was on screen already: it goes straight to the piece.
        Assert.Same(piece, FocusedPiece(rig));

        // This Enter smashes at once, unlike the first key of a normal hammer wait, because the
        // focus already sits on the piece.
        rig.Host.PressKey(Key.Enter);
        rig.Host.Step();
        Assert.False(piece.IsAlive());
        // Loss detection has to be on again once the hammer is used, or the revived round could
        // not end.
        Assert.True(rig.Zone.canLoss);
        Assert.IsType<GamePlayPanel>(rig.Top);
    }
}
