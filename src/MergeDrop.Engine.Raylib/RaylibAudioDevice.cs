using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Plays clips through Raylib. A clip becomes one Raylib sound (uploaded on first play); each
/// one-shot plays on its own alias of it so plays overlap, and a looping voice streams the clip from
/// an in-memory WAV so it loops without a gap. When no audio device opens (a server, --mute) every
/// call still answers, timed by the clock, and nothing is heard.
/// The device owns every native sound, alias, stream and WAV buffer it made; they go on Dispose.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    sealed class ClipData
    {
        public RaylibAudioDevice? Owner;
        public Sound Sound;
        public byte* Wav;
        public int WavLength;
    }

    struct Voice
    {
        public bool Streamed;
        public Sound Alias;
        public Music Music;
        // For the silent device: when the voice started and how long it lasts (loops never end).
        public double Start;
        public float Length;
        public bool Loop;
    }

    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    readonly List<ClipData> clips = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    int nextVoice;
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
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            IsOpen = false;
        }
        if (!IsOpen) Debug.Log("No audio device could be opened; sound is off.");
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (disposed) return 0;
        int id = ++nextVoice;
        var voice = new Voice { Start = clock.Elapsed.TotalSeconds, Length = clip.Length, Loop = loop };
        if (IsOpen && clip.Samples.Length > 0)
        {
            var data = Upload(clip);
            if (loop)
            {
                Music music;
                fixed (byte* type = ".wav"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data.Wav, data.WavLength);
                if (music.Stream.Buffer == IntPtr.Zero) return 0;
                music.Looping = true;
                Raylib.SetMusicVolume(music, volume);
                Raylib.PlayMusicStream(music);
                voice.Streamed = true;
                voice.Music = music;
            }
            else
            {
                var alias = Raylib.LoadSoundAlias(data.Sound);
                Raylib.SetSoundVolume(alias, volume);
                Raylib.PlaySound(alias);
                voice.Alias = alias;
            }
        }
        voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return false;
        if (!IsOpen) return v.Loop || clock.Elapsed.TotalSeconds - v.Start < v.Length;
        if (v.Streamed) return Raylib.IsMusicStreamPlaying(v.Music);
        return v.Alias.Stream.Buffer != IntPtr.Zero && Raylib.IsSoundPlaying(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!IsOpen || !voices.TryGetValue(voice, out var v)) return;
        if (v.Streamed) Raylib.SetMusicVolume(v.Music, volume);
        else if (v.Alias.Stream.Buffer != IntPtr.Zero) Raylib.SetSoundVolume(v.Alias, volume);
    }

    /// <summary>Feeds looping streams and frees the aliases of one-shots that ended.</summary>
    public void Update()
    {
        if (voices.Count == 0) return;
        foreach (var (id, v) in voices)
        {
            if (!IsOpen)
            {
                if (!v.Loop && clock.Elapsed.TotalSeconds - v.Start >= v.Length) finished.Add(id);
            }
            else if (v.Streamed) Raylib.UpdateMusicStream(v.Music);
            else if (!Raylib.IsSoundPlaying(v.Alias)) finished.Add(id);
        }
        foreach (var id in finished) Stop(id);
        finished.Clear();
    }

    ClipData Upload(AudioClip clip)
    {
        if (clip.DeviceHandle is ClipData cached && cached.Owner == this) return cached;
        var data = new ClipData { Owner = this };
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // Raylib-cs names it SampleCount; Raylib reads it as the number of frames.
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            data.Sound = Raylib.LoadSoundFromWave(wave);
        }
        data.WavLength = WavBytes(clip, out data.Wav);
        clip.DeviceHandle = data;
        clips.Add(data);
        return data;
    }

    /// <summary>The clip as a 16-bit PCM WAV file in native memory (a stream reads it in place).</summary>
    static int WavBytes(AudioClip clip, out byte* wav)
    {
        int dataBytes = clip.Samples.Length * 2;
        int total = 44 + dataBytes;
        wav = (byte*)NativeMemory.Alloc((nuint)total);
        var span = new Span<byte>(wav, total);
        int channels = clip.Channels, rate = clip.SampleRate;
        "RIFF"u8.CopyTo(span);
        BitConverter.TryWriteBytes(span[4..], total - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BitConverter.TryWriteBytes(span[16..], 16);
        BitConverter.TryWriteBytes(span[20..], (short)1);
        BitConverter.TryWriteBytes(span[22..], (short)channels);
        BitConverter.TryWriteBytes(span[24..], rate);
        BitConverter.TryWriteBytes(span[28..], rate * channels * 2);
        BitConverter.TryWriteBytes(span[32..], (short)(channels * 2));
        BitConverter.TryWriteBytes(span[34..], (short)16);
        "data"u8.CopyTo(span[36..]);
        BitConverter.TryWriteBytes(span[40..], dataBytes);
        var pcm = MemoryMarshal.Cast<byte, short>(span[44..]);
        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return total;
    }

    void Release(Voice v)
    {
        if (!IsOpen) return;
        if (v.Streamed)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else if (v.Alias.Stream.Buffer != IntPtr.Zero)
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var c in clips)
        {
            if (IsOpen) Raylib.UnloadSound(c.Sound);
            NativeMemory.Free(c.Wav);
        }
        clips.Clear();
        if (IsOpen) Raylib.CloseAudioDevice();
        IsOpen = false;
    }
}
