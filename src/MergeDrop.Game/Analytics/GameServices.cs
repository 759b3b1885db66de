namespace MergeDrop.Game.Analytics;

/// <summary>
/// Where the executable plugs in the outside services the game talks to. Until something is plugged
/// in, each slot holds a stand-in that logs once that it is missing and otherwise does nothing.
/// Whoever plugs a service in owns it (and disposes it). A new engine host starts unplugged, like every
/// game static, so services are plugged in after the host is created.
/// </summary>
public static class GameServices
{
    static IAnalyticsService? analytics;
    static IRemoteConfigService? remoteConfig;

    static GameServices() => GameStatics.OnReset(Reset);

    public static IAnalyticsService Analytics
    {
        get => analytics ??= new NullAnalyticsService();
        set => analytics = value;
    }

    public static IRemoteConfigService RemoteConfig
    {
        get => remoteConfig ??= new NullRemoteConfigService();
        set => remoteConfig = value;
    }

    /// <summary>Unplugs everything; the stand-ins come back on the next read.</summary>
    public static void Reset()
    {
        analytics = null;
        remoteConfig = null;
    }
}
