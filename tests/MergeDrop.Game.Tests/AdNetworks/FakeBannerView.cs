/*
 * Records the calls made on one banner view and lets a test raise its events. LoadAd, Show, Hide
 * and Destroy change nothing but counters, lists and flags, so a load stays open until Loaded or
 * FailLoad is called. The game code must have subscribed by then, or the event is lost.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

/// <summary>A first-network banner view that records what it is asked.</summary>
sealed class FakeBannerView : IBannerView
{
    public FakeBannerView(string unitId, BannerSize size, AdPosition position)
    {
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public BannerSize Size { get; }
    public AdPosition Position { get; }
    public readonly List<AdRequest> Requests = new();
    public int Shows, Hides;
    public bool Destroyed;

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action<AdPaidValue>? OnAdPaid;
    /// <summary>
    /// Empty accessors satisfy the interface and drop the subscriber, since the fake has no way to
    /// raise this event.
    /// </summary>
    public event Action? OnAdImpressionRecorded { add { } remove { } }
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened { add { } remove { } }
    public event Action? OnAdFullScreenContentClosed { add { } remove { } }

    public void LoadAd(AdRequest request) => Requests.Add(request);

    /// <summary>
    /// A plain field, so a test can change the height the view reports.
    /// </summary>
    public float HeightInPixels = 50;

    public float GetHeightInPixels() => HeightInPixels;
    public void Show() => Shows++;
    public void Hide() => Hides++;
    public void Destroy() => Destroyed = true;
    public AdResponseInfo? GetResponseInfo() => new("b1", "TestAdapterClass", new AdSourceInfo("Test source"));

    public void Loaded() => OnBannerAdLoaded?.Invoke();
    public void FailLoad() => OnBannerAdLoadFailed?.Invoke(new AdError(3, "No fill."));
    /// <summary>
    /// Takes millionths of the currency unit, so 700 means 0.0007 USD.
    /// </summary>
    public void Pay(long micros) => OnAdPaid?.Invoke(new AdPaidValue(micros, "USD"));
    public void Click() => OnAdClicked?.Invoke();
}
