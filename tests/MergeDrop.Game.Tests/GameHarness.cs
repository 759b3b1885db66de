using MergeDrop.Game;
using MergeDrop.Services;

namespace MergeDrop.Game.Tests;

/// <summary>The real game booted on a fresh headless host in a temporary data folder with a fixed seed.</summary>
public sealed class GameHarness : IDisposable
{
    public GameHarness(GameOptions? options = null, string? dataPath = null, int seed = 12345)
    {
        Host = HeadlessHost.ForTest(seed, dataPath);
        Services = DesktopServices.Create(ServicesConfig.Load(null), Host.DataPath);
        Services.PlugIn();
        GameBoot.Start(Host, options ?? new GameOptions());
    }

    public HeadlessHost Host { get; }

    public DesktopServices Services { get; }

    public HUDSystem Hud => HUDSystem.Instance!;

    public GameManager Game => GameManager.Instance!;

    public SaveSystem Save => SaveSystem.Instance!;

    /// <summary>Steps until the loading bar has led into the play scene with the gameplay panel open.</summary>
    public void RunIntoPlay()
    {
        // The closing transition of a restart still covers (and catches) touches for a moment after the load.
        Assert.True(Host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == GameManager.PlayScene
                                        && Hud.GetTopPopup() is GamePlayPanel or TutorialPanel
                                        && !(Game.close?.ActiveSelf ?? false), 10f), "never reached the play scene");
        Host.Step(2);
    }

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
