/*
 * Builds what the ad tests share: a headless host with an event system, and desktop services made
 * from settings that a test can adjust. Tests start a network with StartFirst or StartSecond, move
 * time on with Step, RunFor or RunUntil, and look at the simulated ads through Find, TextsUnder
 * and Click. Time passes only when frames are stepped, so load times and countdowns can be checked
 * to the frame.
 */
using MergeDrop.Services;

namespace MergeDrop.Services.Tests;

/// <summary>A headless host with an event system and the desktop services built from the given ads settings.</summary>
sealed class SimRig : IDisposable
{
    /// <summary>
    /// One sixteenth is exact in binary, so added frames do not drift: 2 seconds is exactly 32
    /// frames.
    /// </summary>
    public const float Frame = 1f / 16f;

    public SimRig(Action<AdsSettings>? configure = null, int seed = 7)
    {
        Host = HeadlessHost.ForTest(seed);
        SceneManager.Register(0, "Home", _ => UIBuilder.CreateEventSystem());
        Host.LoadScene(0);
        var config = new ServicesConfig();
        // Must run before Create, which builds the services from this config.
        configure?.Invoke(config.Ads);
        Services = DesktopServices.Create(config, Host.DataPath);
    }

    public HeadlessHost Host { get; }
    public DesktopServices Services { get; }
    public SimulatedAdSdk First => Services.FirstNetworkAds;
    public SimulatedMediationSdk Second => Services.SecondNetworkAds;

    public void Step(int frames = 1) => Host.Step(frames, Frame);

    public void RunFor(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public bool RunUntil(Func<bool> condition, float seconds = 30f) => Host.RunUntil(condition, seconds, Frame);

    /// <summary>Starts the first network and waits for its report.</summary>
    public void StartFirst()
    {
        bool started = false;
        First.Initialize(_ => started = true);
        Assert.True(RunUntil(() => started));
    }

    public void StartSecond()
    {
        bool started = false;
        // Subscribed before the start is requested, so the report cannot be missed.
        Second.SdkInitialized += () => started = true;
        Second.InitializeSdk();
        Assert.True(RunUntil(() => started));
    }

    /// <summary>
    /// Inactive objects are skipped, so null means either hidden or absent. Tests use it to assert
    /// that something is not on screen.
    /// </summary>
    public static SceneObject? Find(string name)
    {
        foreach (var t in SceneObject.FindAll<RectTransform>())
            if (t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
        return null;
    }

    /// <summary>Taps the centre of the active button of that name.</summary>
    public void Click(string name)
    {
        var so = Find(name);
        Assert.True(so != null, "no " + name);
        Host.Tap(so!.RectTransform.WorldRect.Center);
    }

    /// <summary>Every text shown under the object of that name.</summary>
    public static List<string> TextsUnder(string name)
    {
        var texts = new List<string>();
        var root = Find(name);
        if (root == null) return texts;
        foreach (var t in root.GetComponentsInChildren<Text>()) texts.Add(t.Value);
        return texts;
    }

    public void Dispose()
    {
        Host.Dispose();
        Services.Dispose();
    }
}
