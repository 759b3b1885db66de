using MergeDrop.Services;

namespace MergeDrop.Game.Tests.WayOut;

/// <summary>
/// A seeded random player: taps anywhere and on the buttons a tap could reach (the simulated ads' too),
/// drags across the box, presses the keys the game reads (L ends a round, cheats being on) and now and
/// then lets the timed interstitial fall due. It keeps the last of its actions and the screens it saw.
/// </summary>
sealed class Monkey
{
    static readonly Key[] Keys =
    {
        Key.Escape, Key.Escape, Key.Enter, Key.Space, Key.Space, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.L,
    };

    readonly System.Random rng;
    readonly Queue<string> trail = new();
    readonly List<Button> reachable = new();

    public Monkey(int seed)
    {
        Seed = seed;
        rng = new System.Random(seed);
    }

    public int Seed { get; }

    /// <summary>Top panels seen during the run, by type name.</summary>
    public SortedSet<string> Screens { get; } = new();

    /// <summary>Short ads on either network, watched, closed early or left to the monkey, as the seed says.</summary>
    public ServicesConfig Services()
    {
        var config = new ServicesConfig();
        var viewer = (AdViewerAction)(Seed % 3);
        var network = new AdNetworkSettings { LoadSeconds = 0.5, WatchSeconds = 1, Viewer = viewer };
        config.Ads.First = network;
        config.Ads.Second = network;
        config.Ads.Network = Seed % 2 == 0 ? AdNetworkChoice.First : AdNetworkChoice.Second;
        return config;
    }

    public void Play(GameHarness game, float seconds)
    {
        var host = game.Host;
        float end = host.UnscaledTime + seconds;
        while (host.UnscaledTime < end)
        {
            Act(game);
            host.Step(1 + rng.Next(20));
            if (HUDSystem.Exists && game.Hud.GetTopPopup() is { } top) Screens.Add(top.GetType().Name);
        }
    }

    void Act(GameHarness game)
    {
        var host = game.Host;
        int roll = rng.Next(100);
        if (roll < 32)
        {
            UINavigation.FindReachable(reachable);
            if (reachable.Count == 0) return;
            var button = reachable[rng.Next(reachable.Count)];
            Note("click " + button.Name);
            host.Tap(UINavigation.TapPoint(button));
        }
        else if (roll < 45)
        {
            var point = new Vector2((float)rng.NextDouble() * host.ScreenWidth, (float)rng.NextDouble() * host.ScreenHeight);
            Note($"tap {point.X:0},{point.Y:0}");
            host.Tap(point);
        }
        else if (roll < 60)
        {
            float y = host.ScreenHeight * (0.3f + 0.4f * (float)rng.NextDouble());
            var from = new Vector2((float)rng.NextDouble() * host.ScreenWidth, y);
            var to = new Vector2((float)rng.NextDouble() * host.ScreenWidth, y);
            Note($"drag {from.X:0}->{to.X:0} at {y:0}");
            host.Drag(from, to, 2 + rng.Next(10));
        }
        else if (roll < 92)
        {
            var key = Keys[rng.Next(Keys.Length)];
            Note("key " + key);
            host.PressKey(key);
        }
        else if (roll < 95)
        {
            Note("interstitial due");
            if (AdManager.Exists()) AdManager.Instance!.deltaInterstitial = 1e6f;
        }
        else
        {
            float wait = 0.5f + 2.5f * (float)rng.NextDouble();
            Note($"wait {wait:0.0}");
            host.RunFor(wait);
        }
    }

    void Note(string action)
    {
        trail.Enqueue($"{EngineHost.Current?.UnscaledTime ?? 0:0.00}s {action}");
        if (trail.Count > 40) trail.Dequeue();
    }

    /// <summary>The seed, the screens seen, the last actions and what is on screen now.</summary>
    public string Report(GameHarness game)
    {
        var stack = new List<string>();
        foreach (var p in game.Hud.StackBottomToTop()) stack.Add(p.GetType().Name);
        return $"seed {Seed}: no way back to the round. Scene {SceneManager.ActiveScene.BuildIndex}, stack [{string.Join(", ", stack)}], " +
               $"time scale {Time.TimeScale}, ad on screen {game.Services.AdCoversScreen}; seen {string.Join(", ", Screens)}.\n" +
               string.Join("\n", trail);
    }
}
