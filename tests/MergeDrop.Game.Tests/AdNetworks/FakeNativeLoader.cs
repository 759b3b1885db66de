/*
 * Acts as a native ad loader that stays silent until the test calls Fill, Fail or Click. FakeAdSdk
 * creates it and passes in the scaled time, so tests can measure the gap between attempts.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

/// <summary>A native ad loader whose outcome the test decides.</summary>
sealed class FakeNativeLoader : INativeAdLoader
{
    public FakeNativeLoader(string unitId, float createdAt)
    {
        UnitId = unitId;
        CreatedAt = createdAt;
    }

    public string UnitId { get; }
    public float CreatedAt { get; }
    public int LoadCalls { get; private set; }

    public event Action<INativeAd>? OnNativeAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action? OnNativeAdClicked;

    /// <summary>
    /// Turns false once all three events have lost their subscribers, which lets a test check for
    /// clean unsubscribing.
    /// </summary>
    public bool HasListeners => OnNativeAdLoaded != null || OnAdFailedToLoad != null || OnNativeAdClicked != null;

    public void LoadAd(AdRequest request) => LoadCalls++;

    /// <summary>
    /// Returns the delivered ad, so a caller that passed none can still inspect it or raise its
    /// payment.
    /// </summary>
    public FakeNativeAd Fill(FakeNativeAd? ad = null)
    {
        ad ??= new FakeNativeAd();
        OnNativeAdLoaded?.Invoke(ad);
        return ad;
    }

    public void Fail(string message = "No fill.") => OnAdFailedToLoad?.Invoke(new AdError(3, message));

    public void Click() => OnNativeAdClicked?.Invoke();
}
