namespace MergeDrop.Services;

/// <summary>Which simulated ad network serves the game.</summary>
public enum AdNetworkChoice
{
    First,
    Second,
}
