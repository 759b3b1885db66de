namespace MergeDrop.Game;

/// <summary>The controls over a playback.</summary>
public sealed class ReplayControls : Behaviour
{
    public static void Open(ReplayPlayer player) { }

    public static void Close() { }
}
