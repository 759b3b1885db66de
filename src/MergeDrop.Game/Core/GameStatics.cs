namespace MergeDrop.Game;

/// <summary>
/// The one reset hook for the game's static state (single-instance slots, trackers, pools):
/// every new engine host starts from clean statics, which is what lets tests boot the game again
/// in the same process.
/// </summary>
public static class GameStatics
{
    static readonly List<Action> resets = new();

    static GameStatics() => EngineHost.Created += ResetAll;

    /// <summary>Registers a reset to run whenever a new host is created.</summary>
    public static void OnReset(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] copy;
        lock (resets) copy = resets.ToArray();
        foreach (var reset in copy) reset();
    }
}
