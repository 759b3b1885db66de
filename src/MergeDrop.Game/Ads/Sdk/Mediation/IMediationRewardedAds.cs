namespace MergeDrop.Game.Ads.Sdk;

/// <summary>The second network's rewarded format: a full-screen format that also reports earned rewards.</summary>
public interface IMediationRewardedAds : IMediationFullScreenAds
{
    event Action<string, AdReward, AdImpressionInfo>? OnAdReceivedRewardEvent;
}
