namespace MergeDrop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? ScriptPath { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>A replay file to play instead of a new round; headless, its final score is printed and the run ends.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>Seconds of unscaled time after which the game quits as on a real quit; null runs until closed.</summary>
    public float? QuitAfter { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    /// <summary>True when --window set the size; otherwise the window reopens where the player left it.</summary>
    public bool WindowSizeGiven { get; init; }
    public bool Mute { get; init; }
    public string? ServicesPath { get; init; }
    public bool Cheats { get; init; }
    public string? FontPath { get; init; }
    /// <summary>Folder to write the sound check into (clips, a chain mix, levels); the game is not played.</summary>
    public string? ExportSoundsDir { get; init; }
    /// <summary>Folder to write the application icon into, instead of playing.</summary>
    public string? ExportIconDir { get; init; }
    /// <summary>Boots the end-to-end test scene instead of the game (not listed in --help).</summary>
    public bool TestScene { get; init; }
    public bool Help { get; init; }
}
