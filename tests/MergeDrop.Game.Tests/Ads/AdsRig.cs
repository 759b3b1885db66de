using MergeDrop.Game.Analytics;
using MergeDrop.Game.Tests.Analytics;

namespace MergeDrop.Game.Tests.Ads;

/// <summary>
/// A headless host with a home scene (0) and a play scene (1), captured analytics, a fake remote
/// configuration serving <see cref="Served"/>, and a persistent services object carrying the popup stack,
/// the ad manager (with a recording back-end unless told otherwise) and the remote settings.
/// Frames are 1/16 s so clocks add up exactly.
/// </summary>
sealed class AdsRig : IDisposable
{
    public const float Frame = 1f / 16f;

    public static Dictionary<string, string> DefaultServed() => new()
    {
        ["show_interstitial_ads_interval"] = "45",
        ["in_game_ads_enabled"] = "true",
        ["show_default_native"] = "true",
        ["secondary_interstitial_duration"] = "60",
        ["m_firstInterstitialOffset"] = "15",
        ["use_native_inter"] = "false",
        ["use_native_open"] = "false",
        ["use_native_AOA"] = "false",
        ["time_first_inter"] = "60",
        ["time_last_inter"] = "30",
        ["inter_offset"] = "5",
    };

    public AdsRig(int scene = 1, bool backEnd = true, AdNetwork network = AdNetwork.GOOGLE_ADMOB,
        Action<AdsRig>? configure = null, Dictionary<string, string>? served = null, bool fetch = true)
    {
        Host = HeadlessHost.ForTest();
        GameServices.Analytics = Analytics;
        GameServices.RemoteConfig = Remote;
        foreach (var pair in served ?? DefaultServed()) Remote.Served[pair.Key] = pair.Value;
        if (!fetch) Remote.Dependency = DependencyStatus.Missing;
        SceneManager.Register(0, "Home", _ => { });
        SceneManager.Register(1, "Play", _ => { });
        Host.LoadScene(scene);

        Root = new SceneObject("Services");
        Root.SetActive(false);
        Object.DontDestroyOnLoad(Root);
        Hud = Root.AddComponent<HUDSystem>();
        PanelTemplates.AddAdPanels(Hud);
        Ads = Root.AddComponent<AdManager>();
        Ads.adNetwork = network;
        if (backEnd)
        {
            Back = new SceneObject("Admob", Root.Transform).AddComponent<RecordingMediation>();
            Second = new SceneObject("Max", Root.Transform).AddComponent<RecordingMediation>();
            Ads.admobMediation = Back;
            Ads.AdController = network == AdNetwork.GOOGLE_ADMOB ? null : Second;
        }
        Settings = Root.AddComponent<FirebaseRemoteConfigs>();
        configure?.Invoke(this);
        Root.SetActive(true);
        if (fetch) WaitForSettings();
    }

    public HeadlessHost Host { get; }
    public CapturingAnalytics Analytics { get; } = new();
    public FakeRemoteConfig Remote { get; } = new();
    public SceneObject Root { get; }
    public HUDSystem Hud { get; }
    public AdManager Ads { get; }
    public FirebaseRemoteConfigs Settings { get; }
    public RecordingMediation? Back { get; }
    public RecordingMediation? Second { get; }

    public void Step(int frames = 1) => Host.Step(frames, Frame);

    /// <summary>Steps until the remote settings were read or gave up, giving real I/O time to land.</summary>
    public void WaitForSettings() =>
        Assert.True(Host.RunUntil(() =>
        {
            if (Settings.Stage is "read" or "failed") return true;
            Thread.Sleep(1);
            return false;
        }, 300f, Frame), "the remote settings never finished");

    /// <summary>Brings the timed clock to <paramref name="seconds"/> minus one frame, so the next frame lands on it.</summary>
    public void ClockTo(float seconds) => Ads.deltaInterstitial = seconds - Frame;

    /// <summary>Interstitials the active back-end was asked for.</summary>
    public int Interstitials(string adsID) => Back!.Count("ShowInterstitial:" + adsID);

    public bool AdBreakOpen => PanelTemplates.IsOpen<AdBreak>(Hud);

    public void Dispose() => Host.Dispose();
}
