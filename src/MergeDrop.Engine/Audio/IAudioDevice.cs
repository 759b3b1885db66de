namespace MergeDrop.Engine;

/// <summary>Plays clips. Voices are small integer handles; 0 means nothing played.</summary>
public interface IAudioDevice : IDisposable
{
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>Called once per frame (streaming, finished voices).</summary>
    void Update();
}

/// <summary>A played sound as the recording device saw it.</summary>
public sealed record PlayedSound(string Clip, float Volume, bool Loop, float At);

/// <summary>The headless device: plays nothing, records every play, and knows when a voice would have ended.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    readonly Dictionary<int, (AudioClip Clip, bool Loop, float Start)> voices = new();
    readonly Dictionary<int, (string Clip, float Volume)> volumes = new();
    int nextVoice;

    public Func<float> Clock { get; set; } = () => 0f;

    public List<PlayedSound> Played { get; } = new();

    public int Count(string clip)
    {
        int n = 0;
        foreach (var p in Played) if (p.Clip == clip) n++;
        return n;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(new PlayedSound(clip.Name, volume, loop, Clock()));
        voices[++nextVoice] = (clip, loop, Clock());
        volumes[nextVoice] = (clip.Name, volume);
        return nextVoice;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || Clock() - v.Start < v.Clip.Length);

    public void SetVolume(int voice, float volume)
    {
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

    public void Update() { }

    public void Dispose() => voices.Clear();
}
