namespace MergeDrop.Engine.Tests;

/// <summary>What lets a run be stepped again exactly: ticked frame deltas, paced frames, withheld input, a fresh physics world per scene.</summary>
public class RepeatableRunTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The carried rest may be negative. In the last row the first 1/120 s already gives a full
    /// tick, 1/120 s too much, so the second frame gives none. In the second row 0.0170 + 0.0163
    /// falls just short of two ticks, yet two are given.
    /// </summary>
    public static TheoryData<float[], float[]> TickedDeltas => new()
    {
        // A steady display, one with jitter, a slow frame, and one twice as fast: whole ticks, the rest carried.
        { new[] { 1 / 60f, 1 / 60f }, new[] { 1 / 60f, 1 / 60f } },
        { new[] { 0.0170f, 0.0163f, 0.0168f }, new[] { 1 / 60f, 1 / 60f, 1 / 60f } },
        { new[] { 0.05f, 1 / 60f }, new[] { 3 / 60f, 1 / 60f } },
        { new[] { 1 / 120f, 1 / 120f, 1 / 120f, 1 / 120f }, new[] { 1 / 60f, 0f, 1 / 60f, 0f } },
    };

    [Theory]
    [MemberData(nameof(TickedDeltas))]
    public void The_tick_pacer_gives_each_frame_whole_ticks_and_carries_the_rest(float[] real, float[] expected)
    {
        var pacer = new TickPacer();
        var planned = new float[IFramePacer.MaxFrames];
        // One pacer takes the deltas in order, because each plan depends on the rest carried from
        // the one before.
        var got = real.Select(d => { Assert.Equal(1, pacer.Plan(d, planned)); return planned[0]; }).ToArray();
        Assert.Equal(expected, got, new ToleranceComparer(1e-6f));
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values that count as equal within the tolerance must share a hash, so all of them get
        /// the same one.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    sealed class ThreeFrames : IFramePacer
    {
        public int Plan(float realDelta, Span<float> deltas)
        {
            // The deltas add up to 0.03 whatever the real time was, and the zero one must still
            // count as a frame.
            deltas[0] = 0.01f;
            deltas[1] = 0f;
            deltas[2] = 0.02f;
            return 3;
        }
    }

    sealed class CountingRenderer : IRenderer
    {
        public int Frames;
        public void Render(EngineHost host) => Frames++;
    }

    [Fact]
    public void A_display_frame_runs_the_frames_its_pacer_plans_and_draws_once()
    {
        var renderer = new CountingRenderer();
        host.Renderer = renderer;
        host.Pacer = new ThreeFrames();
        int frames = host.FrameCount;
        float time = host.UnscaledTime;
        host.Advance(1 / 60f);
        Assert.Equal(frames + 3, host.FrameCount);
        // Time follows the planned deltas, not the 1/60 s passed to Advance.
        Assert.Equal(time + 0.03f, host.UnscaledTime, 5);
        Assert.Equal(1, renderer.Frames);
    }

    sealed class Withheld : IInputSource
    {
        public void Read(RawInputState state)
        {
            state.PointerDown = false;
            state.KeysDown.Clear();
        }
    }

    [Fact]
    public void While_input_is_withheld_the_game_reads_nothing_and_the_devices_still_tell()
    {
        host.InputDevice.SetKey(Key.Space, true);
        host.PointerDown(new Vector2(10, 20));
        host.InputOverride = new Withheld();
        host.Step();
        Assert.False(Keyboard.IsPressed(Key.Space));
        Assert.False(Touchscreen.PrimaryTouchPressed);
        Assert.Contains(Key.Space, host.DeviceInput.KeysDown);
        Assert.True(host.DeviceInput.PointerDown);
        // No key is set again here: the device has kept its state all along, so the game sees the
        // key on the next step.
        host.InputOverride = null;
        host.Step();
        Assert.True(Keyboard.IsPressed(Key.Space));
    }

    [Fact]
    public void Every_click_reaches_the_host_before_the_buttons_listeners()
    {
        var order = new List<string>();
        var button = SceneObject.CreateUI("Ok").AddComponent<Button>();
        button.OnClick.AddListener(() => order.Add("listener"));
        // Subscribed after the listener but must still run first, so the order cannot come from
        // the order of subscription.
        host.ButtonClicked += b => order.Add("host:" + b.Name);
        button.Click();
        Assert.Equal(new[] { "host:Ok", "listener" }, order);
    }

    /// <summary>A pile dropped into a scene of its own; the positions after two seconds.</summary>
    static List<Vector2> Pile(HeadlessHost host)
    {
        var balls = new List<Rigidbody2D>();
        SceneManager.Register(1, "Pile", _ =>
        {
            PhysicsScene.Floor();
            // Four columns with a small sideways shift per ball, so the pile topples instead of
            // stacking. For i = 5 the ball starts at x = 0.9 - 1.3 + 0.05 = -0.35 and y = 5, with
            // radius 0.5.
            for (int i = 0; i < 12; i++) balls.Add(PhysicsScene.Ball(new Vector2((i % 4) * 0.9f - 1.3f + i * 0.01f, 1 + i * 0.8f), 0.4f + (i % 3) * 0.05f));
        });
        host.LoadScene(1);
        host.RunFor(2f);
        return balls.Select(b => new Vector2(b.Transform.Position.X, b.Transform.Position.Y)).ToList();
    }

    [Fact]
    public void A_scene_plays_out_the_same_whatever_bodies_came_and_went_before_it()
    {
        SceneManager.Register(0, "Other", _ =>
        {
            PhysicsScene.Floor();
            for (int i = 0; i < 30; i++) PhysicsScene.Ball(new Vector2(i * 0.3f - 4, 2 + i), 0.3f);
        });
        var first = Pile(host);
        host.LoadScene(0);
        host.RunFor(1f);
        // Registers and plays the pile again after 30 other balls came and went. The positions
        // must match exactly, so state left over in the physics would show.
        Assert.Equal(first, Pile(host));
    }
}
