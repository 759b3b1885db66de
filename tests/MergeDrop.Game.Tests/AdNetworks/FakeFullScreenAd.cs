/*
 * Plays a loaded interstitial, app open or rewarded ad whose life on screen is stepped through by
 * the test. Show records the call and raises no event; the test follows with Open, Pay, Click,
 * Earn and Close, or with FailToOpen, in the order it wants to check.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

/// <summary>A loaded first-network ad whose events the test raises.</summary>
sealed class FakeFullScreenAd : IRewardedAd
{
    Action<AdReward>? onReward;

    public FakeFullScreenAd(string unitId) => UnitId = unitId;

    public string UnitId { get; }
    public bool CanShow { get; set; } = true;
    public int Shows { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action<AdPaidValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError?>? OnAdFullScreenContentFailed;

    /// <summary>
    /// A destroyed ad can't be shown, even while CanShow is still true.
    /// </summary>
    public bool CanShowAd() => CanShow && !Destroyed;
    public void Show() => Shows++;
    public void Show(Action<AdReward> onRewardEarned)
    {
        Shows++;
        // Kept until the test calls Earn, so the reward can come before or after Close.
        onReward = onRewardEarned;
    }
    public void Destroy() => Destroyed = true;
    public AdResponseInfo GetResponseInfo() => new("r1", "TestAdapterClass", new AdSourceInfo("Test source"));

    public void Open()
    {
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
    }

    /// <summary>
    /// Needs an earlier Show with a reward callback, otherwise it throws.
    /// </summary>
    public void Earn() => onReward!(new AdReward("coins", 1));
    public void Close() => OnAdFullScreenContentClosed?.Invoke();
    public void Click() => OnAdClicked?.Invoke();
    public void Pay(long micros) => OnAdPaid?.Invoke(new AdPaidValue(micros, "USD"));
    /// <summary>
    /// A null message raises the event with a null error, which the interface allows and handlers
    /// have to cope with.
    /// </summary>
    public void FailToOpen(string? message) => OnAdFullScreenContentFailed?.Invoke(message == null ? null : new AdError(1, message));
}
