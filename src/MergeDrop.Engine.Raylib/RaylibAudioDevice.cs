using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Plays clips through Raylib as one stereo stream that the engine's <see cref="AudioMixer"/> fills
/// on the audio thread, so every voice goes through the same limiter. When no audio device opens
/// (a server, --mute) every call still answers: the mixer's clock follows the wall clock and
/// nothing is heard. The device owns the native stream; it goes on Dispose.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    // The audio thread's callback has no user pointer: it reads the one open device's mixer here.
    static AudioMixer? streamMixer;

    readonly AudioMixer mixer = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    AudioStream stream;
    bool disposed;

    /// <summary>True once the native audio device runs; false means silence.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Opens the audio device; on failure (or when muted) logs one line and stays silent.</summary>
    public void Open(bool mute)
    {
        if (mute)
        {
            Debug.Log("Sound is off (--mute).");
            return;
        }
        try
        {
            AlsaQuiet.Install();
            Raylib.InitAudioDevice();
            IsOpen = Raylib.IsAudioDeviceReady();
            if (IsOpen) StartStream();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            IsOpen = false;
        }
        if (!IsOpen) Debug.Log("No audio device could be opened; sound is off.");
    }

    void StartStream()
    {
        stream = Raylib.LoadAudioStream(AudioMixer.OutputRate, 32, 2);
        if (stream.Buffer == IntPtr.Zero)
        {
            Raylib.CloseAudioDevice();
            IsOpen = false;
            return;
        }
        streamMixer = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var span = new Span<float>(buffer, (int)frames * 2);
        try
        {
            var source = streamMixer;
            if (source == null) span.Clear();
            else source.Render(span);
        }
        catch
        {
            // An exception must not cross into native code; a gap of silence is the safe answer.
            span.Clear();
        }
    }

    public int Play(AudioClip clip, float volume, bool loop) => disposed ? 0 : mixer.Play(clip, volume, loop);

    public void Stop(int voice) => mixer.Stop(voice);

    public bool IsPlaying(int voice) => mixer.IsPlaying(voice);

    public void SetVolume(int voice, float volume) => mixer.SetVolume(voice, volume);

    public void Fade(int voice, float volume, float seconds, bool thenStop) => mixer.Fade(voice, volume, seconds, thenStop);

    public void Queue(int voice, AudioClip next, float seconds) => mixer.Queue(voice, next, seconds);

    public bool IsQueued(int voice) => mixer.IsQueued(voice);

    public void Seek(int voice, float seconds) => mixer.Seek(voice, seconds);

    public float PositionOf(int voice) => mixer.PositionOf(voice);

    /// <summary>Without a device the mixer's clock is moved on by hand, so voices still end on time.</summary>
    public void Update()
    {
        if (IsOpen || disposed) return;
        long due = (long)(clock.Elapsed.TotalSeconds * AudioMixer.OutputRate) - mixer.Frame;
        mixer.Skip(due);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (IsOpen)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            streamMixer = null;
            Raylib.CloseAudioDevice();
        }
        IsOpen = false;
    }
}
