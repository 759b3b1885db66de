namespace MergeDrop.Engine;

/// <summary>
/// Owns all engine state of one run and steps the frame loop. Static facades (Time, Physics2D,
/// SceneManager, Input, Random) read <see cref="Current"/>; a process runs one host at a time and a
/// new host starts clean (<see cref="Created"/> lets the game clear its own statics).
/// </summary>
public class EngineHost : IDisposable
{
    static EngineHost? current;

    /// <summary>Raised when a host is created, before anything runs on it: the reset hook for game statics.</summary>
    public static event Action? Created;

    public static EngineHost? Current => current;

    internal static EngineHost Require() =>
        current ?? throw new InvalidOperationException("No engine host is running.");

    internal readonly TimeState TimeState = new();
    internal readonly World World;
    internal readonly SceneRegistry Scenes;
    internal readonly CoroutineRunner Coroutines;
    internal readonly InvokeRunner Invokes;
    internal readonly GameSynchronizationContext MainContext;
    internal readonly PhysicsWorld Physics;
    internal readonly TweenRunner Tweens;
    internal readonly InputSystem InputSystem;
    internal readonly AudioSystem AudioSystem;
    internal System.Random RandomSource;
    internal readonly List<Camera> Cameras = new();
    internal readonly List<Canvas> Canvases = new();
    bool quitDelivered;
    bool disposed;

