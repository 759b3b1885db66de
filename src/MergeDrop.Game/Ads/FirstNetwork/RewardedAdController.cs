/*
 * Keeps a rewarded ad ready and ties each earned reward to the caller that asked for it. LoadAds
 * fills an empty slot, OnLoaded stores the ad and attaches handlers, and ShowAd claims the screen
 * through FullScreenAd and passes the SDK a callback bound to that request. The closed and failed
 * events release the claim, empty the slot and load again, in that order.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// The first network's rewarded unit. It reloads after every close and every failure to open, and
/// retries a failed load every <see cref="reloadAtemp"/> seconds. A reward request is answered true once
/// the reward is earned, false at once when no ad is ready, and not at all when the ad is closed early
/// or fails to open.
/// </summary>
public sealed class RewardedAdController : Behaviour
{
    internal string _adUnitId = "";
    IRewardedAd? _rewardedAd;
    /// <summary>
    /// Read when a load fails, so a change takes effect at the next failure and not on a retry
    /// already waiting.
    /// </summary>
    public float reloadAtemp = 10f;
    bool loading;
    bool showing;

    public void LoadAds()
    {
        // Does nothing while an ad is held, so the slot must be emptied with DestroyAd before a
        // reload. This also makes a late retry harmless once an ad has arrived.
        if (_rewardedAd != null) return;
        loading = true;
        AdServices.FirstNetwork.LoadRewarded(_adUnitId, new AdRequest(), OnLoaded);
    }

    void OnLoaded(IRewardedAd? ad, AdError? error)
    {
        loading = false;
        if (error != null)
        {
            Debug.LogError("Rewarded ad failed to load an ad with error : " + error);
            Invoke(LoadAds, reloadAtemp);
            return;
        }
        if (ad == null)
        {
            Debug.LogError("Unexpected error: Rewarded load event fired with null ad and null error.");
            return;
        }
        Debug.Log("Rewarded ad loaded with response : " + ad.GetResponseInfo());
        _rewardedAd = ad;
        RegisterEventHandlers(ad);
        AdLayer.Dispatch(Constant.REWARD_LOADED);
    }

    public void ShowAd(Action<bool>? success, string position)
    {
        // The order matters: TryTake runs last, so the screen is claimed only when there is an ad
        // to show.
        if (_rewardedAd != null && _rewardedAd.CanShowAd() && FullScreenAd.TryTake(this))
        {
            Debug.Log("Showing rewarded ad.");
            showing = true;
            // A local captured by the callback, so each ShowAd call has its own. If the SDK
            // reports the reward twice, the second report returns at once and success runs only
            // once.
            bool paid = false;
            _rewardedAd.Show(reward =>
            {
                // One ad, one reward, to the caller that asked for this ad.
                if (paid) return;
                paid = true;
                AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Success, position);
                // Completed is recorded when the reward is earned, together with Success, and not
                // when the ad closes.
                AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Completed, position);
                success?.Invoke(true);
            });
            return;
        }
        AnalyticsTracker.TrackAdEvent(AdType.Reward, AdStatus.Failed, position);
        // A missing ad, an ad that cannot be shown and a taken screen all answer false here; Busy
        // only chooses which log message follows.
        success?.Invoke(false);
        if (FullScreenAd.Busy) Debug.LogWarning("Rewarded ad not shown: another full-screen ad has the screen.");
        else Debug.LogError("Rewarded ad is not ready yet.");
    }

    public void DestroyAd()
    {
        if (_rewardedAd == null) return;
        Debug.Log("Destroying rewarded ad.");
        _rewardedAd.Destroy();
        _rewardedAd = null;
    }

    public void LogResponseInfo()
    {
        if (_rewardedAd != null) Debug.Log(_rewardedAd.GetResponseInfo().ToString());
    }

    void RegisterEventHandlers(IRewardedAd ad)
    {
        ad.OnAdPaid += value =>
        {
            Debug.Log($"Rewarded ad paid {value.ValueMicros} {value.CurrencyCode}.");
            AdLayer.Revenue?.LogFirebaseRevenue(_adUnitId, "AdMob_Reward", value, ad.GetResponseInfo().GetLoadedAdapterResponseInfo());
        };
        ad.OnAdImpressionRecorded += () => Debug.Log("Rewarded ad recorded an impression.");
        ad.OnAdClicked += () =>
        {
            AdLayer.Revenue?.AdmobClick("Admob_Reward", _adUnitId);
            Debug.Log("Rewarded ad was clicked.");
        };
        ad.OnAdFullScreenContentOpened += () =>
        {
            FullScreenAd.Opened(this);
            AdLayer.Dispatch(Constant.REWARD_OPEN);
            Debug.Log("Rewarded ad full screen content opened.");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            showing = false;
            FullScreenAd.Ended(this);
            Debug.Log("Rewarded ad full screen content closed.");
            // Needed before LoadAds below, which would otherwise see the used ad and return
            // without loading.
            if (_rewardedAd != null) DestroyAd();
            AdLayer.Dispatch(Constant.REWARD_CLOSED);
            LoadAds();
            // Called only after a close; the failed handler leaves it out.
            AdLayer.ResetIntersitialTime();
        };
        // Sends REWARD_CLOSED as a close does, so listeners waiting for the ad to end are released
        // even though it never opened. The reward callback is not called.
        ad.OnAdFullScreenContentFailed += error =>
        {
            showing = false;
            FullScreenAd.Ended(this);
            Debug.LogError("Rewarded ad failed to open full screen content with error : " + error);
            if (_rewardedAd != null) DestroyAd();
            AdLayer.Dispatch(Constant.REWARD_CLOSED);
            LoadAds();
        };
    }

    /// <summary>
    /// A waiting retry counts as loading: after a failed load the unit reads "loading" through the
    /// default 10 second pause, not "empty".
    /// </summary>
    internal object DumpState() =>
        AdUnitDump.Of(_adUnitId, AdUnitDump.StateOf(showing, _rewardedAd != null, loading || IsInvoking(LoadAds)));
}
