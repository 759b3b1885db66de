/*
 * Exercises the dropper from input to released piece: movement limits, dragging, key and touch
 * drops, the wait between drops, and the aim line. The limit tests build a bare dropper and box on
 * a headless host, while the others play the real scene through BoardKit and GameHarness. Drops
 * are observed through the piece count, the "Spawn Obj" log entries and the thrower's canThrow and
 * currentChar. After a drop canThrow stays false and nothing is held until the dropped piece first
 * touches something, so a test wanting a second drop must wait for that.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Board;

public class DropperTests
{
    /// <summary>A dropper over a box from x = -2 to 2, its held point <paramref name="heldOffset"/> to the right of it.</summary>
    static (ThrowCharController Thrower, PlayerController Player) SmallDropper(float heldOffset)
    {
        var box = new SceneObject("Box");
        var walls = box.AddComponent<BoxCollider2D>();
        walls.Size = new Vector2(4, 6);
        walls.IsTrigger = true;

        var dropper = new SceneObject("Dropper");
        dropper.Transform.Position = new Vector3(0, 4, 0);
        // The object stays inactive while its components are added and wired, and is switched on
        // only once the box and the held point are assigned.
        dropper.SetActive(false);
        var charPos = new SceneObject("CharPos", dropper.Transform).Transform;
        charPos.LocalPosition = new Vector3(heldOffset, 0, 0);
        dropper.AddComponent<PlayerInput>().Actions = Controls.Create();
        dropper.AddComponent<UserInput>();
        var player = dropper.AddComponent<PlayerController>();
        player._boundaries = walls;
        player._charThrowTransform = charPos;
        var thrower = dropper.AddComponent<ThrowCharController>();
        thrower.charPos = charPos;
        dropper.SetActive(true);
        return (thrower, player);
    }

    static Prefab HeldOfRadius(float radius) => Prefab.Create<CircleCollider2D>("Held", c =>
    {
        c.Radius = radius;
        c.IsTrigger = true;
    });

    /// <summary>
    /// The limits are the box half-width less the held radius and a margin of 0.02, shifted against
    /// the held offset. For radius 0.3 that is 2 - 0.3 - 0.02 = 1.68; an offset of 0.5 to the right
    /// then moves both limits left by 0.5, giving -2.18 and 1.18, so that the held piece, not the
    /// dropper, fits the box.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, -1.68f, 1.68f)]
    [InlineData(0.5f, 0f, -1.48f, 1.48f)]
    [InlineData(0.3f, 0.5f, -2.18f, 1.18f)]
    public void Move_keys_drive_the_dropper_between_limits_narrowed_by_the_held_width(float radius, float heldOffset, float left, float right)
    {
        using var host = HeadlessHost.ForTest();
        var (thrower, player) = SmallDropper(heldOffset);
        host.Step();
        thrower.SpawnAChar(HeldOfRadius(radius));
        Assert.Equal(radius * 2, thrower.bounds.Width, 4);
        Assert.Equal(left, player.leftBound, 4);
        Assert.Equal(right, player.rightBound, 4);

        host.InputDevice.SetKey(Key.Right, true);
        // Two seconds of holding the key is ample to reach the limit, so the position compared is
        // the clamped one and not a point on the way.
        host.RunFor(2f);
        host.InputDevice.SetKey(Key.Right, false);
        Assert.Equal(right, thrower.Transform.Position.X, 4);
        host.InputDevice.SetKey(Key.A, true);
        host.RunFor(2f);
        host.InputDevice.SetKey(Key.A, false);
        Assert.Equal(left, thrower.Transform.Position.X, 4);
    }

    [Fact]
    public void A_new_held_character_narrows_the_limits_afresh_from_the_box()
    {
        using var host = HeadlessHost.ForTest();
        var (thrower, player) = SmallDropper(0);
        host.Step();
        // Radius 0.8 alone would give limits of 1.18 either side. If the second character narrowed
        // those instead of the box, the result would be 1.18 - 0.32 = 0.86 and not 1.68.
        thrower.SpawnAChar(HeldOfRadius(0.8f));
        Object.Destroy(thrower.currentChar!);
        thrower.SpawnAChar(HeldOfRadius(0.3f));
        Assert.Equal(-1.68f, player.leftBound, 4);
        Assert.Equal(1.68f, player.rightBound, 4);
    }

    [Fact]
    public void Dragging_moves_the_dropper_under_the_finger_and_lifting_drops_there()
    {
        using var game = BoardKit.Playing();
        int before = game.Pieces.Count;
        // BoardKit.OverBoard turns a world x into a pointer position, so 1.1 can be compared
        // directly with the dropper's world position afterwards.
        var x = BoardKit.OverBoard(1.1f);
        game.Host.PointerDown(BoardKit.OverBoard(0));
        game.Host.Step();
        game.Host.PointerMove(x);
        game.Host.Step(2);
        Assert.True(UserInput.IsDragging);
        Assert.Equal(1.1f, BoardKit.Thrower.Transform.Position.X, 2);
        // Dragging only aims: the piece count must not change until the finger lifts.
        Assert.Equal(before, game.Pieces.Count);

        game.Host.PointerUp();
        game.Host.Step();
        Assert.Equal(before + 1, game.Pieces.Count);
        Assert.Equal(1.1f, game.Pieces[^1].Transform.Position.X, 1);
        Assert.False(BoardKit.Thrower.canThrow);
        Assert.False(BoardKit.Thrower.currentChar.IsAlive());
        // This counts the whole log, not a difference. One drop adds one entry, so
        // BoardKit.Playing must already have left one behind.
        Assert.Equal(2, game.Host.Log.Count("Spawn Obj"));
    }

    [Theory]
    [InlineData(-40f)]
    [InlineData(40f)]
    public void Dragging_beyond_the_box_pins_the_dropper_at_the_limit_and_drops_there(float worldX)
    {
        using var game = BoardKit.Playing();
        var player = BoardKit.Thrower.playerController!;
        // The limits are read from the running player because they depend on the width of the
        // character held at that moment.
        float limit = worldX < 0 ? player.leftBound : player.rightBound;
        game.Host.Drag(BoardKit.OverBoard(0), BoardKit.OverBoard(worldX), frames: 4);
        Assert.Equal(limit, BoardKit.Thrower.Transform.Position.X, 4);
        var dropped = game.Pieces[^1];
        // Compared to one decimal only, as the released piece is already a physics body, while the
        // dropper itself must sit on the limit to four.
        Assert.Equal(limit, dropped.Transform.Position.X, 1);
        Assert.True(MathF.Abs(dropped.Transform.Position.X) < PlayScene.InnerHalfWidth);
    }

    [Fact]
    public void Sliding_a_dragging_finger_onto_a_button_drops_at_once_and_clicks_nothing()
    {
        using var game = BoardKit.Playing();
        int before = game.Pieces.Count;
        game.Host.PointerDown(BoardKit.OverBoard(0.5f));
        game.Host.Step(2);
        // The finger is still down here. Reaching the button ends the drag and releases the piece
        // without waiting for the lift.
        game.Host.PointerMove(BoardKit.CentreOf("AddCoinButton"));
        game.Host.Step();
        Assert.Equal(before + 1, game.Pieces.Count);
        Assert.False(UserInput.IsDragging);

        // Lifting over the button must neither drop a second piece nor count as a click, so the
        // piece count holds and the game panel is still on top.
        game.Host.PointerUp();
        game.Host.Step(2);
        Assert.Equal(before + 1, game.Pieces.Count);
        Assert.IsType<GamePlayPanel>(game.Hud.GetTopPopup());
    }

    [Fact]
    public void A_touch_that_stays_on_a_button_never_drags_nor_drops()
    {
        using var game = BoardKit.Playing();
        int before = game.Pieces.Count;
        // The press begins on the button, unlike the sliding case, so no drag starts and the lift
        // has nothing to release.
        game.Host.PointerDown(BoardKit.CentreOf("WatchAdButton"));
        game.Host.Step(3);
        Assert.False(UserInput.IsDragging);
        game.Host.PointerUp();
        game.Host.Step();
        Assert.Equal(before, game.Pieces.Count);
        Assert.True(BoardKit.Thrower.canThrow);
    }

    [Fact]
    public void No_second_drop_before_the_dropped_character_first_touches_something()
    {
        using var game = BoardKit.Playing();
        int before = game.Pieces.Count;
        int spawns = game.Host.Log.Count("Spawn Obj");
        // Three attempts follow one another, two by pointer and one by key, and only the first may
        // spawn. The other two meet a thrower that holds nothing and has canThrow false.
        game.DropAt(BoardKit.ScreenXOf(-1.5f));
        game.DropAt(BoardKit.ScreenXOf(1.5f));
        game.Host.PressKey(Key.Space);
        Assert.Equal(before + 1, game.Pieces.Count);
        Assert.Equal(spawns + 1, game.Host.Log.Count("Spawn Obj"));
        Assert.Null(BoardKit.Thrower.currentChar);

        // The first contact sets canThrow again; the five seconds only bound the wait for the
        // fall.
        Assert.True(game.Host.RunUntil(() => BoardKit.Thrower.canThrow, 5f));
        game.Host.PressKey(Key.Space);
        Assert.Equal(before + 2, game.Pieces.Count);
    }

    [Fact]
    public void Keys_neither_move_nor_drop_while_a_panel_lies_over_the_board()
    {
        using var game = BoardKit.Playing();
        int before = game.Pieces.Count;
        float x = BoardKit.Thrower.Transform.Position.X;
        // Any panel on top of the game panel will do here; this one is simply shown by the test
        // without a loss having occurred.
        game.Hud.Show<LastChangePanel>();
        game.Host.PressKey(Key.Space);
        game.Host.InputDevice.SetKey(Key.Right, true);
        game.Host.RunFor(0.5f);
        game.Host.InputDevice.SetKey(Key.Right, false);
        Assert.Equal(before, game.Pieces.Count);
        Assert.Equal(x, BoardKit.Thrower.Transform.Position.X);

        game.Hud.Hide<LastChangePanel>();
        // Thirty frames let the panel finish closing before the key is tried again, proving that
        // the block came from the panel and not from the thrower's state.
        game.Host.Step(30);
        game.Host.PressKey(Key.Space);
        Assert.Equal(before + 1, game.Pieces.Count);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Only_level_zero_drops_play_their_own_clip_besides_Drop(int level, bool ownClip)
    {
        using var game = BoardKit.Playing();
        BoardKit.Hold(level);
        // The clip name comes from the theme data, so the test holds for whichever sound the level
        // is given. Both counts are taken before the throw because earlier sounds may already be
        // recorded.
        string clip = BoardKit.Selector.GetCharDataIndex(level)!.sound!.clip!.Name;
        int drops = game.Host.Recorder.Count("Drop");
        int own = game.Host.Recorder.Count(clip);
        BoardKit.Thrower.LogicSpawnObj();
        Assert.Equal(drops + 1, game.Host.Recorder.Count("Drop"));
        Assert.Equal(own + (ownClip ? 1 : 0), game.Host.Recorder.Count(clip));
        Assert.Equal(level, game.Pieces[^1].CharIndex);
    }

    [Fact]
    public void A_level_missing_from_the_theme_logs_its_index_and_keeps_the_held_character()
    {
        using var game = BoardKit.Playing();
        BoardKit.Hold(7);
        var full = BoardKit.Selector.currentTheme!;
        // GetRange(0, 7) keeps indices 0 to 6, so the held level 7 is the first one missing. The
        // theme is swapped after the character is held, which leaves a valid held object whose
        // data can no longer be found.
        var shortTheme = new ThemeData("Short") { themeName = full.themeName, characters = full.characters.GetRange(0, 7) };
        BoardKit.Selector.currentTheme = shortTheme;
        var held = BoardKit.Thrower.currentChar;
        int before = game.Pieces.Count;

        game.Host.PressKey(Key.Space);
        Assert.True(game.Host.Log.Contains("Prefab or CharData is null! Index = 7", LogLevel.Error));
        // The failed throw must leave everything as it was: same held object, still alive, still
        // throwable. Otherwise the player would be left with an empty dropper and no falling piece
        // to ready the next one.
        Assert.Same(held, BoardKit.Thrower.currentChar);
        Assert.True(held.IsAlive());
        Assert.True(BoardKit.Thrower.canThrow);
        Assert.Equal(before, game.Pieces.Count);
    }

    [Fact]
    public void A_throw_with_nothing_held_does_nothing()
    {
        using var game = BoardKit.Playing();
        Object.Destroy(BoardKit.Thrower.currentChar!);
        // One step lets the destruction take effect before the throw is tried.
        game.Host.Step();
        int spawns = game.Host.Log.Count("Spawn Obj");
        BoardKit.Thrower.LogicSpawnObj();
        Assert.Equal(spawns, game.Host.Log.Count("Spawn Obj"));
        // canThrow must stay true, since with no piece released no first contact would come to set
        // it again.
        Assert.True(BoardKit.Thrower.canThrow);
    }

    [Fact]
    public void The_aim_line_runs_from_the_held_point_to_the_floor_and_its_dashes_scroll()
    {
        using var game = BoardKit.Playing();
        var aim = SceneObject.FindFirst<AimLineController>()!;
        var line = aim.lineRenderer!;
        game.Host.Drag(BoardKit.OverBoard(0), BoardKit.OverBoard(-1f), frames: 3);
        game.Host.Step();
        // Point 0 is the held point and point 1 lies straight below it, sharing its x and ending
        // at the floor's top.
        Assert.Equal(aim.charPos!.Position, line.GetPosition(0));
        Assert.Equal(aim.charPos.Position.X, line.GetPosition(1).X, 4);
        Assert.Equal(PlayScene.FloorTop, line.GetPosition(1).Y, 4);
        float before = aim.lineMaterial!.MainTextureOffset.X;
        game.Host.RunFor(0.5f);
        // The texture offset advances by scrollSpeed per second, so half a second adds half of it.
        Assert.Equal(before + 0.5f * aim.scrollSpeed, aim.lineMaterial.MainTextureOffset.X, 2);
        // The scrolled material must be the very instance the line draws with, or the dashes would
        // stand still on screen.
        Assert.Same(aim.lineMaterial, line.Material);
    }
}
