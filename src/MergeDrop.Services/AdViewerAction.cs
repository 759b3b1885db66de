namespace MergeDrop.Services;

/// <summary>What the simulated viewer does with a shown advertisement.</summary>
public enum AdViewerAction
{
    /// <summary>Watches to the end (a rewarded ad earns its reward).</summary>
    Watch,

    /// <summary>Closes it early (no reward).</summary>
    Close,
}
