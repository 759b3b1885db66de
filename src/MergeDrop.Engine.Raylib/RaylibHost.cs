using System.Globalization;

namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// The desktop host: a resizable native window whose portrait content keeps its aspect ratio
/// (bars fill the rest), drawn by <see cref="RaylibRenderer"/>, with mouse, keyboard, gamepad and
/// sound. <see cref="Run"/> owns the loop until the game quits or the window closes. F11 toggles
/// fullscreen, F12 saves a screenshot into the data folder. Minimising or losing focus pauses.
/// </summary>
public sealed unsafe class RaylibHost : EngineHost
{
    readonly WindowSettings settings;
    readonly RaylibAudioDevice audioDevice;
    readonly List<(string Path, bool Window)> pendingScreenshots = new();
    bool windowOpen;
    bool hadFocus;
    int appliedFrameRate = int.MinValue;
    long pacingTicks;
    long nextDue;
    bool appliedFullScreen;
    Letterbox viewport;

    public RaylibHost(HostOptions options, WindowSettings settings)
        : this(options, settings, new RaylibInput(), new RaylibAudioDevice()) { }

    RaylibHost(HostOptions options, WindowSettings settings, RaylibInput input, RaylibAudioDevice audio)
        : base(options with { ScreenWidth = Math.Max(settings.Width, settings.MinWidth), ScreenHeight = Math.Max(settings.Height, settings.MinHeight) }, input, audio)
    {
        this.settings = settings;
        InputDevice = input;
        audioDevice = audio;
        OpenWindow();
        Fonts = new FontLibrary(settings.FontPath);
        TextMetrics.Measurer = new RaylibTextMeasurer(Fonts);
        WindowRenderer = new RaylibRenderer(Fonts);
        Renderer = WindowRenderer;
        UpdateViewport();
        audio.Open(settings.Mute);
    }

    public RaylibInput InputDevice { get; }

    public RaylibRenderer WindowRenderer { get; } = null!;

    internal FontLibrary Fonts { get; } = null!;

    /// <summary>True while the native audio device plays.</summary>
    public bool AudioAvailable => audioDevice.IsOpen;

    /// <summary>Wall time of the last engine frame (update and draw calls), in milliseconds.</summary>
    public double LastFrameMilliseconds { get; private set; }

    /// <summary>Wall time of the last present (the GPU finishing and the buffer swap), in milliseconds.</summary>
    public double LastPresentMilliseconds { get; private set; }

