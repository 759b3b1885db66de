using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// The second network's rewarded unit. A reward request is answered false at once when no ad is ready
/// or when the ad fails to show, true once the reward is received, and not at all when the ad is closed
/// early. Failed loads are retried after 2, 4, 8, 16, 32, then 64 seconds. The banner comes back three
/// seconds after the ad.
/// </summary>
public sealed class MaxReward : Behaviour
{
    public string trackingPosition = "default";
    public string RewardedAdUnitId = "";
    public string RewardedAdUnitIdAndroid = "";
    public string RewardedAdUnitIdIOS = "";
    public Action? RewardedComplete;
    Action<bool>? rewardAction;
    public int rewardedRetryAttempt;
    IMediationRewardedAds? ads;
    // For the state dump only.
    bool loading;
    bool showing;

    public void InitializeRewardedAds()
    {
        RewardedAdUnitId = RewardedAdUnitIdAndroid;
        var sdk = AdServices.SecondNetwork.Rewarded;
        if (ads == null)
        {
            ads = sdk;
            sdk.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
            sdk.OnAdLoadFailedEvent += OnRewardedAdLoadFailedEvent;
            sdk.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
            sdk.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
            sdk.OnAdClickedEvent += OnRewardedAdClickedEvent;
            sdk.OnAdHiddenEvent += OnRewardedAdHiddenEvent;
            sdk.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
            sdk.OnAdRevenuePaidEvent += OnRewardedAdRevenuePaidEvent;
        }
        LoadRewardedAd();
    }

    void LoadRewardedAd()
    {
        loading = true;
        AdServices.SecondNetwork.Rewarded.Load(RewardedAdUnitId);
    }

    public void ShowReward(Action<bool>? success, string position)
    {
        // A request while a full-screen ad is up is answered no at once; the ad on screen keeps its caller.
        if (FullScreenAd.Busy)
        {
            AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Failed, position);
            success?.Invoke(false);
            return;
        }
        trackingPosition = position;
        rewardAction = success;
        var sdk = AdServices.SecondNetwork.Rewarded;
        if (sdk.IsReady(RewardedAdUnitId))
        {
            FullScreenAd.TryTake(this);
            AdLayer.HideBanner();
            showing = true;
            sdk.Show(RewardedAdUnitId);
            return;
        }
        AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Failed, trackingPosition);
        Answer(false);
        LoadRewardedAd();
    }

    // Each request is answered once: a second event about the same ad pays nothing more.
    void Answer(bool earned)
    {
        var answer = rewardAction;
        rewardAction = null;
        answer?.Invoke(earned);
    }

    void RestoreBanner() => AdLayer.ShowBanner();

    void OnRewardedAdLoadedEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        loading = false;
        AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Success, trackingPosition);
        rewardedRetryAttempt = 0;
        AdLayer.Dispatch(Constant.REWARD_LOADED);
    }

    void OnRewardedAdLoadFailedEvent(string adUnitId, AdError error)
    {
        loading = false;
        AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Failed, trackingPosition);
        rewardedRetryAttempt++;
        // A failed load answers nobody: the latest request has had its answer already.
        Invoke(LoadRewardedAd, MaxRetry.DelayAfter(rewardedRetryAttempt));
    }

    void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error, AdImpressionInfo adInfo)
    {
        showing = false;
        FullScreenAd.Ended(this);
        AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Failed, trackingPosition);
        LoadRewardedAd();
        Answer(false);
        AdLayer.Dispatch(Constant.REWARD_CLOSED);
    }

    void OnRewardedAdDisplayedEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        FullScreenAd.Opened(this);
        AdLayer.Dispatch(Constant.REWARD_OPEN);
    }

    void OnRewardedAdClickedEvent(string adUnitId, AdImpressionInfo adInfo) { }

    void OnRewardedAdHiddenEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        showing = false;
        FullScreenAd.Ended(this);
        LoadRewardedAd();
        Invoke(RestoreBanner, 3f);
        AdLayer.Dispatch(Constant.REWARD_CLOSED);
    }

    void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdImpressionInfo adInfo)
    {
        AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Completed, trackingPosition);
        AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Success, trackingPosition);
        Answer(true);
        RewardedComplete?.Invoke();
        AdLayer.Dispatch(Constant.REWARD_CLOSED);
        Invoke(RestoreBanner, 3f);
        AdLayer.ResetIntersitialTime();
    }

    void OnRewardedAdRevenuePaidEvent(string adUnitId, AdImpressionInfo adInfo)
    {
        Debug.LogError("MaxReward: rewarded ad revenue paid: " + adInfo.Revenue.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + adInfo.NetworkName);
        AdLayer.Revenue?.LogFirebaseRevenue(adUnitId, adInfo);
    }

    protected override void OnDestroy()
    {
        if (ads == null) return;
        ads.OnAdLoadedEvent -= OnRewardedAdLoadedEvent;
        ads.OnAdLoadFailedEvent -= OnRewardedAdLoadFailedEvent;
        ads.OnAdDisplayFailedEvent -= OnRewardedAdFailedToDisplayEvent;
        ads.OnAdDisplayedEvent -= OnRewardedAdDisplayedEvent;
        ads.OnAdClickedEvent -= OnRewardedAdClickedEvent;
        ads.OnAdHiddenEvent -= OnRewardedAdHiddenEvent;
        ads.OnAdReceivedRewardEvent -= OnRewardedAdReceivedRewardEvent;
        ads.OnAdRevenuePaidEvent -= OnRewardedAdRevenuePaidEvent;
        ads = null;
    }

    internal object DumpState()
    {
        bool ready = ads != null && ads.IsReady(RewardedAdUnitId);
        bool waiting = loading || IsInvoking(LoadRewardedAd);
        return AdUnitDump.Of(RewardedAdUnitId, AdUnitDump.StateOf(showing, ready, waiting && !ready), rewardedRetryAttempt);
    }
}
