using System.Globalization;
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

/// <summary>
/// The player's rounds over time, opened from the home screen: rounds played, the best score and all
/// merges, and a chart of the latest rounds (score per round, the best marked, the highest level of
/// each). The history is read again at every opening.
/// </summary>
public sealed partial class HistoryPanel : BasePopup
{
    /// <summary>The most rounds the chart shows, the latest ones.</summary>
    public const int ChartRounds = 20;

    public Button? closeBtn;
    public Text? roundsTxt;
    public Text? bestTxt;
    public Text? mergesTxt;
    public RawImage? chart;
    public Texture2D? chartTexture;

    protected override void Start() => closeBtn?.OnClick.AddListener(() =>
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        HUDSystem.Instance?.Hide<HistoryPanel>();
    });

    public override void OnOpen() => Refresh();

    void Refresh()
    {
        var rounds = RoundHistory.Load();
        int best = 0;
        long merges = 0;
        foreach (var r in rounds)
        {
            best = Math.Max(best, r.score);
            merges += r.merges;
        }
        if (roundsTxt != null) roundsTxt.Value = rounds.Count.ToString(CultureInfo.InvariantCulture);
        if (bestTxt != null) bestTxt.Value = best.ToString(CultureInfo.InvariantCulture);
        if (mergesTxt != null) mergesTxt.Value = merges.ToString(CultureInfo.InvariantCulture);
        if (chartTexture == null) return;
        var bars = new List<HistoryChartArt.Bar>();
        bool bestMarked = false;
        for (int i = Math.Max(0, rounds.Count - ChartRounds); i < rounds.Count; i++) bars.Add(new(rounds[i].score, rounds[i].topLevel, false));
        // The best of all rounds is marked where the chart shows it (its first time, when scored twice).
        for (int i = 0; i < bars.Count && !bestMarked; i++)
            if (bars[i].Score == best && best > 0)
            {
                bars[i] = bars[i] with { IsBest = true };
                bestMarked = true;
            }
        HistoryChartArt.DrawInto(chartTexture, bars);
    }

    /// <summary>What the panel shows, for the state dump.</summary>
    internal object DumpState() => new Dictionary<string, object?>
    {
        ["rounds"] = roundsTxt?.Value,
        ["best"] = bestTxt?.Value,
        ["merges"] = mergesTxt?.Value,
    };
}
