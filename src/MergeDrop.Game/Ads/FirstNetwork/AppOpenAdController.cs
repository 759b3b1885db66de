/*
 * Loads, shows and replaces a full-screen app-open ad, and keeps it from clashing with the consent
 * form or other full-screen ads. LoadAd starts a request, OnLoaded stores the ad with its expiry
 * and attaches handlers, and ShowAd checks consent, readiness, age and the shared FullScreenAd
 * claim, in that order. The ad's closed and failed events give the claim back. Foreground changes
 * and a request held during consent both go through ShowAd, so they meet the same checks.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// The first network's app-open unit. It shows its ad when the ad manager asks and whenever the app
/// comes back to the foreground with an ad ready; it reloads after every close. An ad older than
/// <see cref="TIMEOUT"/> is not shown: a fresh one is loaded instead.
/// </summary>
public sealed class AppOpenAdController : Behaviour
{
    internal string _adUnitId = "";
    internal string _adUnitIdAndroid = "";
    internal string _adUnitIdIOS = "";
    public readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);
    internal DateTime _expireTime;
    IFullScreenAd? _appOpenAd;
    /// <summary>
    /// The SDK object Awake subscribed to, kept so that OnDestroy unsubscribes from that same
    /// object even if AdServices.FirstNetwork has changed.
    /// </summary>
    IAdSdk? subscribed;
    bool loading;
    bool showing;
    /// <summary>
    /// One flag, not a queue: several requests made during consent lead to a single ShowAd call.
    /// </summary>
    bool showAfterConsent;

    protected override void Awake()
    {
        subscribed = AdServices.FirstNetwork;
        subscribed.AppStateChanged += OnAppStateChanged;
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.AppStateChanged -= OnAppStateChanged;
        subscribed = null;
    }

    public void LoadAd()
    {
        // Overwrites _adUnitId on each load, so a value set there directly does not last; revenue
        // reports and the dump use this copy.
        _adUnitId = _adUnitIdAndroid;
        // Releases the held ad before asking for another. After a close this is the ad just shown,
        // which is still referenced.
        if (_appOpenAd != null) DestroyAd();
        Debug.Log("Loading app open ad.");
        loading = true;
        AdServices.FirstNetwork.LoadAppOpen(_adUnitId, new AdRequest(), OnLoaded);
    }

    void OnLoaded(IFullScreenAd? ad, AdError? error)
    {
        loading = false;
        if (error != null)
        {
            Debug.LogError("App open ad failed to load an ad with error : " + error);
            return;
        }
        if (ad == null)
        {
            Debug.LogError("Unexpected error: App open ad load event fired with  null ad and null error.");
            return;
        }
        AdLayer.Dispatch(Constant.AOA_LOADED);
        // UTC keeps the age right across time zone changes. An ad loaded at 08:00 UTC can be shown
        // up to and including 12:00; after that ShowAd replaces it.
        _expireTime = DateTime.UtcNow + TIMEOUT;
        _appOpenAd = ad;
        RegisterEventHandlers(ad);
    }

    public void ShowAd()
    {
        if (AdLayer.ConsentPending)
        {
            // Shown beneath the consent form it would run unseen; it waits for the answer instead.
            showAfterConsent = true;
            return;
        }
        if (_appOpenAd != null && _appOpenAd.CanShowAd())
        {
            if (DateTime.UtcNow > _expireTime)
            {
                Debug.Log("App open ad has expired; loading a new one.");
                LoadAd();
                return;
            }
            // Claimed only after the readiness and age checks, so the early returns above never
            // leave the screen claimed without an ad.
            if (!FullScreenAd.TryTake(this))
            {
                Debug.Log("App open ad not shown: another full-screen ad has the screen.");
                return;
            }
            Debug.Log("Showing app open ad.");
            AdLayer.Manager?.AdController?.HideBanner();
            // Set before Show so that a closed or failed event raised during the call can clear it
            // and have the last word.
            showing = true;
            _appOpenAd.Show();
            return;
        }
        Debug.LogError("App open ad is not ready yet.");
    }

    protected override void Update()
    {
        if (!showAfterConsent || AdLayer.ConsentPending) return;
        // Cleared before the call so that one held request gives one attempt, whether or not an ad
        // is ready.
        showAfterConsent = false;
        ShowAd();
    }

    public void DestroyAd()
    {
        if (_appOpenAd == null) return;
        Debug.Log("Destroying app open ad.");
        _appOpenAd.Destroy();
        _appOpenAd = null;
    }

    public void LogResponseInfo()
    {
        if (_appOpenAd != null) Debug.Log(_appOpenAd.GetResponseInfo().ToString());
    }

    void OnAppStateChanged(AppState state)
    {
        Debug.Log("App State changed to : " + state);
        // Checking readiness here avoids ShowAd's "not ready" error each time the app returns
        // without an ad.
        if (state == AppState.Foreground && _appOpenAd != null && _appOpenAd.CanShowAd()) ShowAd();
    }

    void RegisterEventHandlers(IFullScreenAd ad)
    {
        ad.OnAdPaid += value =>
        {
            Debug.Log($"App open ad paid {value.ValueMicros} {value.CurrencyCode}.");
            AdLayer.Revenue?.LogFirebaseRevenue(_adUnitId, "AdMob_AOA", value, ad.GetResponseInfo().GetLoadedAdapterResponseInfo());
        };
        ad.OnAdImpressionRecorded += () => Debug.Log("App open ad recorded an impression.");
        ad.OnAdClicked += () =>
        {
            AdLayer.Revenue?.AdmobClick("Admob_AOA", _adUnitId);
            Debug.Log("App open ad was clicked.");
        };
        ad.OnAdFullScreenContentOpened += () =>
        {
            FullScreenAd.Opened(this);
            Debug.Log("App open ad full screen content opened.");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            showing = false;
            FullScreenAd.Ended(this);
            Debug.Log("App open ad full screen content closed.");
            LoadAd();
            // ShowAd hid the banner; it comes back on close except in the scene with build index
            // 0.
            if (SceneManager.ActiveScene.BuildIndex != 0) AdLayer.ShowBanner();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            showing = false;
            FullScreenAd.Ended(this);
            Debug.LogError("App open ad failed to open full screen content with error : " + error);
        };
    }

    internal object DumpState() =>
        AdUnitDump.Of(_adUnitId, AdUnitDump.StateOf(showing, _appOpenAd != null, loading));
}
