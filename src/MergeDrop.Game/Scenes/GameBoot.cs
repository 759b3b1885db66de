using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game;

/// <summary>Starts the game on a host: content, the two scenes, and the home scene first.</summary>
public static class GameBoot
{
    public static GameOptions Options { get; private set; } = new();

    public static GameContent? Content { get; private set; }

    static GameBoot() => GameStatics.OnReset(() => { Options = new GameOptions(); Content = null; });

    public static void Start(EngineHost host, GameOptions options)
    {
        Options = options;
        PlayerOptions.Load();
        // Sounds build on a background task while the pictures are drawn; the content waits for both.
        var sounds = SoundLibrary.WarmupAsync();
        ArtWarmup.DrawAll(CharacterTable.Pixels, new[] { 128, 160, 320 });
        sounds.Wait();
        var content = Content = new GameContent();
        var panels = new PanelTemplates(content);
        SceneManager.Register(GameManager.HomeScene, "Home", _ => HomeScene.Build(content, panels));
        SceneManager.Register(GameManager.PlayScene, "Play", _ => PlayScene.Build(content));
        GameDump.Register();
        host.LoadScene(GameManager.HomeScene);
    }
}
