using MergeDrop.Game.Analytics;

namespace MergeDrop.Services;

/// <summary>The desktop's services built from a <see cref="ServicesConfig"/>; owns and disposes them.</summary>
public sealed class DesktopServices : IDisposable
{
    /// <summary>Remote configuration URL used when the services file names none.</summary>
    public const string RemoteConfigUrlVariable = "MERGEDROP_REMOTE_CONFIG_URL";

    DesktopServices(FileAnalyticsService analytics, DesktopRemoteConfigService remoteConfig)
    {
        Analytics = analytics;
        RemoteConfig = remoteConfig;
    }

    public FileAnalyticsService Analytics { get; }
    public DesktopRemoteConfigService RemoteConfig { get; }

    /// <summary>Builds the services over the data folder (<c>Application.PersistentDataPath</c>).</summary>
    public static DesktopServices Create(ServicesConfig config, string dataPath)
    {
        var remote = config.RemoteConfig;
        if (remote.Url == null)
        {
            var fromEnvironment = Environment.GetEnvironmentVariable(RemoteConfigUrlVariable);
            if (!string.IsNullOrWhiteSpace(fromEnvironment)) remote = remote with { Url = fromEnvironment.Trim() };
        }
        return new DesktopServices(
            new FileAnalyticsService(dataPath, config.Analytics.DependencyStatus, config.Analytics.MaxFileBytes),
            new DesktopRemoteConfigService(remote, dataPath));
    }

    /// <summary>Makes these the services the game talks to.</summary>
    public void PlugIn()
    {
        GameServices.Analytics = Analytics;
        GameServices.RemoteConfig = RemoteConfig;
    }

    public void Dispose()
    {
        Analytics.Dispose();
        RemoteConfig.Dispose();
    }
}
