namespace MergeDrop.Game;

/// <summary>The home tab: the best score and the new-game button.</summary>
public sealed class HomePanel : BasePopup
{
    public Button? newGameBtn;
    public Text? highScore;

    protected override void Start() => newGameBtn?.OnClick.AddListener(OnNewGameBtn);

    protected override void OnEnable()
    {
        if (highScore != null) highScore.Value = (SaveSystem.Instance?.Data.highScore ?? 0).ToString();
    }

    void OnNewGameBtn()
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        GameManager.Instance?.GameState(false);
    }
}
