using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// The first network's banner at the bottom of the screen. The view is created on the first load and
/// kept; a failed load destroys it and loads again after a pause that grows with each failure in a row
/// (<see cref="MaxRetry"/>), so a network without fill is not asked sixty times a second. Nothing loads
/// while the remote setting "in_game_ads_enabled" is off.
/// </summary>
public sealed class BannerViewController : Behaviour
{
    internal string _adUnitId = "";
    public bool adaptive_banner;
    IBannerView? _bannerView;
    bool loading;
    bool loaded;
    bool visible;
    int failedLoads;

    public void CreateBannerView()
    {
        if (_bannerView != null)
        {
            DestroyAd();
            Debug.LogError(" CreateBannerView DestroyAd" + adaptive_banner);
        }
        var sdk = AdServices.FirstNetwork;
        var size = adaptive_banner ? sdk.LandscapeAnchoredAdaptiveBannerSize(BannerSize.FullWidth) : BannerSize.Banner;
        _bannerView = sdk.CreateBannerView(_adUnitId, size, AdPosition.Bottom);
        ListenToAdEvents(_bannerView);
    }

    /// <summary>The band the banner takes at the bottom once its view exists, shown or hidden for a moment.</summary>
    internal bool TryGetBand(out bool top, out float pixels)
    {
        top = false;
        pixels = _bannerView?.GetHeightInPixels() ?? 0f;
        return _bannerView != null && pixels > 0;
    }

    public void LoadAd()
    {
        if (!(AdLayer.Remote?.ingame_ads_enable ?? true)) return;
        if (_bannerView == null) CreateBannerView();
        var request = new AdRequest();
        request.Extras["collapsible"] = "bottom";
        request.Extras["collapsible_request_id"] = "bottom";
        loading = true;
        _bannerView!.LoadAd(request);
    }

    public void ShowAd()
    {
        if (_bannerView != null)
        {
            Debug.Log("BannerViewController Showing banner view.");
            visible = true;
            _bannerView.Show();
            return;
        }
        // A load after a failure waits for its pause.
        if (!IsInvoking(LoadAd)) LoadAd();
    }

    public void HideAd()
    {
        if (_bannerView == null) return;
        Debug.Log("BannerViewController Hiding banner view.");
        visible = false;
        _bannerView.Hide();
    }

    public void DestroyAd()
    {
        if (_bannerView == null) return;
        Debug.Log("BannerViewController Destroying banner view.");
        _bannerView.Destroy();
        _bannerView = null;
        loading = loaded = visible = false;
    }

    public void LogResponseInfo()
    {
        var info = _bannerView?.GetResponseInfo();
        if (info != null) Debug.Log(info.ToString());
    }

    void ListenToAdEvents(IBannerView view)
    {
        view.OnBannerAdLoaded += () =>
        {
            loading = false;
            loaded = true;
            failedLoads = 0;
        };
        view.OnBannerAdLoadFailed += error =>
        {
            loading = false;
            DestroyAd();
            failedLoads++;
            CancelInvoke(LoadAd);
            Invoke(LoadAd, MaxRetry.DelayAfter(failedLoads));
        };
        view.OnAdPaid += value =>
        {
            Debug.Log($"Banner view paid {value.ValueMicros} {value.CurrencyCode}.");
            AdLayer.Revenue?.LogFirebaseRevenue(_adUnitId, "AdMob_Banner", value, view.GetResponseInfo()?.GetLoadedAdapterResponseInfo());
        };
        view.OnAdImpressionRecorded += () => Debug.Log("BannerViewController Banner view recorded an impression.");
        view.OnAdClicked += () =>
        {
            AdLayer.Revenue?.AdmobClick("Admob_Banner", _adUnitId);
            Debug.Log("BannerViewController Banner view was clicked.");
        };
        view.OnAdFullScreenContentOpened += () => Debug.Log("BannerViewController Banner view full screen content opened.");
        view.OnAdFullScreenContentClosed += () => Debug.Log("BannerViewController Banner view full screen content closed.");
    }

    internal object DumpState()
    {
        var entry = AdUnitDump.Of(_adUnitId, AdUnitDump.StateOf(loaded && visible, loaded, loading || IsInvoking(LoadAd)));
        entry["viewCreated"] = _bannerView != null;
        return entry;
    }
}
