namespace MergeDrop.Services;

/// <summary>Behaviour of one simulated ad network ("ads.first" or "ads.second" in the services file).</summary>
public sealed record AdNetworkSettings
{
    /// <summary>Share of load requests that get an ad, 0 to 1.</summary>
    public double FillRate { get; set; } = 1;

    /// <summary>Time a load takes, in seconds.</summary>
    public double LoadSeconds { get; set; } = 1;

    /// <summary>Loaded ads fail when shown.</summary>
    public bool FailToShow { get; set; }

    public AdViewerAction Viewer { get; set; } = AdViewerAction.Watch;

    /// <summary>The viewer clicks the ads shown.</summary>
    public bool ClickThrough { get; set; }

    /// <summary>The network's key (the second network asks for one at start).</summary>
    public string? SdkKey { get; set; }
}
