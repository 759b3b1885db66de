namespace MergeDrop.Engine;

/// <summary>How a host starts: data folder, seed, screen size and logging.</summary>
public sealed record HostOptions
{
    /// <summary>Data folder; null resolves through <see cref="DataPaths"/>.</summary>
    public string? DataPath { get; init; }
    /// <summary>Names the default data folder and its environment override (see <see cref="DataPaths"/>).</summary>
    public string ApplicationName { get; init; } = "Application";
    public int Seed { get; init; } = Environment.TickCount;
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
    public bool CaptureLog { get; init; }
    public bool ConsoleLog { get; init; } = true;
    /// <summary>Write "log.txt" in the data folder.</summary>
    public bool LogFile { get; init; } = true;
    /// <summary>Saves and preferences are written by a worker thread (<see cref="FileWriteQueue"/>); off, they are written at once.</summary>
    public bool BackgroundWrites { get; init; } = true;
}
