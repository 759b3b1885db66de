namespace MergeDrop.Game;

/// <summary>What the command line tells the game.</summary>
public sealed record GameOptions
{
    /// <summary>Shows the cheat button of the gameplay panel.</summary>
    public bool Cheats { get; init; }

    /// <summary>A built-in player drops characters by itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>A replay file to play once the loading bar is full, instead of a new round.</summary>
    public string? ReplayPath { get; init; }
}
