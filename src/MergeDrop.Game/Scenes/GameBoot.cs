using System.Text.Json;
using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game;

/// <summary>Starts the game on a host: content, the two scenes, and the home scene first.</summary>
public static class GameBoot
{
    public static GameOptions Options { get; private set; } = new();

    public static GameContent? Content { get; private set; }

    static Task? assets;

    /// <summary>True once every picture and sound is made; the loading bar waits for it before a round starts.</summary>
    public static bool AssetsReady
    {
        get
        {
            if (assets == null || !assets.IsCompleted) return assets == null;
            if (assets.IsFaulted)
            {
                Debug.LogException(assets.Exception!.GetBaseException());
                assets = null;
            }
            return true;
        }
    }

    /// <summary>Blocks until every picture and sound is made (at once when they are).</summary>
    public static void WaitForAssets()
    {
        if (AssetsReady) return;
        try { assets?.Wait(); }
        catch (AggregateException) { }
        _ = AssetsReady;
    }

    static bool preparing;

    /// <summary>
    /// Starts on workers what the loading screen's first frame needs and the game thread would otherwise
    /// make in turn, while that thread opens the window and builds the scenes: the loading screen's
    /// pictures, and the save record's JSON code (the first save builds it by reflection).
    /// </summary>
    public static void PrepareFirstFrame()
    {
        if (preparing) return;
        preparing = true;
        foreach (var id in LoadingPanel.Pictures) Task.Run(() => UiArt.Get(id));
        Task.Run(() =>
        {
            var text = JsonSerializer.SerializeToUtf8Bytes(new GameData(), Json.Options);
            SaveFileReader.Read(text, CharacterTable.LevelCount);
        });
    }

    static GameBoot() => GameStatics.OnReset(() => { Options = new GameOptions(); Content = null; });

    public static void Start(EngineHost host, GameOptions options)
    {
        Options = options;
        PlayerOptions.Load();
        // Pictures and sounds are made on worker threads once the loading screen's first two frames are
        // drawn (before, they would only slow them down); scenes built meanwhile take textures that are filled
        // in when drawn, and sounds that are made when first played.
        _ = ArtFonts.Bold;
        if (assets == null || !assets.IsCompleted)
        {
            ArtCache.Deferring = true;
            var started = new TaskCompletionSource();
            assets = started.Task.ContinueWith(_ => MakeAssets(), TaskScheduler.Default).Unwrap();
            Action? firstFrame = null;
            // Not after the first frame: the loading screen fades in from nothing there, and the next
            // frame uploads its pictures, which a software renderer does slowly with every core busy.
            int framesLeft = 2;
            firstFrame = () =>
            {
                if (--framesLeft > 0) return;
                host.FrameEnded -= firstFrame;
                started.TrySetResult();
            };
            host.FrameEnded += firstFrame;
            host.Disposing += () => started.TrySetResult();
        }
        var content = Content = new GameContent();
        var panels = new PanelTemplates(content);
        SceneManager.Register(GameManager.HomeScene, "Home", _ => HomeScene.Build(content, panels));
        SceneManager.Register(GameManager.PlayScene, "Play", _ => PlayScene.Build(content));
        GameDump.Register();
        host.LoadScene(GameManager.HomeScene);
    }

    static Task MakeAssets()
    {
        var sounds = SoundLibrary.WarmupAsync();
        // Compiling the game's code ahead keeps its first uses (a landing, a merge, a panel) from stalling a frame.
        var code = Task.Run(() => CodeWarmup.PrepareEngineAnd(typeof(GameBoot).Assembly));
        // A round's end names the rules it was played under by a digest: the first digest loads the
        // system's crypto library, which took 12 ms of the frame the first game-over panel opened on.
        var content = Content;
        var rules = Task.Run(() => { if (content != null) ContentVersion.Of(content); });
        try
        {
            // What the scenes built so far show comes first; then every character at the sizes play
            // shows it, the new-character panel's large picture included (drawn there, it took a frame).
            ArtCache.DrawPromised();
            ArtWarmup.DrawAll(CharacterTable.Pixels, new[] { 128, 160, GotNewPanel.PicturePixels });
        }
        finally
        {
            ArtCache.EndDeferring();
        }
        return Task.WhenAll(sounds, code, rules);
    }
}
