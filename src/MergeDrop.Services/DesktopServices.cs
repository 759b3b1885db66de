using MergeDrop.Game;
using MergeDrop.Game.Ads.Sdk;
using MergeDrop.Game.Analytics;

namespace MergeDrop.Services;

/// <summary>The desktop's services built from a <see cref="ServicesConfig"/>; owns and disposes them.</summary>
public sealed class DesktopServices : IDisposable
{
    /// <summary>Remote configuration URL used when the services file names none.</summary>
    public const string RemoteConfigUrlVariable = "MERGEDROP_REMOTE_CONFIG_URL";

    DesktopServices(FileAnalyticsService analytics, DesktopRemoteConfigService remoteConfig, AdsSettings ads, int seed)
    {
        Analytics = analytics;
        RemoteConfig = remoteConfig;
        Ads = ads;
        var overlay = new AdOverlay();
        // Each network draws from a source of its own, so ads never shift the game's random sequence.
        FirstNetworkAds = new SimulatedAdSdk(new AdSimulation("First network", ads.First, unchecked(seed * 31 + 1), overlay));
        SecondNetworkAds = new SimulatedMediationSdk(new AdSimulation("Second network", ads.Second, unchecked(seed * 31 + 2), overlay));
    }

    public FileAnalyticsService Analytics { get; }
    public DesktopRemoteConfigService RemoteConfig { get; }

    /// <summary>The "ads" part of the services file the simulators were built from.</summary>
    public AdsSettings Ads { get; }

    public SimulatedAdSdk FirstNetworkAds { get; }
    public SimulatedMediationSdk SecondNetworkAds { get; }

    /// <summary>Whether a simulated full-screen ad is on screen.</summary>
    public bool FullScreenAdOpen => FirstNetworkAds.Simulation.Overlay.OpenFullScreen > 0;

    /// <summary>Whether a simulated full-screen ad, the consent form or the mediation debugger covers the game.</summary>
    public bool AdCoversScreen => FullScreenAdOpen || FirstNetworkAds.Simulation.Overlay.DialogOpen;

    /// <summary>Builds the services over the data folder (<c>Application.PersistentDataPath</c>). The simulated ad
    /// networks are seeded from the running host's seed; their placeholders are built on first use.</summary>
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
            new DesktopRemoteConfigService(remote, dataPath),
            config.Ads, EngineHost.Current?.Options.Seed ?? 0);
    }

    /// <summary>Makes these the services the game talks to.</summary>
    public void PlugIn()
    {
        GameServices.Analytics = Analytics;
        GameServices.RemoteConfig = RemoteConfig;
        AdServices.FirstNetwork = FirstNetworkAds;
        AdServices.SecondNetwork = SecondNetworkAds;
        AdServices.ActiveNetwork = Ads.Network == AdNetworkChoice.Second ? AdNetwork.MAX : AdNetwork.GOOGLE_ADMOB;
        AdServices.ShowMediationDebugger = Ads.Second.MediationDebugger;
        var overlay = FirstNetworkAds.Simulation.Overlay;
        DumpSections.Add("simulatedAds", () => new Dictionary<string, object>
        {
            ["fullScreenOpen"] = overlay.OpenFullScreen,
            ["mostFullScreenAtOnce"] = overlay.MostFullScreenAtOnce,
        });
    }

    public void Dispose()
    {
        Analytics.Dispose();
        RemoteConfig.Dispose();
    }
}
