namespace MergeDrop.Game;

/// <summary>
/// Everything a round needs to be played again and checked: how it began (content version, seed,
/// the saved record at its start), what reached the game frame by frame, and how it ended.
/// </summary>
public sealed class ReplayData
{
    public string ContentVersion = "";
    public int Seed;
    public DateTime RecordedAt;
    /// <summary>The saved record (save.json) as it was when the round began.</summary>
    public string StartSave = "";
    /// <summary>The conditions of <see cref="ReplayFlag"/> on when the round began, one bit each.</summary>
    public int StartFlags;
    public List<ReplayEvent> Events = new();
    public int FrameCount;
    public int FinalScore;
    public int Merges;
    public int Drops;
    /// <summary>The highest level on the board at any time of the round.</summary>
    public int TopLevel;
    /// <summary>False when the round was left before its end: the board was gone before it could be written down.</summary>
    public bool PiecesKnown;
    public List<ReplayPiece> Pieces = new();
    public List<int> OwnedLevels = new();
}
