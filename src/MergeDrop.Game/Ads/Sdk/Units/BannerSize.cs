namespace MergeDrop.Game.Ads.Sdk;

/// <summary>A banner's size in density-independent pixels.</summary>
public sealed record BannerSize(int Width, int Height)
{
    /// <summary>Width meaning "the whole width of the screen".</summary>
    public const int FullWidth = -1;

    /// <summary>The standard 320 × 50 banner.</summary>
    public static BannerSize Banner { get; } = new(320, 50);
}
