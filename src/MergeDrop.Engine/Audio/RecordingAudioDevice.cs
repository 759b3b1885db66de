namespace MergeDrop.Engine;

/// <summary>
/// The headless device: records every play and runs the mixer on the host's clock. Nothing is heard;
/// with <see cref="Listening"/> on, each frame's share of the mix is kept in <see cref="Mix"/> so a
/// test (or an export) can measure what a player would hear.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    readonly Dictionary<int, (AudioClip Clip, bool Loop, float Start)> voices = new();
    readonly Dictionary<int, (string Clip, float Volume)> volumes = new();
    float[] mix = new float[AudioMixer.OutputRate * 2];

    public Func<float> Clock { get; set; } = () => 0f;

    public AudioMixer Mixer { get; } = new();

    /// <summary>The plays the game asked for, in order, the newest <see cref="PlaysKept"/> of them (the mixer may merge a quick repeat into one voice).</summary>
    public List<PlayedSound> Played { get; } = new(PlaysKept);

    /// <summary>At most this many plays are kept (room made for them at once), and the voices of this many sounds: a long run's memory stays flat.</summary>
    public const int PlaysKept = 2048;
    const int VoicesKept = 64;
    readonly List<int> ended = new(VoicesKept);

    /// <summary>When true, the mix is rendered and kept from now on; when false, the mixer's clock only moves on.</summary>
    public bool Listening { get; set; }

    /// <summary>Frames of mix kept while listening.</summary>
    public int MixFrames { get; private set; }

    /// <summary>The kept mix, interleaved stereo at <see cref="AudioMixer.OutputRate"/>.</summary>
    public ReadOnlySpan<float> Mix => mix.AsSpan(0, MixFrames * 2);

    public int Count(string clip)
    {
        int n = 0;
        foreach (var p in Played) if (p.Clip == clip) n++;
        return n;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (Played.Count == PlaysKept) Played.RemoveRange(0, PlaysKept / 2);
        Played.Add(new PlayedSound(clip.Name, volume, loop, Clock()));
        int voice = Mixer.Play(clip, volume, loop);
        if (voice != 0)
        {
            if (volumes.Count >= VoicesKept) ForgetEnded();
            voices[voice] = (clip, loop, Clock());
            volumes[voice] = (clip.Name, volume);
        }
        return voice;
    }

    void ForgetEnded()
    {
        foreach (var voice in volumes.Keys)
            if (!Mixer.IsPlaying(voice)) ended.Add(voice);
        foreach (var voice in ended)
        {
            voices.Remove(voice);
            volumes.Remove(voice);
        }
        ended.Clear();
    }

    public void Stop(int voice)
    {
        voices.Remove(voice);
        Mixer.Stop(voice);
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || Clock() - v.Start < v.Clip.Length);

    public void SetVolume(int voice, float volume)
    {
        Mixer.SetVolume(voice, volume);
        if (volumes.TryGetValue(voice, out var v)) volumes[voice] = (v.Clip, volume);
    }

    /// <summary>The volume the newest voice of <paramref name="clip"/> plays at now, with every change since it started.</summary>
    public float? VolumeOf(string clip)
    {
        float? found = null;
        int newest = 0;
        foreach (var (voice, v) in volumes)
            if (v.Clip == clip && voice > newest) { newest = voice; found = v.Volume; }
        return found;
    }

    public void Fade(int voice, float volume, float seconds, bool thenStop)
    {
        Mixer.Fade(voice, volume, seconds, thenStop);
        if (volumes.TryGetValue(voice, out var v)) volumes[voice] = (v.Clip, volume);
        if (thenStop) voices.Remove(voice);
    }

    public void Queue(int voice, AudioClip next, float seconds) => Mixer.Queue(voice, next, seconds);

    public bool IsQueued(int voice) => Mixer.IsQueued(voice);

    public void Seek(int voice, float seconds) => Mixer.Seek(voice, seconds);

    public float PositionOf(int voice) => Mixer.PositionOf(voice);

    /// <summary>The clip a voice plays now, queued clips followed; null once it has ended.</summary>
    public AudioClip? ClipOf(int voice) => Mixer.ClipOf(voice);

    /// <summary>Brings the mixer up to the clock.</summary>
    public void Update()
    {
        long due = (long)(Clock() * (double)AudioMixer.OutputRate) - Mixer.Frame;
        if (due <= 0) return;
        if (!Listening)
        {
            Mixer.Skip(due);
            return;
        }
        int frames = (int)Math.Min(due, int.MaxValue / 4);
        int needed = (MixFrames + frames) * 2;
        if (needed > mix.Length) Array.Resize(ref mix, Math.Max(needed, mix.Length * 2));
        Mixer.Render(mix.AsSpan(MixFrames * 2, frames * 2));
        MixFrames += frames;
    }

    public void Dispose() => voices.Clear();
}
