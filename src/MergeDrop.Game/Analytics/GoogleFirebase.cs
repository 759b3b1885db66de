using MergeDrop.Game.Analytics;

namespace MergeDrop.Game;

/// <summary>
/// Turns the ad networks' paid and click notifications into analytics events. One global instance
/// survives scene loads; creating any instance also opens the tracker's gate.
/// </summary>
public sealed class GoogleFirebase : Behaviour
{
    public static GoogleFirebase? instance;

    static GoogleFirebase() => GameStatics.OnReset(() => instance = null);

    protected override void Awake()
    {
        if (!instance.IsAlive())
        {
            instance = this;
            DontDestroyOnLoad(SceneObject);
        }
        else if (instance != this)
        {
            Destroy(SceneObject);
        }
        AnalyticsTracker.IsInit = true;
    }

    /// <summary>Revenue of a first-network ad.</summary>
    public void LogFirebaseRevenue(string adUnitId, string format, AdPaidValue impressionData, AdSourceInfo? loadedAdapterResponseInfo)
    {
        // Single precision on purpose: the event has always carried this float quotient, not the exact decimal.
        float value = (float)impressionData.ValueMicros / 1000000f;
        GameServices.Analytics.LogEvent("ad_paid",
            new AnalyticsParameter("ad_platform", "AdMob"),
            new AnalyticsParameter("ad_source", loadedAdapterResponseInfo?.AdSourceName ?? ""),
            new AnalyticsParameter("ad_unit_name", adUnitId),
            new AnalyticsParameter("ad_format", format),
            new AnalyticsParameter("value", (double)value),
            new AnalyticsParameter("currency", impressionData.CurrencyCode));
    }

    /// <summary>Revenue of a second-network impression; the unit comes from the impression itself.</summary>
    public void LogFirebaseRevenue(string adUnitId, AdImpressionInfo impressionData)
    {
        GameServices.Analytics.LogEvent("ad_impression",
            new AnalyticsParameter("ad_platform", "AppLovin"),
            new AnalyticsParameter("ad_source", impressionData.NetworkName),
            new AnalyticsParameter("ad_unit_name", impressionData.AdUnitIdentifier),
            new AnalyticsParameter("ad_format", impressionData.AdFormat),
            new AnalyticsParameter("value", impressionData.Revenue),
            new AnalyticsParameter("currency", "USD"));
    }

    public void AdmobClick(string adFormat, string adUnitId)
    {
        GameServices.Analytics.LogEvent("Admob_click",
            new AnalyticsParameter("ad_format", adFormat),
            new AnalyticsParameter("ad_unit_id", adUnitId));
    }
}
