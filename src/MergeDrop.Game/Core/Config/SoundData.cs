namespace MergeDrop.Game;

/// <summary>A sound id with its clip.</summary>
public sealed class SoundData
{
    AudioClip? made;

    public string soundID = "";

    /// <summary>The clip; made by <see cref="load"/> on first use when none was set (sounds are made behind the loading screen).</summary>
    public AudioClip? clip
    {
        get => made ??= load?.Invoke();
        set => made = value;
    }

    public Func<AudioClip?>? load;
}
