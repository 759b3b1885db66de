namespace MergeDrop.Game.Ads.Sdk;

/// <summary>Loads native ads of one unit; events come on the game thread.</summary>
public interface INativeAdLoader
{
    void LoadAd(AdRequest request);

    event Action<INativeAd>? OnNativeAdLoaded;
    event Action<AdError>? OnAdFailedToLoad;
    /// <summary>A view registered with the loaded ad was touched.</summary>
    event Action? OnNativeAdClicked;
}
