using MergeDrop.Game.Analytics;

namespace MergeDrop.Game;

/// <summary>
/// The game's one gateway for behaviour analytics. First-time reports are sent once per
/// installation (remembered in the preferences) and only once the analytics start opened the gate.
/// </summary>
public static class AnalyticsTracker
{
    public const string BEHAVIOUR = "Behaviour";
    public const string WIN_RATE = "Win_rate";
    public const string ADS = "Ads";

    public static bool IsInit;

    static AnalyticsTracker() => GameStatics.OnReset(() => IsInit = false);

    public static void TrackFirstButtonClick(string buttonName) =>
        ReportOnce("FirstClick_" + buttonName, BEHAVIOUR, "Behavior_firstclick_btn", buttonName);

    public static void TrackFirstLoadingScreenCompleted() =>
        ReportOnce("First_LoadingScreen_Completed", BEHAVIOUR, "Behavior_first_loadingscreen_completed", "Success");

    public static void TrackFirstBoostUsage(string boostName) =>
        ReportOnce("FirstBoost_" + boostName, BEHAVIOUR, "Behavior_first_boost", boostName);

    public static void TrackBoostUsageCount(string boostName)
    {
        if (ReplayPlayer.IsPlaying) return;
        var key = "BoostUsage_" + boostName;
        int count = PlayerPrefs.GetInt(key, 0) + 1;
        PlayerPrefs.SetInt(key, count);
        PlayerPrefs.Save();
        LogTracking(BEHAVIOUR, "Behavior_boost_usage_count", string.Format("{0}_{1}", boostName, count));
    }

    public static void TrackFirstStickerObtained(string stickerName) =>
        ReportOnce("FirstSticker_" + stickerName, WIN_RATE, "First_Get_Sticker", stickerName);

    // Asked on every piece made: the strings of a level are made once.
    static string[] stickerNames = Array.Empty<string>(), stickerKeys = Array.Empty<string>();

    /// <summary>As <see cref="TrackFirstStickerObtained(string)"/> for the level's number, without a string per call.</summary>
    public static void TrackFirstStickerObtained(int level)
    {
        if (level < 0) { TrackFirstStickerObtained(level.ToString(System.Globalization.CultureInfo.InvariantCulture)); return; }
        if (level >= stickerNames.Length)
        {
            int size = Math.Max(level + 1, 16);
            Array.Resize(ref stickerNames, size);
            Array.Resize(ref stickerKeys, size);
        }
        var name = stickerNames[level] ??= level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ReportOnce(stickerKeys[level] ??= "FirstSticker_" + name, WIN_RATE, "First_Get_Sticker", name);
    }

    public static void TrackAdEvent(AdType adType, AdStatus status, string? position = null)
    {
        var type = adType == AdType.Reward ? "Reward" : "Inter";
        LogTracking(ADS, "Ads_" + type + "_" + status, "Position_" + position);
    }

    static void ReportOnce(string key, string type, string parameterName, string value)
    {
        if (PlayerPrefs.GetInt(key, 0) != 0 || !IsInit || ReplayPlayer.IsPlaying) return;
        PlayerPrefs.SetInt(key, 1);
        // Remembered on disk before it is sent: a crash later in the run must not send it again.
        PlayerPrefs.Save();
        LogTracking(type, parameterName, value);
    }

    static void LogTracking(string type, string parameterName, string value)
    {
        // A playback is a round watched again, not played: nothing of it is reported.
        if (ReplayPlayer.IsPlaying) return;
        Debug.Log("[Tracking] " + parameterName + ": " + value);
        GameServices.Analytics.LogEvent(type, new AnalyticsParameter(parameterName, value));
    }
}
