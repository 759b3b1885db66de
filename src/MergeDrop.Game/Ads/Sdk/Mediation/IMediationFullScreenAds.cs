namespace MergeDrop.Game.Ads.Sdk;

/// <summary>One full-screen format of the second network (interstitial, app-open); events are shared by its units.</summary>
public interface IMediationFullScreenAds
{
    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    /// <summary>Shows the unit's ad; a unit with none ready reports a display failure.</summary>
    void Show(string adUnitId);

    event Action<string, AdImpressionInfo>? OnAdLoadedEvent;
    event Action<string, AdError>? OnAdLoadFailedEvent;
    event Action<string, AdError, AdImpressionInfo>? OnAdDisplayFailedEvent;
    event Action<string, AdImpressionInfo>? OnAdDisplayedEvent;
    /// <summary>The viewer closed the ad.</summary>
    event Action<string, AdImpressionInfo>? OnAdHiddenEvent;
    event Action<string, AdImpressionInfo>? OnAdClickedEvent;
    event Action<string, AdImpressionInfo>? OnAdRevenuePaidEvent;
}
