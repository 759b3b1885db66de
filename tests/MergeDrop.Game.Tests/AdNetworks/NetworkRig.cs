using MergeDrop.Game.Ads.Sdk;
using MergeDrop.Game.Analytics;
using MergeDrop.Game.Tests.Analytics;

namespace MergeDrop.Game.Tests.AdNetworks;

/// <summary>
/// A headless host with a home scene (0) and a play scene (1), fake SDKs for both networks, captured
/// analytics, and a persistent services object carrying the popup stack (with the ad panels), the revenue
/// reporter, the remote settings (never fetched: their fields are the test's to set) and the ad manager
/// with the game's own back-end wiring. Unless told otherwise the ad manager is configured and both SDKs
/// report their start. Frames are 1/16 s so clocks add up exactly.
/// </summary>
sealed class NetworkRig : IDisposable
{
    public const float Frame = 1f / 16f;

    public NetworkRig(AdNetwork network = AdNetwork.GOOGLE_ADMOB, int scene = 1, bool start = true, bool shouldShowAds = true,
        Action<NetworkRig>? setup = null)
    {
        Host = HeadlessHost.ForTest();
        GameServices.Analytics = Analytics;
        GameServices.RemoteConfig = new FakeRemoteConfig { Dependency = DependencyStatus.Missing };
        AdServices.FirstNetwork = First;
        AdServices.SecondNetwork = Second;
        AdServices.ActiveNetwork = network;
        SceneManager.Register(0, "Home", _ => { });
        SceneManager.Register(1, "Play", _ => { });
        Host.LoadScene(scene);

        Root = new SceneObject("Services");
        Root.SetActive(false);
        Object.DontDestroyOnLoad(Root);
        Hud = Root.AddComponent<HUDSystem>();
        Ads.PanelTemplates.AddAdPanels(Hud);
        new SceneObject("Revenue", Root.Transform).AddComponent<GoogleFirebase>();
        Settings = Root.AddComponent<FirebaseRemoteConfigs>();
        Manager = Root.AddComponent<AdManager>();
        AdBackEnds.Build(Manager);
        Admob = (GoogleAdMob)Manager.admobMediation!;
        Max = Root.GetComponentInChildren<MaxMediation>(includeInactive: true)!;
        setup?.Invoke(this);
        Root.SetActive(true);
        Step(2);
        if (!start) return;
        Manager.SetConfig(shouldShowAds, 45f, 15f);
        First.Start();
        Second.Start();
    }

    public HeadlessHost Host { get; }
    public CapturingAnalytics Analytics { get; } = new();
    public FakeAdSdk First { get; } = new();
    public FakeMediationSdk Second { get; } = new();
    public SceneObject Root { get; }
    public HUDSystem Hud { get; }
    public FirebaseRemoteConfigs Settings { get; }
    public AdManager Manager { get; }
    public GoogleAdMob Admob { get; }
    public MaxMediation Max { get; }

    public void Step(int frames = 1) => Host.Step(frames, Frame);

    public void RunFor(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>The "Ads" events as their one parameter, "Ads_Reward_Success=Position_GamePlay".</summary>
    public List<string> AdEvents()
    {
        var lines = new List<string>();
        foreach (var p in Analytics.Named(AnalyticsTracker.ADS)) lines.Add(p[0].ToString());
        return lines;
    }

    public InterstitialAdController FirstInter(string adsID) => Array.Find(Admob.interAdsController, c => c.adsID == adsID)!;

    public MaxInterstitial SecondInter(string adsID) => Array.Find(Max.interstitialController, c => c.adsID == adsID)!;

    public void Dispose() => Host.Dispose();
}
