namespace MergeDrop.Bench;

/// <summary>Options shared by the benchmarks: how many runs, how long a soak, whether to sample allocation types or tell the slow frames.</summary>
internal sealed record BenchOptions
{
    public int Runs { get; init; } = 3;
    /// <summary>Length of the game's soak phase in minutes of game time.</summary>
    public double SoakMinutes { get; init; } = 10;
    /// <summary>Seconds of each measured window phase.</summary>
    public double WindowSeconds { get; init; } = 8;
    public bool AllocationTypes { get; init; }
    /// <summary>Tell every game frame over the spike limit with what happened in it.</summary>
    public bool SlowFrames { get; init; }
}
