namespace MergeDrop.Game;

/// <summary>Sound effects as overlapping one-shots on one source, switched by the saved sound flag.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public const string CLICK = "Click";
    public const string MERGE = "Merge";
    public const string MERGE_COMBO = "MergeCombo";
    public const string DROP = "Drop";
    public const string DOUBLE_GEM = "GemDouble";

    public AudioSource? sfxSource;
    public SoundConfig? soundConfig;

    bool IsSoundOn => SaveSystem.Instance?.Data.isSoundOn ?? true;

    public void Play(string soundID)
    {
        if (!IsSoundOn) return;
        var clip = soundConfig?.GetClip(soundID);
        if (clip != null) sfxSource?.PlayOneShot(clip, Volume);
    }

    static float Volume => PlayerOptions.SoundVolume / 100f;

    public void PlayByClip(AudioClip? clip)
    {
        if (IsSoundOn && clip != null) sfxSource?.PlayOneShot(clip, Volume);
    }
}
