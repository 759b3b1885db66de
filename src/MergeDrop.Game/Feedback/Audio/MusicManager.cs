namespace MergeDrop.Game;

/// <summary>The background music, switched by the saved music flag.</summary>
public sealed class MusicManager : Singleton<MusicManager>
{
    public const string BACKGROUND = "BackGround";

    public AudioSource? musicSource;
    public MusicConfig? musicConfig;
    /// <summary>The music's level in the mix at full music volume.</summary>
    public float mixVolume = 0.55f;

    protected override void OnEnable()
    {
        PlayerOptions.Changed += ApplyVolume;
        ApplyVolume();
    }

    protected override void OnDisable()
    {
        PlayerOptions.Changed -= ApplyVolume;
    }

    void ApplyVolume()
    {
        if (musicSource != null) musicSource.Volume = mixVolume * PlayerOptions.MusicVolume / 100f;
    }

    bool IsMusicOn => SaveSystem.Instance?.Data.isMusicOn ?? true;

    public void Play(string musicID, bool loop)
    {
        var clip = musicConfig?.GetClip(musicID);
        if (clip == null || musicSource == null) return;
        musicSource.Clip = clip;
        musicSource.Loop = loop;
        if (IsMusicOn) musicSource.Play();
    }

    public void Stop() => musicSource?.Stop();

    public void ApplyMusicState()
    {
        if (musicSource == null) return;
        if (IsMusicOn) musicSource.Play();
        else musicSource.Stop();
    }
}
