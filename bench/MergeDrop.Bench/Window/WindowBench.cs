using System.Diagnostics;
using System.Globalization;
using MergeDrop.Engine.Raylib;
using MergeDrop.Game;

namespace MergeDrop.Bench;

/// <summary>
/// The real game in the window (540x960, the window settings a launch uses, sound off): a box kept
/// full while the built-in player merges, with the HUD and the banner (timed ad breaks off, so that
/// it measures play); the same with a panel open
/// over the board; and the full box again with the frame rate uncapped, to show the headroom. Each
/// run is a fresh window. Without a display it re-runs itself under xvfb-run.
/// Usage: MergeDrop.Bench window [--runs N] [--seconds S] [--no-msaa]; window --sprites for the synthetic scene.
/// </summary>
internal static class WindowBench
{
    const int FullBox = 68;
    const double TargetFps = 60;
    // A loop paced to 60 Hz delivers a hair under 60 when it keeps up.
    const double PacedFpsTarget = 59.5;
    const double P99TargetMs = 25;

    /// <summary>Set in the process that measures one run for its parent (a second window in one process is not safe).</summary>
    public const string ChildArgument = "--window-child";

    public static int Run(string[] args, BenchOptions options, bool msaa, bool json)
    {
        if (Xvfb.RerunWithoutDisplay(args) is int code) return code;
        bool child = Array.IndexOf(args, ChildArgument) >= 0;
        if (child)
        {
            int seed = 8;
            int at = Array.IndexOf(args, "--seed");
            if (at >= 0 && at + 1 < args.Length) int.TryParse(args[at + 1], out seed);
            var values = MeasureOnce(options, msaa, seed);
            if (values == null) return 1;
            foreach (var v in values) Console.WriteLine(v.ToString("R", CultureInfo.InvariantCulture));
            return 0;
        }

        var figures = Figures();
        for (int run = 1; run <= options.Runs; run++)
        {
            Console.Error.WriteLine($"window: run {run}/{options.Runs}");
            var values = RunChild(args, 7 + run);
            if (values == null || values.Count != figures.Length)
            {
                Console.Error.WriteLine($"window: run {run} gave no figures");
                continue;
            }
            for (int i = 0; i < figures.Length; i++) figures[i].Add(values[i]);
        }
        var report = Spread.Report("window", $"Game in the window, 540x960, {(msaa ? "MSAA 4x" : "no MSAA")}, timed ad breaks off", figures, options.Runs);
        if (json) Console.WriteLine(System.Text.Json.JsonSerializer.Serialize(report.Data));
        else report.WriteTable(Console.Out);
        return report.TargetsMet ? 0 : 1;
    }

    static Spread[] Figures() => new[]
    {
        new Spread("full box: fps (game's pacing)", "fps", "0.0").AtLeast(PacedFpsTarget, median: true),
        new Spread("full box: frame p50", "ms"),
        new Spread("full box: frame p99", "ms").AtMost(P99TargetMs, median: true),
        new Spread("full box: frame max", "ms"),
        new Spread("full box: bytes/frame, no merge", "B", "0").AtMost(0),
        new Spread("full box: bytes/frame, no merge or drop", "B", "0").AtMost(0),
        new Spread("full box: bytes/frame, merge", "B", "0"),
        new Spread("full box: pieces", "pieces", "0"),
        new Spread("panel over board: fps", "fps", "0.0").AtLeast(PacedFpsTarget, median: true),
        new Spread("panel over board: frame p99", "ms").AtMost(P99TargetMs, median: true),
        new Spread("panel over board: bytes/frame", "B", "0").AtMost(0),
        new Spread("full box uncapped: fps", "fps", "0.0").AtLeast(TargetFps, median: true),
        new Spread("full box uncapped: frame p99", "ms"),
        new Spread("full box uncapped: engine frame", "ms"),
        new Spread("full box uncapped: present", "ms"),
        new Spread("gen0 collections while measured", "count", "0"),
    };

    static List<double>? RunChild(string[] args, int seed)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") psi.ArgumentList.Add(typeof(WindowBench).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add(ChildArgument);
        psi.ArgumentList.Add("--seed");
        psi.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        using var p = Process.Start(psi)!;
        var values = new List<double>();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
            if (double.TryParse(line, NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) values.Add(v);
        p.WaitForExit();
        return p.ExitCode == 0 ? values : null;
    }

    /// <summary>One fresh window: the figures in the order of <see cref="Figures"/>, or null when the game never got going.</summary>
    static double[]? MeasureOnce(BenchOptions options, bool msaa, int seed)
    {
        using var session = new GameSession(o => new RaylibHost(o, new WindowSettings { Mute = true, Msaa = msaa, VSync = false }), seed);
        var host = (RaylibHost)session.Host;
        Action frame = host.RunOneFrame;
        if (!GameSession.FramesUntil(frame, () => GameSession.Playable, 60 * 60))
        {
            Fail("the board never became playable");
            return null;
        }
        TriggerLoss.Instance!.canLoss = false;
        GameSession.PaceAdsOut(frame);
        GameManager.Instance!.NotMerge = true;
        GameSession.Fill(frame, FullBox, levels: 6);
        GameManager.Instance!.NotMerge = false;
        // Warm: the first merges and panels draw their pictures once.
        Measure(host, 3);
        GameSession.PaceAdsOut(frame);
        int gcBefore = GC.CollectionCount(0);

        var paced = Measure(host, options.WindowSeconds);
        int pieces = GameSession.Pieces;

        var autoplay = SceneObject.FindFirst<Autoplay>();
        if (autoplay != null) autoplay.Enabled = false;
        HUDSystem.Instance!.Show<SettingPanel>();
        Measure(host, 1);
        var panel = Measure(host, options.WindowSeconds);
        HUDSystem.Instance!.Hide<SettingPanel>();
        if (autoplay != null) autoplay.Enabled = true;

        host.TargetFrameRate = 0;
        Measure(host, 1);
        var free = Measure(host, options.WindowSeconds);
        return new[]
        {
            paced.Fps, paced.Frames.Percentile(0.5), paced.Frames.Percentile(0.99), paced.Frames.MaxMs,
            paced.Frames.MeanBytes(false), paced.Frames.QuietMeanBytes, paced.Frames.MeanBytes(true), pieces,
            panel.Fps, panel.Frames.Percentile(0.99), panel.Frames.MeanBytes(false) + panel.Frames.MeanBytes(true),
            free.Fps, free.Frames.Percentile(0.99), free.EngineMs, free.PresentMs,
            GC.CollectionCount(0) - gcBefore,
        };
    }

    readonly record struct Timed(GameFrames Frames, double Fps, double EngineMs, double PresentMs);

    static Timed Measure(RaylibHost host, double seconds)
    {
        var frames = new GameFrames((int)(seconds * 400) + 16);
        double engine = 0, present = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            int score = GameSession.Score;
            var held = GameSession.Held;
            frames.Begin();
            host.RunOneFrame();
            frames.End(GameSession.Score != score, GameSession.Held != held);
            engine += host.LastFrameMilliseconds;
            present += host.LastPresentMilliseconds;
        }
        frames.Finish();
        double elapsed = clock.Elapsed.TotalSeconds;
        return new Timed(frames, frames.Count / elapsed, engine / frames.Count, present / frames.Count);
    }

    static int Fail(string why)
    {
        Console.Error.WriteLine($"window bench: {why}");
        return 1;
    }
}
