namespace MergeDrop.Services;

/// <summary>The "ads" section of the services file.</summary>
public sealed record AdsSettings
{
    public AdNetworkChoice Network { get; set; } = AdNetworkChoice.First;
    public AdNetworkSettings First { get; set; } = new();
    public AdNetworkSettings Second { get; set; } = new();
}
