namespace MergeDrop.Game.Ads.Sdk;

/// <summary>A banner of the first network at a fixed place on the screen; events come on the game thread.</summary>
public interface IBannerView
{
    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();

    /// <summary>The banner's height on the screen in pixels, known from its creation on.</summary>
    float GetHeightInPixels();

    /// <summary>The response of the latest load, or null before one.</summary>
    AdResponseInfo? GetResponseInfo();

    event Action? OnBannerAdLoaded;
    event Action<AdError>? OnBannerAdLoadFailed;
    event Action<AdPaidValue>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
}
