using System.Globalization;

namespace MergeDrop.Game;

/// <summary>
/// The kept replays, opened from the home screen (its button or the best score): the best round
/// first, then the latest, each with its score, when it was played and a button to watch it. A file
/// that cannot be played says why in a notice and nothing starts.
/// </summary>
public sealed partial class ReplaysPanel : BasePopup
{
    /// <summary>The best round and the latest kept ones.</summary>
    public const int Rows = ReplayLibrary.KeepRecent + 1;

    public Button? closeBtn;
    public SceneObject?[] rows = new SceneObject?[Rows];
    public Text?[] scoreTxts = new Text?[Rows];
    public Text?[] whenTxts = new Text?[Rows];
    public SceneObject?[] crowns = new SceneObject?[Rows];
    public Button?[] watchBtns = new Button?[Rows];
    public Text? emptyTxt;

    readonly List<ReplayLibrary.Entry> shown = new();

    protected override void Start()
    {
        closeBtn?.OnClick.AddListener(() =>
        {
            SoundManager.Instance?.Play(SoundManager.CLICK);
            HUDSystem.Instance?.Hide<ReplaysPanel>();
        });
        for (int i = 0; i < Rows; i++)
        {
            int row = i;
            watchBtns[i]?.OnClick.AddListener(() => Watch(row));
        }
    }

    public override void OnOpen() => Refresh();

    void Refresh()
    {
        shown.Clear();
        var entries = ReplayLibrary.List();
        foreach (var e in entries) if (e.IsBest) shown.Add(e);
        foreach (var e in entries) if (!e.IsBest && shown.Count < Rows) shown.Add(e);
        for (int i = 0; i < Rows; i++)
        {
            bool used = i < shown.Count;
            rows[i]?.SetActive(used);
            if (!used) continue;
            var e = shown[i];
            if (scoreTxts[i] != null) scoreTxts[i]!.Value = e.Score.ToString(CultureInfo.InvariantCulture);
            if (whenTxts[i] != null) whenTxts[i]!.Value = (e.IsBest ? "Best round · " : "") + e.PlayedAt.ToLocalTime().ToString("d MMM HH:mm", CultureInfo.InvariantCulture);
            crowns[i]?.SetActive(e.IsBest);
        }
        emptyTxt?.SceneObject.SetActive(shown.Count == 0);
    }

    void Watch(int row)
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        if (row >= shown.Count || !ReplayPlayer.Exists) return;
        var path = shown[row].Path;
        if (!ReplayPlayer.TryLoad(path, out var replay, out var error))
        {
            Debug.LogWarning($"The replay {path} cannot be played: {error}.");
            HUDSystem.Instance?.Show<NotifPanel>()?.ShowPopUp("This replay cannot be played: " + error + ".");
            return;
        }
        ReplayPlayer.Instance!.Play(replay, System.IO.Path.GetFileName(path));
    }
}
