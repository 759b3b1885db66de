using MergeDrop.Game.Analytics;

namespace MergeDrop.Services;

/// <summary>The "remoteConfig" section of the services file.</summary>
public sealed record RemoteConfigSettings
{
    /// <summary>What the dependency check answers.</summary>
    public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.Available;

    /// <summary>HTTP(S) address answering a JSON object of key to text; null reads the data folder's file or the defaults.</summary>
    public string? Url { get; set; }

    /// <summary>Simulated delay before each fetch, in seconds of unscaled game time.</summary>
    public double LatencySeconds { get; set; }

    /// <summary>Every fetch fails.</summary>
    public bool Fail { get; set; }

    /// <summary>How long a request to <see cref="Url"/> may take.</summary>
    public double TimeoutSeconds { get; set; } = 10;
}
