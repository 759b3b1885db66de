namespace MergeDrop.Game;

/// <summary>
/// The player's options, opened from either settings panel: level badges, reduced motion, large text,
/// fullscreen, the two volumes, and the list of keys. Every change is applied and kept at once.
/// </summary>
public sealed partial class OptionsPanel : BasePopup
{
    public Button? closeBtn;
    public Button? badgesBtn;
    public Button? motionBtn;
    public Button? largeTextBtn;
    public Button? fullScreenBtn;
    public Button? keysBtn;
    public VolumeSlider? soundSlider;
    public VolumeSlider? musicSlider;
    /// <summary>Element 0 is the switch for on, element 1 the switch for off.</summary>
    public List<Sprite?> switchSprites = new();

    bool shownFullScreen;

    protected override void Start()
    {
        closeBtn?.OnClick.AddListener(OnCloseBtn);
        badgesBtn?.OnClick.AddListener(() => Toggle(() => PlayerOptions.LevelBadges = !PlayerOptions.LevelBadges));
        motionBtn?.OnClick.AddListener(() => Toggle(() => PlayerOptions.ReducedMotion = !PlayerOptions.ReducedMotion));
        largeTextBtn?.OnClick.AddListener(() => Toggle(() => PlayerOptions.LargeText = !PlayerOptions.LargeText));
        fullScreenBtn?.OnClick.AddListener(() => Toggle(() => Screen.FullScreen = !Screen.FullScreen));
        keysBtn?.OnClick.AddListener(() =>
        {
            SoundManager.Instance?.Play(SoundManager.CLICK);
            HUDSystem.Instance?.Show<KeysPanel>();
        });
        if (soundSlider != null) soundSlider.changed = v => PlayerOptions.SoundVolume = v;
        if (musicSlider != null) musicSlider.changed = v => PlayerOptions.MusicVolume = v;
    }

    /// <summary>What the options button of both settings panels does.</summary>
    public static void Open()
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        HUDSystem.Instance?.Show<OptionsPanel>();
    }

    protected override void OnEnable() => Refresh();

    // F11 can change the window while the panel is open.
    protected override void Update()
    {
        if (Screen.FullScreen != shownFullScreen) Refresh();
    }

    void Toggle(Action change)
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        change();
        Refresh();
    }

    void Refresh()
    {
        ShowSwitch(badgesBtn, PlayerOptions.LevelBadges);
        ShowSwitch(motionBtn, PlayerOptions.ReducedMotion);
        ShowSwitch(largeTextBtn, PlayerOptions.LargeText);
        shownFullScreen = Screen.FullScreen;
        ShowSwitch(fullScreenBtn, shownFullScreen);
        soundSlider?.Show(PlayerOptions.SoundVolume);
        musicSlider?.Show(PlayerOptions.MusicVolume);
    }

    void ShowSwitch(Button? button, bool on) => SettingPanel.ShowToggle(button, switchSprites, on);

    void OnCloseBtn()
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        HUDSystem.Instance?.Hide<OptionsPanel>();
    }
}
