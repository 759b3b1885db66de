namespace MergeDrop.Game.Ads.Sdk;

/// <summary>A loaded rewarded ad: shown with a callback that runs once the viewer has earned the reward.</summary>
public interface IRewardedAd : IFullScreenAd
{
    void Show(Action<AdReward> onRewardEarned);
}
