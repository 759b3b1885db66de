/*
 * Fills the second network's place with one object that answers for the SDK and for its banner,
 * interstitial, app-open and rewarded formats. Callers can subscribe, load and show as usual, but
 * no event ever comes back. MaxMediation starts its units from SdkInitialized, so with this object
 * they are never started.
 */
namespace MergeDrop.Game.Ads.Sdk;

/// <summary>Stand-in when no second-network SDK is plugged in: it never starts and no unit is ever ready.</summary>
internal sealed class NullMediationSdk : IMediationSdk, IMediationBanner, IMediationRewardedAds
{
    /// <summary>
    /// Limits the log line to one per instance, however often InitializeSdk is called.
    /// </summary>
    bool announced;

    /// <summary>
    /// The empty accessors drop the handler, so nothing is stored and unsubscribing is harmless;
    /// the ad events below work the same way.
    /// </summary>
    public event Action? SdkInitialized { add { } remove { } }

    public string? SdkKey => null;

    public IMediationBanner Banner => this;
    public IMediationFullScreenAds Interstitial => this;
    public IMediationFullScreenAds AppOpen => this;
    public IMediationRewardedAds Rewarded => this;

    public void SetUserId(string userId) { }

    public void InitializeSdk()
    {
        if (announced) return;
        announced = true;
        Debug.Log("Ads: no second-network ad SDK is plugged in; its advertisements never load.");
    }

    public void ShowMediationDebugger() { }

    public void Create(string adUnitId, AdPosition position) { }
    public void SetExtraParameter(string adUnitId, string key, string value) { }
    public void Load(string adUnitId) { }
    /// <summary>
    /// Sends show requests down the callers' "not ready" path: MaxReward, for example, answers
    /// false at once.
    /// </summary>
    public bool IsReady(string adUnitId) => false;
    public void Show(string adUnitId) { }
    public void Hide(string adUnitId) { }

    /// <summary>
    /// An empty rectangle has height 0, which MaxBanner.TryGetBand reports as no band.
    /// </summary>
    public Rect GetBannerLayout(string adUnitId) => default;

    public event Action<string, AdImpressionInfo>? OnAdLoadedEvent { add { } remove { } }
    public event Action<string, AdError>? OnAdLoadFailedEvent { add { } remove { } }
    public event Action<string, AdError, AdImpressionInfo>? OnAdDisplayFailedEvent { add { } remove { } }
    public event Action<string, AdImpressionInfo>? OnAdDisplayedEvent { add { } remove { } }
    public event Action<string, AdImpressionInfo>? OnAdHiddenEvent { add { } remove { } }
    public event Action<string, AdImpressionInfo>? OnAdClickedEvent { add { } remove { } }
    public event Action<string, AdImpressionInfo>? OnAdRevenuePaidEvent { add { } remove { } }
    public event Action<string, AdImpressionInfo>? OnAdExpandedEvent { add { } remove { } }
    public event Action<string, AdImpressionInfo>? OnAdCollapsedEvent { add { } remove { } }
    public event Action<string, AdReward, AdImpressionInfo>? OnAdReceivedRewardEvent { add { } remove { } }
}
