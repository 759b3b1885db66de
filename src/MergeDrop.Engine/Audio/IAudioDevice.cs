namespace MergeDrop.Engine;

/// <summary>Plays clips. Voices are small integer handles; 0 means nothing played.</summary>
public interface IAudioDevice : IDisposable
{
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>Glides a voice's volume over <paramref name="seconds"/>; with <paramref name="thenStop"/> the voice ends there.</summary>
    void Fade(int voice, float volume, float seconds, bool thenStop);
    /// <summary>Where a looping voice's clip ends, it goes on with <paramref name="next"/>, crossfading over <paramref name="seconds"/>.</summary>
    void Queue(int voice, AudioClip next, float seconds);
    bool IsQueued(int voice);
    /// <summary>Moves a voice to <paramref name="seconds"/> into its clip.</summary>
    void Seek(int voice, float seconds);
    /// <summary>Seconds into its clip a voice stands now.</summary>
    float PositionOf(int voice);
    /// <summary>Called once per frame (streaming, finished voices).</summary>
    void Update();
}
