using MergeDrop.Game;
using MergeDrop.Game.Content;
using MergeDrop.Services;

namespace MergeDrop.Bench;

/// <summary>
/// The real game on the headless host: frame cost while the built-in player plays, and frame cost and
/// managed allocation with a full box (about 120 pieces) in which nothing merges.
/// </summary>
internal sealed class GameBench : IBenchmark
{
    const int FullBox = 120;
    const float P99TargetMs = 4f;

    public string Name => "game";

    public string Summary => "the game with autoplay, and a full box at rest";

    public BenchReport Run(TextWriter progress)
    {
        var report = new BenchReport(Name, "Game frames on the headless host (ms per frame, managed bytes per frame)",
            new[] { "phase", "frames", "pieces", "mean ms", "p99 ms", "bytes/frame", "max bytes" });
        var data = new List<object>();
        var folder = Path.Combine(Path.GetTempPath(), "mergedrop-bench-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(new HostOptions { DataPath = folder, Seed = 7, ConsoleLog = false, LogFile = false });
        var services = DesktopServices.Create(ServicesConfig.Load(null), host.DataPath);
        services.PlugIn();
        try
        {
            progress.WriteLine("game: booting");
            GameBoot.Start(host, new GameOptions { Autoplay = true });
            if (!host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == GameManager.PlayScene, 15f))
                throw new InvalidOperationException("the game never reached the play scene");
            TriggerLoss.Instance!.canLoss = false;

            progress.WriteLine("game: autoplay for 60 s");
            var play = Measure(host, 60 * 60);
            Add(report, data, "autoplay (merging)", play, Pieces());

            progress.WriteLine($"game: filling the box with {FullBox} pieces");
            GameManager.Instance!.NotMerge = true;
            // Timed ad breaks open and close panels; the rest phase measures the board alone.
            AdManager.Instance!.showIntersitialByTimer = false;
            var autoplay = SceneObject.FindFirst<Autoplay>()!;
            autoplay.Enabled = false;
            Fill(host);
            host.RunUntil(() => AllAsleep(), 30f);
            host.Step(120);
            var rest = Measure(host, 600);
            Add(report, data, "full box at rest", rest, Pieces());

            // The same frames without the round being recorded: the difference is what recording costs.
            var recorder = RoundRecorder.Instance!;
            recorder.Enabled = false;
            var unrecorded = Measure(host, 600);
            recorder.Enabled = true;
            Add(report, data, "full box at rest, not recorded", unrecorded, Pieces());

            progress.WriteLine("game: autoplay on the full box for 30 s");
            GameManager.Instance!.NotMerge = false;
            autoplay.Enabled = true;
            int before = Pieces();
            var full = Measure(host, 30 * 60);
            Add(report, data, $"full box, autoplay ({before} at start)", full, Pieces());
            if (rest.P99Ms > P99TargetMs || play.P99Ms > P99TargetMs || full.P99Ms > P99TargetMs)
            {
                report.TargetsMet = false;
                report.Notes.Add($"target missed: p99 above {P99TargetMs} ms");
            }
            if (rest.MeanBytes > 0)
            {
                report.TargetsMet = false;
                report.Notes.Add("target missed: a frame at rest allocates");
            }
        }
        finally
        {
            host.Dispose();
            services.Dispose();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
        report.Data = data;
        return report;
    }

    static FrameStats Measure(HeadlessHost host, int frames)
    {
        var sampler = new FrameSampler(frames);
        for (int i = 0; i < frames; i++)
        {
            sampler.Begin();
            host.Frame(HeadlessHost.FrameDelta);
            sampler.End();
        }
        return sampler.Stats();
    }

    /// <summary>Drops small pieces in rows across the box until it holds <see cref="FullBox"/>.</summary>
    static void Fill(HeadlessHost host)
    {
        var selector = CharSelector.Instance!;
        int row = 0;
        while (Pieces() < FullBox)
        {
            for (int i = 0; i < 10 && Pieces() < FullBox; i++)
            {
                int level = (i + row) % 3;
                var data = selector.GetCharDataIndex(level)!;
                float x = -2.9f + i * 0.64f + (row % 2) * 0.2f;
                var piece = Object.Instantiate(data.prefab!, new Vector3(x, 2.2f, 0), 0f);
                piece.GetComponent<CharInfo>()!.Init(data);
                piece.GetComponent<ColliderInfomation>()!.WasCombinedIn = true;
            }
            row++;
            host.RunFor(0.5f);
        }
    }

    static int Pieces() => CharTracker.Instance!.GetAllChars().Count;

    static bool AllAsleep()
    {
        foreach (var c in CharTracker.Instance!.GetAllChars())
            if (c.GetComponent<Rigidbody2D>()!.IsAwake) return false;
        return true;
    }

    static void Add(BenchReport report, List<object> data, string phase, FrameStats s, int pieces)
    {
        report.Rows.Add(new[] { phase, s.Frames.ToString(), pieces.ToString(), s.MeanMs.ToString("0.000"), s.P99Ms.ToString("0.000"),
            s.MeanBytes.ToString("0"), s.MaxBytes.ToString() });
        data.Add(new { phase, frames = s.Frames, pieces, meanMs = s.MeanMs, p99Ms = s.P99Ms, bytesPerFrame = s.MeanBytes, maxBytes = s.MaxBytes });
    }
}
