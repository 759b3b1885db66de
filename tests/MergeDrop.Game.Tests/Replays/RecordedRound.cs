using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Replays;

/// <summary>
/// One round of the built-in player with boosts and a revive, recorded once for the tests that play it
/// back, with what the board, the score and the owned levels were when it ended.
/// </summary>
public sealed class RecordedRound : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "mergedrop-replay-" + Guid.NewGuid().ToString("N"));

    public RecordedRound()
    {
        Directory.CreateDirectory(folder);
        using var live = new GameHarness(new GameOptions { Autoplay = true });
        var recorded = ReplayRig.RecordFullRound(live);
        Score = live.Game.currentScore;
        Pieces = ReplayBoard.Pieces();
        Owned = ReplayBoard.Owned(live.Save.Data);
        File = Path.Combine(folder, Path.GetFileName(recorded));
        System.IO.File.Copy(recorded, File);
    }

    public string File { get; }
    public int Score { get; }
    public List<ReplayPiece> Pieces { get; }
    public List<int> Owned { get; }

    /// <summary>A copy of the file for one test to change.</summary>
    public string Copy()
    {
        var path = Path.Combine(folder, Guid.NewGuid().ToString("N") + ReplayFile.Extension);
        System.IO.File.Copy(File, path);
        return path;
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
