/*
 * Groups the second network's fake banner and full-screen formats behind the SDK interface.
 * InitializeSdk just counts the request, and the sdk counts as started when the test calls Start.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

/// <summary>A second-network SDK the test drives by hand.</summary>
sealed class FakeMediationSdk : IMediationSdk
{
    public int Starts, Debuggers;
    public string? UserId;

    public event Action? SdkInitialized;
    public string? SdkKey { get; set; } = "test-key";

    /// <summary>
    /// The concrete types give tests the raising methods; the interface properties below return
    /// these same objects to the game code.
    /// </summary>
    public FakeMediationBanner BannerAds { get; } = new();
    public FakeMediationAds InterstitialAds { get; } = new();
    public FakeMediationAds AppOpenAds { get; } = new();
    public FakeMediationAds RewardedAds { get; } = new();

    public IMediationBanner Banner => BannerAds;
    public IMediationFullScreenAds Interstitial => InterstitialAds;
    public IMediationFullScreenAds AppOpen => AppOpenAds;
    public IMediationRewardedAds Rewarded => RewardedAds;

    public void SetUserId(string userId) => UserId = userId;
    public void InitializeSdk() => Starts++;
    public void ShowMediationDebugger() => Debuggers++;

    public void Start() => SdkInitialized?.Invoke();
}
