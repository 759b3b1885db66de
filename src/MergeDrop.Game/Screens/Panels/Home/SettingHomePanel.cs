/*
 * Lets the player switch music, sound and vibration, and keeps the choices in the save data.
 * OnEnable fetches that data and refreshes the marks, while Start attaches the clicks. Each toggle
 * handler flips its flag, redraws the marks through UpdateState and then saves.
 */
namespace MergeDrop.Game;

/// <summary>The home screen's settings: music, sound and vibration toggles, each marked while off.</summary>
public sealed partial class SettingHomePanel : BasePopup
{
    public Button? closeBtn;
    /// <summary>Opens the options (accessibility, fullscreen, volumes, keys) over this panel.</summary>
    public Button? optionsBtn;
    public Button? vibrationBtn;
    public Button? soundBtn;
    public Button? musicBtn;
    public SceneObject? banMusic;
    public SceneObject? banSfx;
    public SceneObject? banVibra;
    public GameData? gameData;

    protected override void Start()
    {
        optionsBtn?.OnClick.AddListener(OptionsPanel.Open);
        closeBtn?.OnClick.AddListener(OnCloseBtn);
        vibrationBtn?.OnClick.AddListener(OnVibrationBtn);
        soundBtn?.OnClick.AddListener(OnSoundBtn);
        musicBtn?.OnClick.AddListener(OnMusicBtn);
    }

    protected override void OnEnable()
    {
        // Without a save system this stays null, and UpdateState and the toggle handlers then
        // return without doing anything.
        gameData = SaveSystem.Instance?.Data;
        UpdateState();
    }

    public void UpdateState()
    {
        if (gameData == null) return;
        // The marks mean "off", hence the negation: isMusicOn = false activates banMusic.
        banMusic?.SetActive(!gameData.isMusicOn);
        banSfx?.SetActive(!gameData.isSoundOn);
        banVibra?.SetActive(!gameData.isVibrationOn);
    }

    void OnCloseBtn() => HUDSystem.Instance?.Hide<SettingHomePanel>();

    void OnVibrationBtn()
    {
        if (gameData == null) return;
        gameData.isVibrationOn = !gameData.isVibrationOn;
        UpdateState();
        SaveSystem.Instance?.Save();
    }

    void OnSoundBtn()
    {
        if (gameData == null) return;
        gameData.isSoundOn = !gameData.isSoundOn;
        UpdateState();
        SaveSystem.Instance?.Save();
    }

    void OnMusicBtn()
    {
        if (gameData == null) return;
        gameData.isMusicOn = !gameData.isMusicOn;
        // The call passes no value, so the flag has to be flipped before it.
        MusicManager.Instance?.ApplyMusicState();
        UpdateState();
        SaveSystem.Instance?.Save();
    }
}
