namespace MergeDrop.Game;

/// <summary>
/// The in-game settings: music, sound and vibration toggles, continue and restart. The game is frozen
/// (time scale 0) while it is open; it still fades in because popup fades run on the unscaled clock.
/// </summary>
public sealed partial class SettingPanel : BasePopup
{
    public Button? soundBtn;
    public Button? musicBtn;
    public Button? vibrationBtn;
    public Button? continueBtn;
    public Button? resetBtn;
    public Button? closeBtn;
    /// <summary>Opens the options (accessibility, fullscreen, volumes, keys) over this panel.</summary>
    public Button? optionsBtn;
    /// <summary>Element 0 is the sprite for on, element 1 the sprite for off.</summary>
    public List<Sprite?> imageMusic = new();
    public List<Sprite?> imageSound = new();
    public List<Sprite?> imageVibra = new();
    public GameData? gameData;

    protected override void Start()
    {
        continueBtn?.OnClick.AddListener(OnContinueBtn);
        resetBtn?.OnClick.AddListener(OnResetBtn);
        optionsBtn?.OnClick.AddListener(OptionsPanel.Open);
        closeBtn?.OnClick.AddListener(OnContinueBtn);
        vibrationBtn?.OnClick.AddListener(OnVibrationBtn);
        soundBtn?.OnClick.AddListener(OnSoundBtn);
        musicBtn?.OnClick.AddListener(OnMusicBtn);
    }

    protected override void OnEnable()
    {
        gameData = SaveSystem.Instance?.Data;
        UpdateState();
    }

    // On every push, also one made while the panel still fades out (it stays active, OnEnable does not run again).
    public override void OnOpen() => GamePause.BySettings = true;

    public void UpdateState()
    {
        if (gameData == null) return;
        ShowToggle(musicBtn, imageMusic, gameData.isMusicOn);
        ShowToggle(soundBtn, imageSound, gameData.isSoundOn);
        ShowToggle(vibrationBtn, imageVibra, gameData.isVibrationOn);
    }

    /// <summary>Shows a switch's state by its image: element 0 of <paramref name="sprites"/> for on, 1 for off.</summary>
    internal static void ShowToggle(Button? button, List<Sprite?> sprites, bool on)
    {
        if (button == null || sprites.Count < 2) return;
        var image = button.GetComponent<Image>();
        if (image != null) image.Sprite = sprites[on ? 0 : 1];
    }

    /// <summary>Resumes play; also what Escape does while the panel is open.</summary>
    public void OnContinueBtn()
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        GamePause.BySettings = false;
        HUDSystem.Instance?.Hide<SettingPanel>();
        if (continueBtn != null) AnalyticsTracker.TrackFirstButtonClick(continueBtn.Name);
    }

    void OnResetBtn()
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        GameManager.Instance?.GameState(false);
        if (resetBtn != null) AnalyticsTracker.TrackFirstButtonClick(resetBtn.Name);
    }

    void OnVibrationBtn()
    {
        if (gameData == null) return;
        gameData.isVibrationOn = !gameData.isVibrationOn;
        UpdateState();
        SaveSystem.Instance?.Save();
        if (vibrationBtn != null) AnalyticsTracker.TrackFirstButtonClick(vibrationBtn.Name);
    }

    void OnSoundBtn()
    {
        if (gameData == null) return;
        gameData.isSoundOn = !gameData.isSoundOn;
        UpdateState();
        SaveSystem.Instance?.Save();
        if (soundBtn != null) AnalyticsTracker.TrackFirstButtonClick(soundBtn.Name);
    }

    void OnMusicBtn()
    {
        if (gameData == null) return;
        gameData.isMusicOn = !gameData.isMusicOn;
        MusicManager.Instance?.ApplyMusicState();
        UpdateState();
        SaveSystem.Instance?.Save();
        if (musicBtn != null) AnalyticsTracker.TrackFirstButtonClick(musicBtn.Name);
    }
}
