namespace MergeDrop.Game.Ads.Sdk;

/// <summary>The second network's banners: created hidden, shown and hidden by unit identifier.</summary>
public interface IMediationBanner
{
    void Create(string adUnitId, AdPosition position);

    void SetExtraParameter(string adUnitId, string key, string value);

    void Load(string adUnitId);

    void Show(string adUnitId);

    void Hide(string adUnitId);

    /// <summary>Where the unit's banner stands on the screen, in pixels from the bottom left, shown or
    /// not; an empty rectangle for a unit never created.</summary>
    Rect GetBannerLayout(string adUnitId);

    event Action<string, AdImpressionInfo>? OnAdLoadedEvent;
    event Action<string, AdError>? OnAdLoadFailedEvent;
    event Action<string, AdImpressionInfo>? OnAdClickedEvent;
    event Action<string, AdImpressionInfo>? OnAdRevenuePaidEvent;
    event Action<string, AdImpressionInfo>? OnAdExpandedEvent;
    event Action<string, AdImpressionInfo>? OnAdCollapsedEvent;
}
