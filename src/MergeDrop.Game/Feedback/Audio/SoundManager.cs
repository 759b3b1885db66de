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

    /// <summary>The layer over a merge by level made and merge number of the drop; none plays without it.</summary>
    public Func<int, int, AudioClip?>? riseLayer;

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

    /// <summary>Over a merge that made <paramref name="level"/>: a layer higher with each merge of the drop, fuller with the level.</summary>
    public void PlayMergeRise(int level, int combo)
    {
        if (IsSoundOn && riseLayer != null) PlayByClip(riseLayer(level, combo));
    }
}
