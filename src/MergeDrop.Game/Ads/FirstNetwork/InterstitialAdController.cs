/*
 * Runs the load, show and reload cycle of one interstitial unit and reports each stage to
 * analytics. LoadAds drops the held ad and requests another, OnLoaded stores it and attaches
 * handlers, and ShowAds shows it if the shared FullScreenAd claim is free. The closed and failed
 * events give the claim back and start the next load. Other code follows the cycle through the
 * events sent with AdLayer.Dispatch.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// One interstitial unit of the first network, named by <see cref="adsID"/>. It holds at most one
/// loaded ad, reloads after every close, and does not retry a failed load until it is next asked to.
/// </summary>
public sealed class InterstitialAdController : Behaviour
{
    internal string _adUnitId = "";
    public string adsID = "";
    IFullScreenAd? _interstitialAd;
    bool loading;
    bool showing;

    public void LoadAds()
    {
        // Destroys the old ad first, so calling this while an unused ad is ready throws that ad
        // away. After a close it disposes of the ad just shown.
        if (_interstitialAd != null) DestroyAd();
        loading = true;
        AdServices.FirstNetwork.LoadInterstitial(_adUnitId, new AdRequest(), OnLoaded);
    }

    void OnLoaded(IFullScreenAd? ad, AdError? error)
    {
        loading = false;
        if (error != null)
        {
            Debug.LogError("Interstitial ad failed to load an ad with error: " + error);
            AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Failed);
            return;
        }
        if (ad == null)
        {
            Debug.LogError("Unexpected error: Interstitial load event fired with null ad and null error.");
            AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Failed);
            return;
        }
        _interstitialAd = ad;
        AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Success);
        AdLayer.Dispatch(Constant.INTER_LOADED);
        RegisterEventHandlers(ad);
    }

    public void ShowAds()
    {
        // Counts the request to show, before it is known whether an ad is ready, so a refused
        // request records Clicked and then Failed. A tap on the ad itself is reported through
        // AdLayer.Revenue instead.
        AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Clicked);
        if (_interstitialAd != null && _interstitialAd.CanShowAd())
        {
            // When the screen is taken the loaded ad is kept for a later request, so no reload is
            // started on this path.
            if (!FullScreenAd.TryTake(this))
            {
                Debug.Log("Interstitial ad not shown: another full-screen ad has the screen.");
                AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Failed);
                return;
            }
            // Set before Show, so a failure raised during the call is not overwritten by a late
            // true.
            showing = true;
            _interstitialAd.Show();
            return;
        }
        Debug.LogError("Interstitial ad is not ready yet.");
        AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Failed);
        // Loads for a later request; the current one is not remembered and will not show when the
        // ad arrives.
        LoadAds();
    }

    public void DestroyAd()
    {
        if (_interstitialAd == null) return;
        Debug.Log("Destroying interstitial ad.");
        _interstitialAd.Destroy();
        _interstitialAd = null;
    }

    public void LogResponseInfo()
    {
        if (_interstitialAd != null) Debug.Log(_interstitialAd.GetResponseInfo().ToString());
    }

    void RegisterEventHandlers(IFullScreenAd ad)
    {
        // The handlers capture this ad rather than read the field, so a paid event describes the
        // ad that raised it even after the field has moved on.
        ad.OnAdPaid += value =>
        {
            Debug.Log($"Interstitial ad paid {value.ValueMicros} {value.CurrencyCode}.");
            AdLayer.Revenue?.LogFirebaseRevenue(_adUnitId, "AdMob_Inter", value, ad.GetResponseInfo().GetLoadedAdapterResponseInfo());
        };
        ad.OnAdImpressionRecorded += () => Debug.Log("Interstitial ad recorded an impression.");
        ad.OnAdClicked += () =>
        {
            AdLayer.Revenue?.AdmobClick("Admob_Inter", _adUnitId);
            Debug.Log("Interstitial ad was clicked.");
        };
        ad.OnAdFullScreenContentOpened += () =>
        {
            FullScreenAd.Opened(this);
            AdLayer.Dispatch(Constant.INTER_OPEN);
            Debug.Log("Interstitial ad full screen content opened.");
        };
        // The screen is released and the next load requested before INTER_CLOSED goes out, so
        // listeners run with this unit no longer marked as showing.
        ad.OnAdFullScreenContentClosed += () =>
        {
            showing = false;
            FullScreenAd.Ended(this);
            AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Completed);
            LoadAds();
            AdLayer.Dispatch(Constant.INTER_CLOSED);
        };
        // A failed open must also give back the claim taken in ShowAds. The ad that failed is
        // destroyed by LoadAds, not shown again.
        ad.OnAdFullScreenContentFailed += error =>
        {
            showing = false;
            FullScreenAd.Ended(this);
            Debug.LogError("Interstitial ad failed to open full screen content with error: " + error);
            AnalyticsTracker.TrackAdEvent(AdType.Interstitial, AdStatus.Failed);
            AdLayer.Hide<AdBreak>();
            LoadAds();
            AdLayer.Dispatch(Constant.INTER_LOADED);
        };
    }

    /// <summary>
    /// A shown ad stays in the field until the next load, so the showing flag is what separates
    /// "showing" from "loaded" here.
    /// </summary>
    internal object DumpState() =>
        AdUnitDump.Of(_adUnitId, AdUnitDump.StateOf(showing, _interstitialAd != null, loading), adsID: adsID);
}
