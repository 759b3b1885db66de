namespace MergeDrop.Game;

/// <summary>
/// The background music, switched by the saved music flag. Asked again for the music already
/// playing, it lets it play on, so a new game does not start the same opening again. Music fades
/// in and out instead of cutting, and where a loop ends the next piece of <see cref="followUp"/>
/// takes over (when it is built), the pieces taking turns with the configured one.
/// </summary>
public sealed class MusicManager : Singleton<MusicManager>
{
    public const string BACKGROUND = "BackGround";

    public const float FadeInSeconds = 2f;
    public const float FadeOutSeconds = 0.6f;
    public const float CrossfadeSeconds = 1.5f;

    public AudioSource? musicSource;
    public MusicConfig? musicConfig;
    /// <summary>The music's level in the mix at full music volume; the clips already sit under the effects.</summary>
    public float mixVolume = 1f;

    /// <summary>Follow-up piece by index; null while one is not ready (it is asked again later) or past the last.</summary>
    public Func<int, AudioClip?>? followUp;
    public int followUpCount;

    /// <summary>Where the first piece may begin, in seconds: each run of the game opens at the next one.</summary>
    public float[]? openings;

    const string OpeningKey = "MusicOpening";
    bool opened;
    string? playingId;
    int nextPiece;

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
        if (IsMusicOn && musicID == playingId && musicSource.Loop == loop && musicSource.IsPlaying) return;
        musicSource.Clip = clip;
        musicSource.Loop = loop;
        playingId = musicID;
        if (IsMusicOn) StartFromTheTop(NextOpening());
    }

    /// <summary>The first music of a run starts at this run's opening (so a launch does not begin on the same bars again); later ones at 0.</summary>
    float NextOpening()
    {
        if (opened || openings == null || openings.Length == 0) return 0f;
        opened = true;
        int run = PlayerPrefs.GetInt(OpeningKey, 0);
        PlayerPrefs.SetInt(OpeningKey, run + 1 < 0 ? 0 : run + 1);
        PlayerPrefs.Save();
        return openings[(run % openings.Length + openings.Length) % openings.Length];
    }

    public void Stop() => musicSource?.FadeOut(FadeOutSeconds);

    public void ApplyMusicState()
    {
        if (musicSource == null) return;
        if (IsMusicOn) StartFromTheTop();
        else musicSource.FadeOut(FadeOutSeconds);
    }

    /// <summary>The loaded clip from its beginning (or <paramref name="from"/> seconds in), rising from silence; what played before dies away.</summary>
    void StartFromTheTop(float from = 0f)
    {
        musicSource!.FadeOut(FadeOutSeconds);
        musicSource.PlayFadingIn(FadeInSeconds, from);
        nextPiece = 1;
    }

    protected override void Update()
    {
        var source = musicSource;
        if (source == null || followUp == null || followUpCount <= 0 || !source.Loop || source.Clip == null) return;
        if (source.HasQueued || !source.IsPlaying) return;
        var next = nextPiece == 0 ? source.Clip : followUp(nextPiece - 1);
        if (next == null) return;
        source.PlayNext(next, CrossfadeSeconds);
        nextPiece = (nextPiece + 1) % (followUpCount + 1);
    }
}
