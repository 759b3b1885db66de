using MergeDrop.Game.Analytics;

namespace MergeDrop.Services;

/// <summary>The "analytics" section of the services file.</summary>
public sealed record AnalyticsSettings
{
    /// <summary>What the dependency check answers.</summary>
    public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.Available;

    /// <summary>Size past which "events.jsonl" is rotated.</summary>
    public long MaxFileBytes { get; set; } = FileAnalyticsService.DefaultMaxFileBytes;
}
