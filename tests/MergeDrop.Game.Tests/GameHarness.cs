using MergeDrop.Game;
using MergeDrop.Services;

namespace MergeDrop.Game.Tests;

/// <summary>The real game booted on a fresh headless host in a temporary data folder with a fixed seed,
/// the desktop services (simulated ad networks included) built from <paramref name="services"/> or the defaults.</summary>
public sealed class GameHarness : IDisposable
{
    public GameHarness(GameOptions? options = null, string? dataPath = null, int seed = 12345, ServicesConfig? services = null,
        int width = 540, int height = 960)
    {
        Host = HeadlessHost.ForTest(seed, dataPath, width, height);
        Services = DesktopServices.Create(services ?? ServicesConfig.Load(null), Host.DataPath);
        Services.PlugIn();
        GameBoot.Start(Host, options ?? new GameOptions());
    }

    public HeadlessHost Host { get; }

    public DesktopServices Services { get; }

    public HUDSystem Hud => HUDSystem.Instance!;

    public GameManager Game => GameManager.Instance!;

    public SaveSystem Save => SaveSystem.Instance!;

    /// <summary>Steps until the loading bar has led into the play scene with the gameplay panel open, the ad
    /// networks have started (the remote settings arrive a variable number of frames after start-up, from
    /// another thread), the consent form has been answered and the app-open ad that greets each game, if one
    /// was ready, has been watched.</summary>
    public void RunIntoPlay()
    {
        // The closing transition of a restart still covers (and catches) touches for a moment after the load.
        Assert.True(Host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == GameManager.PlayScene
                                        && Hud.GetTopPopup() is GamePlayPanel or TutorialPanel
                                        && !(Game.close?.ActiveSelf ?? false), 10f), "never reached the play scene");
        Host.Step(2);
        SettleAds();
    }

    /// <summary>Steps until the ad networks have settled (see <see cref="AdsSettled"/>), then past the
    /// moment a greeting app-open ad would have loaded, and until that ad, if one came, is gone.</summary>
    public void SettleAds()
    {
        Assert.True(Host.RunUntil(() => AdsSettled, 30f), "the ad networks never settled");
        Host.RunFor((float)Math.Max(Services.Ads.First.LoadSeconds, Services.Ads.Second.LoadSeconds) + 0.5f);
        Assert.True(Host.RunUntil(() => AdsSettled, 30f), "an ad never went away");
    }

    /// <summary>The ad manager is configured, the first network (which serves the native ads whichever network
    /// is active) has started, consent is answered and nothing of the ads covers the game.</summary>
    public bool AdsSettled => AdManager.Exists() && AdManager.Instance!.IsConfigured && GoogleAdMob.IsInitialized
                              && !Services.FirstNetworkAds.Consent.IsFormRequired && !Services.AdCoversScreen;

    /// <summary>Taps the centre of the first active, interactable button of that scene-object name.</summary>
    public void Click(string buttonName)
    {
        Button? found = null;
        foreach (var b in SceneObject.FindAll<Button>())
            if (b.Name == buttonName && b.Interactable && b.SceneObject.ActiveInHierarchy) { found = b; break; }
        Assert.True(found != null, $"no clickable button '{buttonName}'");
        Host.Tap(found!.SceneObject.RectTransform.WorldRect.Center);
    }

    /// <summary>Drags from the top of the box at screen x to screen x and releases (one drop).</summary>
    public void DropAt(float screenX)
    {
        float y = Host.ScreenHeight * 0.62f;
        Host.Drag(new Vector2(screenX, y), new Vector2(screenX, y), frames: 3);
    }

    public List<CharInfo> Pieces => CharTracker.Instance!.GetAllChars();

    public void Dispose()
    {
        Host.Dispose();
        Services.Dispose();
    }
}
