using MergeDrop.Game;
using MergeDrop.Services;

namespace MergeDrop.Bench;

/// <summary>
/// The real game booted on a host as a player's launch boots it: desktop services from the shipped
/// defaults, file and console logging on (the console goes to a file in the data folder, as a
/// redirected launch would), the built-in player switched on.
/// </summary>
internal sealed class GameSession : IDisposable
{
    readonly DesktopServices services;
    readonly TextWriter savedOut, savedError;
    readonly StreamWriter console;

    public GameSession(Func<HostOptions, EngineHost> createHost, int seed, ServicesConfig? config = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "mergedrop-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        savedOut = Console.Out;
        savedError = Console.Error;
        console = new StreamWriter(Path.Combine(Folder, "console.txt")) { AutoFlush = true };
        Console.SetOut(console);
        Console.SetError(console);
        Host = createHost(new HostOptions { DataPath = Folder, Seed = seed, ConsoleLog = true, LogFile = true });
        services = DesktopServices.Create(config ?? ServicesConfig.Load(null), Host.DataPath);
        services.PlugIn();
        GameBoot.Start(Host, new GameOptions { Autoplay = true });
    }

    public string Folder { get; }
    public EngineHost Host { get; }

    public static int Pieces => CharTracker.Instance?.Chars.Count ?? 0;

    public static int Score => GameManager.Instance?.currentScore ?? 0;

    /// <summary>The frame of the latest drop (-1 before the first).</summary>
    public static int LastDrop => ThrowCharController.Exists ? ThrowCharController.Instance!.lastDropFrame : -1;

    public static bool Playable =>
        SceneManager.ActiveScene.BuildIndex == GameManager.PlayScene && ThrowCharController.Instance?.currentChar.IsAlive() == true;

    /// <summary>Runs frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>; false when they ran out.</summary>
    public static bool FramesUntil(Action frame, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            frame();
        }
        return condition();
    }

    /// <summary>What the board is doing, for progress lines.</summary>
    public static string State() =>
        $"{Pieces} pieces, time scale {Time.TimeScale:0.##}, top panel {HUDSystem.Instance?.GetTopPopup()?.GetType().Name ?? "none"}";

    /// <summary>Drops rows of the <paramref name="levels"/> smallest levels across the box until it holds <paramref name="count"/> pieces.</summary>
    public static void Fill(Action frame, int count, int levels = 3)
    {
        var selector = CharSelector.Instance!;
        int row = 0;
        while (Pieces < count && row < 200)
        {
            for (int i = 0; i < 10 && Pieces < count; i++)
            {
                int level = (i + row) % levels;
                var data = selector.GetCharDataIndex(level)!;
                float x = -2.9f + i * 0.64f + (row % 2) * 0.2f;
                var piece = Object.Instantiate(data.prefab!, new Vector3(x, 2.2f, 0), 0f);
                piece.GetComponent<CharInfo>()!.Init(data);
                piece.GetComponent<ColliderInfomation>()!.WasCombinedIn = true;
            }
            row++;
            for (int f = 0; f < 30; f++) frame();
        }
    }

    public void Dispose()
    {
        try { Host.Dispose(); }
        finally
        {
            services.Dispose();
            Console.SetOut(savedOut);
            Console.SetError(savedError);
            console.Dispose();
            try { Directory.Delete(Folder, true); } catch (IOException) { }
        }
    }
}
