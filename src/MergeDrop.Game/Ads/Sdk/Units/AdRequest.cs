namespace MergeDrop.Game.Ads.Sdk;

/// <summary>A load request; a new one is the default request. Extras are text parameters for the network.</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new();
}
