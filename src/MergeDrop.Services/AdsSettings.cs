namespace MergeDrop.Services;

/// <summary>The "ads" section of the services file.</summary>
public sealed record AdsSettings
{
    public AdNetworkChoice Network { get; set; } = AdNetworkChoice.First;
    public AdNetworkSettings First { get; set; } = new();
    public AdNetworkSettings Second { get; set; } = new();

    /// <summary>Both networks leave their ads and the consent form to the person at the window.</summary>
    public void LeaveToPlayer()
    {
        First = First with { Viewer = AdViewerAction.Player };
        Second = Second with { Viewer = AdViewerAction.Player };
    }
}
