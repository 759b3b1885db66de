namespace MergeDrop.Game.Ads.Sdk;

/// <summary>
/// A loaded interstitial or app-open ad of the first network. It can be shown once; its events come
/// on the game thread (see <see cref="IAdSdk"/>).
/// </summary>
public interface IFullScreenAd
{
    bool CanShowAd();

    void Show();

    void Destroy();

    AdResponseInfo GetResponseInfo();

    /// <summary>The network paid for the ad: micros of a currency.</summary>
    event Action<AdPaidValue>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    /// <summary>The ad could not be shown; the error may be absent.</summary>
    event Action<AdError?>? OnAdFullScreenContentFailed;
}