    public EngineHost(HostOptions options, IInputSource input, IAudioDevice audio, IRenderer? renderer = null)
    {
        current?.Dispose();
        current = this;
        Options = options;
        DataPath = DataPaths.Resolve(options.DataPath, options.ApplicationName);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        RandomSource = new System.Random(options.Seed);
        Log = new Logger(() => TimeState.UnscaledTime) { Capture = options.CaptureLog, Console = options.ConsoleLog };
        if (options.LogFile) Log.OpenFile(DataPath);
        Input = input;
        Renderer = renderer;
        World = new World(this);
        Scenes = new SceneRegistry(this);
        Coroutines = new CoroutineRunner(this);
        Invokes = new InvokeRunner(this);
        MainContext = new GameSynchronizationContext(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        InputSystem = new InputSystem(this);
        AudioSystem = new AudioSystem(audio);
        Files = new FileWriteQueue(options.BackgroundWrites);
        Prefs = new PreferenceStore(DataPath, Files);
        Created?.Invoke();
    }

    public HostOptions Options { get; }
    public string DataPath { get; }
    public Logger Log { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>The writer of saves and preferences; flushed when the host is disposed.</summary>
    public FileWriteQueue Files { get; }
    public IInputSource Input { get; }
    public IRenderer? Renderer { get; set; }
    public IAudioDevice Audio => AudioSystem.Device;

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public float ScreenDpi { get; set; } = 96f;
    public Rect? SafeArea { get; set; }

    /// <summary>Art for the bars a window host leaves beside content of another shape; black without.</summary>
    public Texture2D? LetterboxArt { get; set; }
    public int TargetFrameRate { get; set; } = -1;
    /// <summary>Whether the window should fill its monitor; a window host applies it before each frame.</summary>
    public bool FullScreen { get; set; }
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public bool Paused { get; private set; }
    public bool QuitRequested { get; private set; }

    public int FrameCount => TimeState.FrameCount;

    /// <summary>
    /// Seconds the host has run, as its loop sees them: the unscaled time of its frames, except that
    /// under a <see cref="Pacer"/> each display frame counts its real delta (clamped like a frame's),
    /// however many frames it ran or if it held the game still. Scripts and quit timers go by it.
    /// </summary>
    public float HostTime { get; private set; }

    bool pacing;

    /// <summary>True while <see cref="Frame"/> runs; code called between frames acts before the next one.</summary>
    public bool InFrame { get; private set; }
    public float UnscaledTime => TimeState.UnscaledTime;

    /// <summary>
    /// While set, the game reads its input from here instead of the devices (a playback feeds its own);
    /// <see cref="DeviceInput"/> still tells what the devices reported.
    /// </summary>
    public IInputSource? InputOverride { get; set; }

    /// <summary>The devices' state of this frame, whatever <see cref="InputOverride"/> holds.</summary>
    public RawInputState DeviceInput => InputSystem.Devices;

    /// <summary>How <see cref="Advance"/> spends a display frame; none runs one frame of the real delta.</summary>
    public IFramePacer? Pacer { get; set; }

    /// <summary>Raised for every button click, just before its listeners run (observers such as a recorder).</summary>
    public event Action<Button>? ButtonClicked;

    internal void NotifyButtonClicked(Button button) => ButtonClicked?.Invoke(button);

    readonly float[] plannedDeltas = new float[IFramePacer.MaxFrames];

    /// <summary>
    /// One display frame of <paramref name="realDelta"/> seconds: the frames the <see cref="Pacer"/> plans
    /// (at least one), drawn once, after the last of them.
    /// </summary>
    public void Advance(float realDelta)
    {
        if (Pacer == null)
        {
            Frame(realDelta);
            return;
        }
        int count = Math.Clamp(Pacer.Plan(realDelta, plannedDeltas), 1, plannedDeltas.Length);
        pacing = true;
        try
        {
            for (int i = 0; i < count; i++) Frame(plannedDeltas[i], render: i == count - 1);
        }
        finally { pacing = false; }
        HostTime += Math.Clamp(realDelta, 0f, TimeState.MaximumDeltaTime);
    }

    /// <summary>Raised after step 7 (LateUpdate), before rendering: for drivers such as a script runner.</summary>
    public event Action? AfterLateUpdate;

    /// <summary>Raised when the host is disposed, before its state is torn down: owners of outside resources release them.</summary>
    public event Action? Disposing;

    /// <summary>Raised at the very end of a frame.</summary>
    public event Action? FrameEnded;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>One frame of the loop, in the documented order; <paramref name="render"/> false skips step 8.</summary>
    public void Frame(float unscaledDelta, bool render = true)
    {
        if (disposed) throw new ObjectDisposedException(nameof(EngineHost));
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainContext);
        MainContext.BindToCurrentThread();
        InFrame = true;
        try
        {
            // 1. Input
            InputSystem.BeginFrame();
            // 2. Time
            TimeState.Advance(unscaledDelta);
            if (!pacing) HostTime += TimeState.UnscaledDeltaTime;
            // 3. Fixed steps
            RunFixedSteps();
            // 4. Start, then Update
            World.RunStarts();
            World.RunUpdate();
            // 5. Coroutines, Invoke timers, main-thread continuations
            Coroutines.Tick();
            Invokes.Tick();
            MainContext.Pump();
            // 6. Tweens
            Tweens.Update(TimeState.DeltaTime, TimeState.UnscaledDeltaTime);
            // 7. LateUpdate
            World.RunLateUpdate();
            AfterLateUpdate?.Invoke();
            // 8. Render
            if (render) Renderer?.Render(this);
            // 9. End of frame: waits, deferred destroys, pending scene load
            Coroutines.TickEndOfFrame();
            World.ProcessDestroys();
            Scenes.ProcessPendingLoad();
            // What a new scene destroyed while it was built goes before the next frame.
            World.ProcessDestroys();
            Physics.AttachPending();
            AudioSystem.Update();
            if (QuitRequested) DeliverQuit();
            FrameEnded?.Invoke();
            Log.Flush();
        }
        finally
        {
            InFrame = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    void RunFixedSteps()
    {
        var t = TimeState;
        if (t.TimeScale <= 0f) { t.FixedAccumulator = 0; return; }
        while (t.FixedAccumulator >= t.FixedDeltaTime - 1e-6f)
        {
            t.FixedAccumulator -= t.FixedDeltaTime;
            t.InFixedStep = true;
            t.FixedTime += t.FixedDeltaTime;
            try
            {
                World.RunFixedUpdate();
                Physics.Step(t.FixedDeltaTime);
            }
            finally { t.InFixedStep = false; }
            Physics.DeliverCallbacks();
            Coroutines.NoteFixedStep();
        }
    }

    /// <summary>Runs a scene load at once (for start-up; in play, use SceneManager).</summary>
    public void LoadScene(int buildIndex) => WithContext(buildIndex, static (host, index) => host.Scenes.Load(index));

    /// <summary>Delivers OnApplicationPause to every enabled behaviour that listens; repeated states are ignored.</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        WithContext(paused, static (host, p) => host.World.DeliverPause(p));
        if (paused) Prefs.Save();
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>What the process returns once the host has quit (0 unless the game says otherwise).</summary>
    public int ExitCode { get; set; }

    /// <summary>Delivers OnApplicationQuit once and saves the preferences.</summary>
    public void DeliverQuit()
    {
        if (quitDelivered) return;
        quitDelivered = true;
        QuitRequested = true;
        WithContext(0, static (host, _) => host.World.DeliverQuit());
        Prefs.Save();
    }

    /// <summary>Runs game code outside a frame on the game-thread context (no capture: callers pass their state).</summary>
    void WithContext<T>(T state, Action<EngineHost, T> action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainContext);
        try { action(this, state); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    public virtual void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try { Disposing?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
        Prefs.Save();
        // What the game last saved reaches the disk before the process ends.
        if (!Files.Close(TimeSpan.FromSeconds(5))) Debug.LogError("Some saves were still being written when the game closed.");
        Prefs.Review();
        Physics.Dispose();
        AudioSystem.Dispose();
        Log.Dispose();
        if (current == this) current = null;
    }
}
