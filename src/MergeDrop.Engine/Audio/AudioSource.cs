namespace MergeDrop.Engine;

/// <summary>Plays a clip (looping or not) and overlapping one-shots. Stops with its object.</summary>
public sealed class AudioSource : Behaviour
{
    int voice;
    float volume = 1f;
    readonly List<int> oneShots = new();

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0) Device?.SetVolume(voice, EffectiveVolume);
        }
    }

    static IAudioDevice? Device => EngineHost.Current?.Audio;

    float EffectiveVolume => Mute || (EngineHost.Current?.AudioSystem.Muted ?? false) ? 0f : volume;

    public bool IsPlaying => voice != 0 && (Device?.IsPlaying(voice) ?? false);

    /// <summary>Plays <see cref="Clip"/> from the beginning, replacing what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled) return;
        voice = Device?.Play(Clip, EffectiveVolume, Loop) ?? 0;
    }

    /// <summary>Plays <see cref="Clip"/> from <paramref name="from"/> seconds in (the beginning by default), rising from silence to <see cref="Volume"/> over <paramref name="seconds"/>.</summary>
    public void PlayFadingIn(float seconds, float from = 0f)
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled) return;
        var device = Device;
        if (device == null) return;
        voice = device.Play(Clip, 0f, Loop);
        if (from > 0f) device.Seek(voice, from);
        device.Fade(voice, EffectiveVolume, seconds, false);
    }

    /// <summary>Lets what this source plays die away over <paramref name="seconds"/>; it counts as stopped at once.</summary>
    public void FadeOut(float seconds)
    {
        if (voice != 0) Device?.Fade(voice, 0f, seconds, true);
        voice = 0;
    }

    /// <summary>Where the looping clip now playing ends, goes on with <paramref name="next"/>, crossfading over <paramref name="seconds"/>.</summary>
    public void PlayNext(AudioClip next, float seconds)
    {
        if (voice != 0) Device?.Queue(voice, next, seconds);
    }

    /// <summary>True while a clip given to <see cref="PlayNext"/> waits its turn.</summary>
    public bool HasQueued => voice != 0 && (Device?.IsQueued(voice) ?? false);

    /// <summary>Seconds into the clip now playing; 0 when nothing plays.</summary>
    public float Time => voice != 0 ? Device?.PositionOf(voice) ?? 0f : 0f;

    /// <summary>The device's handle of what this source plays (0 for nothing), for tests and meters.</summary>
    public int Voice => voice;

    public void Stop()
    {
        if (voice != 0) Device?.Stop(voice);
        voice = 0;
    }

    /// <summary>Plays a clip over whatever is playing, without stopping it.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        var device = Device;
        if (device == null) return;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!device.IsPlaying(oneShots[i])) oneShots.RemoveAt(i);
        oneShots.Add(device.Play(clip, EffectiveVolume * volumeScale, false));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        var device = Device;
        if (device != null) foreach (var v in oneShots) device.Stop(v);
        oneShots.Clear();
    }
}
