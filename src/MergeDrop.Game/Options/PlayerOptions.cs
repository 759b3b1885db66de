namespace MergeDrop.Game;

/// <summary>
/// The player's comfort settings: level badges, reduced motion, large text and the two volumes.
/// They belong to this computer rather than to the progress, so they live in the preferences, not
/// in the save. Fullscreen is the window's own state (<see cref="Screen.FullScreen"/>), kept by the
/// host with the window's size and place.
/// </summary>
public static class PlayerOptions
{
    public const string LevelBadgesKey = "options.levelBadges";
    public const string ReducedMotionKey = "options.reducedMotion";
    public const string LargeTextKey = "options.largeText";
    public const string SoundVolumeKey = "options.soundVolume";
    public const string MusicVolumeKey = "options.musicVolume";

    /// <summary>How much larger texts are with the large text option: as far as each one still fits its box.</summary>
    public const float LargeTextScale = 1.3f;

    /// <summary>Volumes are whole percents; the sliders move in these steps.</summary>
    public const int VolumeStep = 10;

    static bool levelBadges, reducedMotion, largeText;
    static int soundVolume = 100, musicVolume = 100;

    static PlayerOptions() => GameStatics.OnReset(() =>
    {
        levelBadges = reducedMotion = largeText = false;
        PlaybackReducedMotion = null;
        soundVolume = musicVolume = 100;
        Changed = null;
        TextMetrics.Scale = 1f;
    });

    /// <summary>Raised after any option changes, once the change is applied and kept.</summary>
    public static event Action? Changed;

    /// <summary>Each character carries its level as a number, so no two levels differ by colour alone.</summary>
    public static bool LevelBadges { get => levelBadges; set => Set(ref levelBadges, value, LevelBadgesKey); }

    /// <summary>No zoom, no pulsing or bobbing, fewer particles.</summary>
    public static bool ReducedMotion { get => PlaybackReducedMotion ?? reducedMotion; set => Set(ref reducedMotion, value, ReducedMotionKey); }

    /// <summary>
    /// While a recorded round plays back, the reduced motion it was played with (the held character's
    /// shake decides where it drops); the player's own option is untouched. Null otherwise.
    /// </summary>
    internal static bool? PlaybackReducedMotion { get; set; }

    /// <summary>Every text of the panels and the HUD drawn larger where its box has room.</summary>
    public static bool LargeText { get => largeText; set => Set(ref largeText, value, LargeTextKey); }

    /// <summary>Effects volume, 0 to 100 percent.</summary>
    public static int SoundVolume { get => soundVolume; set => SetVolume(ref soundVolume, value, SoundVolumeKey); }

    /// <summary>Music volume, 0 to 100 percent.</summary>
    public static int MusicVolume { get => musicVolume; set => SetVolume(ref musicVolume, value, MusicVolumeKey); }

    /// <summary>Reads the options from the preferences; a value out of range is reported and takes its default.</summary>
    public static void Load()
    {
        levelBadges = ReadFlag(LevelBadgesKey);
        reducedMotion = ReadFlag(ReducedMotionKey);
        largeText = ReadFlag(LargeTextKey);
        soundVolume = ReadVolume(SoundVolumeKey);
        musicVolume = ReadVolume(MusicVolumeKey);
        TextMetrics.Scale = largeText ? LargeTextScale : 1f;
    }

    static bool ReadFlag(string key)
    {
        int value = PlayerPrefs.GetInt(key, 0);
        if (value is 0 or 1) return value == 1;
        Debug.LogWarning($"[Options] {key} = {value} is not 0 or 1; using off.");
        return false;
    }

    static int ReadVolume(string key)
    {
        int value = PlayerPrefs.GetInt(key, 100);
        if (value is >= 0 and <= 100) return value;
        Debug.LogWarning($"[Options] {key} = {value} is not a percent; using 100.");
        return 100;
    }

    static void Set(ref bool field, bool value, string key)
    {
        if (field == value) return;
        field = value;
        PlayerPrefs.SetInt(key, value ? 1 : 0);
        Kept();
    }

    static void SetVolume(ref int field, int value, string key)
    {
        value = Math.Clamp(value, 0, 100);
        if (field == value) return;
        field = value;
        PlayerPrefs.SetInt(key, value);
        Kept();
    }

    static void Kept()
    {
        TextMetrics.Scale = largeText ? LargeTextScale : 1f;
        PlayerPrefs.Save();
        Changed?.Invoke();
    }
}
