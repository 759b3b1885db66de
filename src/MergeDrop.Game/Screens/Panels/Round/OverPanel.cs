using System.Globalization;

namespace MergeDrop.Game;

/// <summary>The end of a round: its final score, and two ways to a new round (ranking is not there yet).</summary>
public sealed partial class OverPanel : BasePopup
{
    public Button? homeBtn;
    public Button? restartBtn;
    public Button? rankBtn;
    public Text? scoreTxt;
    /// <summary>The best score, under the final one.</summary>
    public Text? bestTxt;
    /// <summary>Shown only when this round set a new best.</summary>
    public SceneObject? newBestMark;

    // Set by the first press of home or restart, so a second press does not start a second round.
    bool leaving;

    protected override void Start()
    {
        homeBtn?.OnClick.AddListener(OnHomeBtn);
        restartBtn?.OnClick.AddListener(OnRestartBtn);
        rankBtn?.OnClick.AddListener(OnRankBtn);
    }

    protected override void OnEnable() => WriteScore();

    // The panel is kept and reused: the score is written at every opening, also one that finds it still fading out.
    public override void OnOpen()
    {
        leaving = false;
        if (RoundRecorder.Recording) RoundRecorder.Instance!.EndRound();
        WriteScore();
    }

    void WriteScore()
    {
        var game = GameManager.Exists ? GameManager.Instance : null;
        int score = game?.currentScore ?? 0;
        if (scoreTxt != null) scoreTxt.Value = score.ToString(CultureInfo.InvariantCulture);
        int best = Math.Max(score, SaveSystem.Instance?.Data.highScore ?? 0);
        if (bestTxt != null) bestTxt.Value = "BEST " + best.ToString(CultureInfo.InvariantCulture);
        newBestMark?.SetActive(game != null && score > 0 && score > game.bestBeforeRound);
    }

    void OnRankBtn()
    {
        HUDSystem.Instance?.Show<NotifPanel>()?.ShowPopUp("Coming soon");
        if (rankBtn != null) AnalyticsTracker.TrackFirstButtonClick("GameOver_" + rankBtn.Name);
        SoundManager.Instance?.Play(SoundManager.CLICK);
    }

    void OnHomeBtn() => NewRound(homeBtn);

    void OnRestartBtn() => NewRound(restartBtn);

    void NewRound(Button? button)
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        if (!leaving)
        {
            leaving = true;
            GameManager.Instance?.GameState(false);
        }
        if (button != null) AnalyticsTracker.TrackFirstButtonClick("GameOver_" + button.Name);
    }
}
