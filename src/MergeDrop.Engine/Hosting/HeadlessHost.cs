using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>
/// A host without window or audio device: frames are stepped by code with a fixed delta. Input is
/// injected, log lines are captured and every sound played is recorded. <see cref="ForTest"/> makes a
/// fresh one in a temporary data folder that is deleted on dispose.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public const float FrameDelta = 1f / 60f;
    readonly string? temporaryFolder;

    public HeadlessHost(HostOptions options) : this(options, new HeadlessInput(), new RecordingAudioDevice(), null) { }

    HeadlessHost(HostOptions options, HeadlessInput input, RecordingAudioDevice audio, string? temporaryFolder)
        : base(options, input, audio)
    {
        InputDevice = input;
        Recorder = audio;
        audio.Clock = () => UnscaledTime;
        this.temporaryFolder = temporaryFolder;
    }

    /// <summary>A host in a new temporary data folder with a fixed seed, captured log and no console noise.</summary>
    public static HeadlessHost ForTest(int seed = 12345, string? dataPath = null, int width = 540, int height = 960)
    {
        string? temp = null;
        if (dataPath == null)
        {
            temp = Path.Combine(Path.GetTempPath(), "mergedrop-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(temp);
            dataPath = temp;
        }
        var options = new HostOptions
        {
            DataPath = dataPath, Seed = seed, ScreenWidth = width, ScreenHeight = height,
            CaptureLog = true, ConsoleLog = false, BackgroundWrites = false,
        };
        return new HeadlessHost(options, new HeadlessInput(), new RecordingAudioDevice(), temp);
    }

    public HeadlessInput InputDevice { get; }

    public RecordingAudioDevice Recorder { get; }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="delta"/> seconds.</summary>
    public void Step(int frames = 1, float delta = FrameDelta)
    {
        for (int i = 0; i < frames; i++) Advance(delta);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds, float delta = FrameDelta)
    {
        int frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        Step(Math.Max(frames, 1), delta);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when <paramref name="timeoutSeconds"/> of unscaled time pass first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 10f, float delta = FrameDelta)
    {
        float end = UnscaledTime + timeoutSeconds;
        while (!condition())
        {
            if (UnscaledTime >= end) return false;
            Advance(delta);
        }
        return true;
    }

    // Pointer helpers: positions in screen pixels, origin bottom left.

    public void PointerDown(Vector2 position) { InputDevice.PointerPosition = position; InputDevice.PointerDown = true; }
    public void PointerMove(Vector2 position) => InputDevice.PointerPosition = position;
    public void PointerUp() => InputDevice.PointerDown = false;

    /// <summary>Presses for one frame and releases in the next.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        PointerUp();
        Step();
    }

    /// <summary>Holds a key for one frame.</summary>
    public void PressKey(Key key)
    {
        InputDevice.SetKey(key, true);
        Step();
        InputDevice.SetKey(key, false);
        Step();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (temporaryFolder == null) return;
        try { Directory.Delete(temporaryFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
