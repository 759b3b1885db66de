/*
 * Wires the home tab's buttons once in Start, where the best-score card and the replays button
 * open the same panel, and leaves the round's start to the game manager.
 */
namespace MergeDrop.Game;

/// <summary>The home tab: the best score (which opens the replays), the new-game button, the replays and the history.</summary>
public sealed partial class HomePanel : BasePopup
{
    public Button? newGameBtn;
    public Text? highScore;
    public Button? bestBtn;
    public Button? replaysBtn;
    public Button? historyBtn;

    protected override void Start()
    {
        newGameBtn?.OnClick.AddListener(OnNewGameBtn);
        bestBtn?.OnClick.AddListener(Open<ReplaysPanel>);
        replaysBtn?.OnClick.AddListener(Open<ReplaysPanel>);
        historyBtn?.OnClick.AddListener(Open<HistoryPanel>);
    }

    /// <summary>
    /// Read again at each enabling, so a record set in a round shows on return; without a save it
    /// shows 0.
    /// </summary>
    protected override void OnEnable()
    {
        if (highScore != null) highScore.Value = (SaveSystem.Instance?.Data.highScore ?? 0).ToString();
    }

    void OnNewGameBtn()
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        // The loading screen passes true for its first round; a round started from here passes
        // false.
        GameManager.Instance?.GameState(false);
    }

    static void Open<T>() where T : BasePopup
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        HUDSystem.Instance?.Show<T>();
    }
}
