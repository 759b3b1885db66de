namespace MergeDrop.Game;

/// <summary>
/// The one place for a full-screen ad (app-open, interstitial, rewarded): a unit takes it before it asks
/// its network to show and gives it back when the ad has gone or failed to show, so no full-screen ad
/// opens over another. While an ad is on screen the round stands still and takes no keys, as a phone
/// app does when an ad takes the screen.
/// </summary>
public static class FullScreenAd
{
    /// <summary>Seconds of real time an ad asked for may take to open before the place is free again.</summary>
    public const float OpenTimeout = 10f;

    static object? holder;
    static bool onScreen;
    static float askedAt;

    static FullScreenAd() => GameStatics.OnReset(() =>
    {
        holder = null;
        onScreen = false;
    });

    /// <summary>An ad has been asked for and has not gone yet.</summary>
    public static bool Busy => holder != null && (onScreen || Time.UnscaledTime - askedAt < OpenTimeout);

    /// <summary>An ad covers the window.</summary>
    public static bool OnScreen => holder != null && onScreen;

    /// <summary>Takes the place for <paramref name="unit"/>; false while another ad has it.</summary>
    public static bool TryTake(object unit)
    {
        if (Busy) return false;
        holder = unit;
        onScreen = false;
        askedAt = Time.UnscaledTime;
        return true;
    }

    /// <summary>The unit's ad is on screen (whatever was asked before: an ad that shows stops the round).</summary>
    public static void Opened(object unit)
    {
        holder = unit;
        onScreen = true;
        GamePause.ByAd = true;
        if (RoundRecorder.Recording) RoundRecorder.Instance!.NoteFlag(ReplayFlag.AdOnScreen, true);
    }

    /// <summary>The unit's ad has gone, or failed to show.</summary>
    public static void Ended(object unit)
    {
        if (holder != unit) return;
        holder = null;
        onScreen = false;
        GamePause.ByAd = false;
        if (RoundRecorder.Recording) RoundRecorder.Instance!.NoteFlag(ReplayFlag.AdOnScreen, false);
    }
}