    void OpenWindow()
    {
        var noDisplay = DisplayProbe.WhyNoDisplay();
        if (noDisplay != null)
        {
            base.Dispose();
            throw new InvalidOperationException($"No window can be opened: {noDisplay}.");
        }
        RaylibLog.Install(settings.VerboseBackendLog);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (settings.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (settings.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var title = System.Text.Encoding.UTF8.GetBytes(settings.Title + "\0");
        int width = Math.Max(settings.Width, settings.MinWidth), height = Math.Max(settings.Height, settings.MinHeight);
        if (width != settings.Width || height != settings.Height)
            Debug.Log($"Window {settings.Width}x{settings.Height} is smaller than the game's smallest window ({settings.MinWidth}x{settings.MinHeight}); opening {width}x{height}.");
        fixed (byte* t = title) Raylib.InitWindow(width, height, (sbyte*)t);
        windowOpen = Raylib.IsWindowReady();
        if (!windowOpen)
        {
            RaylibLog.Drain();
            base.Dispose();
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }
        // Escape belongs to the game (back), not to Raylib's built-in exit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(settings.MinWidth, settings.MinHeight);
        if (settings.RememberPlace) WindowPlace.Restore(Prefs, this, settings.MinWidth, settings.MinHeight);
        RaylibLog.Drain();
    }

    /// <summary>Saves a PNG of the content (with <paramref name="window"/>, of the whole window) after the
    /// current frame is drawn. Relative names go into the data folder.</summary>
    public void RequestScreenshot(string file, bool window = false)
    {
        var path = Path.IsPathRooted(file) ? file : Path.Combine(DataPath, file);
        pendingScreenshots.Add((path, window));
    }

    /// <summary>Runs frames until the game quits or the window is closed.</summary>
    public void Run()
    {
        while (!QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                DeliverQuit();
                break;
            }
            RunOneFrame();
        }
    }

    /// <summary>One iteration of the loop: window state, one engine frame drawn, screenshots, present.</summary>
    public void RunOneFrame()
    {
        HandleWindowKeys();
        ApplyFullScreen();
        UpdatePause();
        UpdateViewport();
        ApplyFramePacing();
        float dt = Raylib.GetFrameTime();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Advance(dt);
        CaptureScreenshots();
        long drawn = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long presented = System.Diagnostics.Stopwatch.GetTimestamp();
        LastFrameMilliseconds = (drawn - start) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        LastPresentMilliseconds = (presented - drawn) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        RaylibLog.Drain();
        WaitForFrameDue();
        if (Raylib.IsWindowMinimized()) Raylib.WaitTime(1.0 / 30);
    }

    void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) FullScreen = !FullScreen;
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
            RequestScreenshot("screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");
    }

    void ApplyFullScreen()
    {
        if (FullScreen == appliedFullScreen) return;
        appliedFullScreen = FullScreen;
        Raylib.ToggleBorderlessWindowed();
    }

    void UpdatePause()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused) hadFocus = true;
        // A window that never had focus (no window manager, as under Xvfb) is not paused for it.
        bool paused = Raylib.IsWindowMinimized() || (hadFocus && !focused);
        // Only on a change: SetPaused makes a closure on every call.
        if (paused != Paused) SetPaused(paused);
    }

    void UpdateViewport()
    {
        viewport = new Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(),
            Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), settings.ContentAspect);
        SetScreenSize(viewport.Width, viewport.Height);
        var dpi = Raylib.GetWindowScaleDPI();
        ScreenDpi = 96f * MathF.Max(1f, dpi.X);
        InputDevice.Attach(viewport);
        WindowRenderer?.SetViewport(viewport);
    }

    void ApplyFramePacing()
    {
        int target = TargetFrameRate;
        if (target == appliedFrameRate) return;
        appliedFrameRate = target;
        // Raylib never waits itself (see WaitForFrameDue).
        Raylib.SetTargetFPS(0);
        pacingTicks = 0;
        nextDue = 0;
        if (target > 0)
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            pacingTicks = System.Diagnostics.Stopwatch.Frequency / target;
            return;
        }
        if (!settings.VSync) return;
        Raylib.SetWindowState(ConfigFlags.VSyncHint);
        // Where the swap does not wait (a virtual display), the refresh rate still paces the loop.
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        pacingTicks = System.Diagnostics.Stopwatch.Frequency / (refresh > 0 ? refresh : 60);
    }

    /// <summary>
    /// Waits until the frame is due. Each frame is due one period after the previous one was due, so a
    /// late wake-up is made up by the next frame. (Raylib's own limiter sleeps a period less each
    /// frame's work, so every oversleep is lost: a loop that could run faster than the target ran
    /// slower than it on average, slower even than uncapped when it barely kept up.) A frame that
    /// is late by more than a period starts the count again rather than rushing to catch up.
    /// </summary>
    void WaitForFrameDue()
    {
        if (pacingTicks <= 0) return;
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        nextDue = nextDue == 0 ? now + pacingTicks : nextDue + pacingTicks;
        if (now >= nextDue)
        {
            if (now - nextDue > pacingTicks) nextDue = now;
            return;
        }
        long spinTicks = System.Diagnostics.Stopwatch.Frequency / 1000 * 2;
        long sleepTicks = nextDue - now - spinTicks;
        if (sleepTicks > 0) Thread.Sleep((int)(sleepTicks * 1000 / System.Diagnostics.Stopwatch.Frequency));
        while (System.Diagnostics.Stopwatch.GetTimestamp() < nextDue) Thread.Yield();
    }

    void CaptureScreenshots()
    {
        if (pendingScreenshots.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        int w = viewport.FramebufferWidth, h = viewport.FramebufferHeight;
        byte* pixels = Rlgl.ReadScreenPixels(w, h);
        try
        {
            var all = new ReadOnlySpan<byte>(pixels, w * h * 4);
            foreach (var (path, window) in pendingScreenshots)
            {
                int cw = window ? w : viewport.Width, ch = window ? h : viewport.Height;
                int top = window ? 0 : viewport.TopRow, left = window ? 0 : viewport.X;
                var content = new byte[cw * ch * 4];
                for (int y = 0; y < ch; y++)
                    all.Slice(((top + y) * w + left) * 4, cw * 4).CopyTo(content.AsSpan(y * cw * 4));
                try
                {
                    PngWriter.Write(path, content, cw, ch);
                    Debug.Log($"Screenshot saved: {path}");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.LogError($"Screenshot could not be saved to {path}: {e.Message}");
                }
            }
        }
        finally
        {
            Raylib.MemFree(pixels);
            pendingScreenshots.Clear();
        }
    }

    public override void Dispose()
    {
        if (!windowOpen)
        {
            base.Dispose();
            return;
        }
        if (settings.RememberPlace) WindowPlace.Keep(Prefs, FullScreen);
        base.Dispose();
        TextMetrics.Measurer = new HeadlessTextMeasurer();
        Fonts.Dispose();
        WindowRenderer.Dispose();
        InputDevice.Detach();
        Raylib.CloseWindow();
        windowOpen = false;
        RaylibLog.Drain();
    }
}
