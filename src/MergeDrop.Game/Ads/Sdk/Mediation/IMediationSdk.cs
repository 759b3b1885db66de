namespace MergeDrop.Game.Ads.Sdk;

/// <summary>
/// The second ad network's SDK, a mediation network: ad units are named by identifier and the SDK
/// holds their ads; each format's events are shared by all its units and carry the unit identifier.
/// The SDK key is the SDK's own setting. Calls come from the game thread; every event is delivered on
/// the game thread, never inside the call that caused it.
/// </summary>
public interface IMediationSdk
{
    /// <summary>The SDK has started.</summary>
    event Action? SdkInitialized;

    /// <summary>The key the SDK was configured with, or null.</summary>
    string? SdkKey { get; }

    void SetUserId(string userId);

    /// <summary>Starts the SDK; <see cref="SdkInitialized"/> follows.</summary>
    void InitializeSdk();

    void ShowMediationDebugger();

    IMediationBanner Banner { get; }
    IMediationFullScreenAds Interstitial { get; }
    IMediationFullScreenAds AppOpen { get; }
    IMediationRewardedAds Rewarded { get; }
}
