using System.Diagnostics;
using MergeDrop.Game;

namespace MergeDrop.Bench;

/// <summary>
/// The real game in the window (540x960, the window settings a launch uses, sound off): a box kept
/// full while the built-in player merges, with the HUD and the banner; the same with a panel open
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

    public static int Run(string[] args, BenchOptions options, bool msaa, bool json)
    {
        if (Xvfb.RerunWithoutDisplay(args) is int code) return code;

        var pacedFps = new Spread("full box: fps (game's pacing)", "fps", "0.0").AtLeast(PacedFpsTarget, median: true);
        var pacedP50 = new Spread("full box: frame p50", "ms");
        var pacedP99 = new Spread("full box: frame p99", "ms").AtMost(P99TargetMs, median: true);
        var pacedMax = new Spread("full box: frame max", "ms");
        var pacedBytes = new Spread("full box: bytes/frame, no merge", "B", "0").AtMost(0);
        var pacedMergeBytes = new Spread("full box: bytes/frame, merge", "B", "0");
        var pieces = new Spread("full box: pieces", "pieces", "0");
        var panelFps = new Spread("panel over board: fps", "fps", "0.0").AtLeast(PacedFpsTarget, median: true);
        var panelP99 = new Spread("panel over board: frame p99", "ms").AtMost(P99TargetMs, median: true);
        var panelBytes = new Spread("panel over board: bytes/frame", "B", "0").AtMost(0);
        var freeFps = new Spread("full box uncapped: fps", "fps", "0.0").AtLeast(TargetFps, median: true);
        var freeP99 = new Spread("full box uncapped: frame p99", "ms");
        var freeEngine = new Spread("full box uncapped: engine frame", "ms");
        var freePresent = new Spread("full box uncapped: present", "ms");
        var gen0 = new Spread("gen0 collections while measured", "count", "0");

        for (int run = 1; run <= options.Runs; run++)
        {
            Console.Error.WriteLine($"window: run {run}/{options.Runs}");
            using var session = new GameSession(o => new RaylibHost(o, new WindowSettings { Mute = true, Msaa = msaa, VSync = false }), seed: 7 + run);
            var host = (RaylibHost)session.Host;
            Action frame = host.RunOneFrame;
            if (!GameSession.FramesUntil(frame, () => GameSession.Playable, 60 * 60))
                return Fail("the board never became playable");
            TriggerLoss.Instance!.canLoss = false;
            GameManager.Instance!.NotMerge = true;
            GameSession.Fill(frame, FullBox, levels: 6);
            GameManager.Instance!.NotMerge = false;
            // Warm: the first merges, panels and ad breaks draw their pictures once.
            Measure(host, 3);
            int gcBefore = GC.CollectionCount(0);

            var paced = Measure(host, options.WindowSeconds);
            pacedFps.Add(paced.Fps);
            pacedP50.Add(paced.Frames.Percentile(0.5));
            pacedP99.Add(paced.Frames.Percentile(0.99));
            pacedMax.Add(paced.Frames.MaxMs);
            pacedBytes.Add(paced.Frames.MeanBytes(false));
            pacedMergeBytes.Add(paced.Frames.MeanBytes(true));
            pieces.Add(GameSession.Pieces);

            var autoplay = SceneObject.FindFirst<Autoplay>();
            if (autoplay != null) autoplay.Enabled = false;
            HUDSystem.Instance!.Show<SettingPanel>();
            Measure(host, 1);
            var panel = Measure(host, options.WindowSeconds);
            panelFps.Add(panel.Fps);
            panelP99.Add(panel.Frames.Percentile(0.99));
            panelBytes.Add(panel.Frames.MeanBytes(false) + panel.Frames.MeanBytes(true));
            HUDSystem.Instance!.Hide<SettingPanel>();
            if (autoplay != null) autoplay.Enabled = true;

            host.TargetFrameRate = 0;
            Measure(host, 1);
            var free = Measure(host, options.WindowSeconds);
            freeFps.Add(free.Fps);
            freeP99.Add(free.Frames.Percentile(0.99));
            freeEngine.Add(free.EngineMs);
            freePresent.Add(free.PresentMs);
            gen0.Add(GC.CollectionCount(0) - gcBefore);
        }
        var report = Spread.Report("window", $"Game in the window, 540x960, {(msaa ? "MSAA 4x" : "no MSAA")}", new[]
        {
            pacedFps, pacedP50, pacedP99, pacedMax, pacedBytes, pacedMergeBytes, pieces, panelFps, panelP99, panelBytes,
            freeFps, freeP99, freeEngine, freePresent, gen0,
        }, options.Runs);
        if (json) Console.WriteLine(System.Text.Json.JsonSerializer.Serialize(report.Data));
        else report.WriteTable(Console.Out);
        return report.TargetsMet ? 0 : 1;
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
            frames.Begin();
            host.RunOneFrame();
            frames.End(GameSession.Score != score);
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
