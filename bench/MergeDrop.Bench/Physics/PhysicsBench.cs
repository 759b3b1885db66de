/*
 * Plays the same pile on the bare physics library and on the headless host to show what the engine
 * adds to a frame. Run warms both up, then builds one layout per circle count and has Measure play
 * a new raw scene and a new engine scene in turn, three times over. Those runs add to two
 * PhaseSamples, one per side, and Row sets their statistics against each other phase by phase.
 * Report formats the rows and judges two targets from them: the piling ratio and the settled
 * allocations.
 */
using System.Globalization;

namespace MergeDrop.Bench;

/// <summary>
/// Frame cost of a pile of circles in a box, on the engine's headless host and on the physics library
/// alone, in two phases: "piling" (the first seconds after spawning, everything awake) and "settled"
/// (once every body sleeps). Both run in one process, alternating, so the engine's overhead is a ratio.
/// </summary>
internal sealed class PhysicsBench : IBenchmark
{
    const int Seed = 7;
    const int PilingFrames = 180;
    const int SettledFrames = 300;
    const int MaxSettleFrames = 60 * 90;
    const int Repeats = 3;
    const double PilingRatioTarget = 1.3;
    static readonly int[] counts = { 50, 150, 400 };

    public string Name => "physics";

    public string Summary => "pile of circles in a box: engine frame vs raw physics step, piling and settled";

    public BenchReport Run(TextWriter progress)
    {
        Warm(progress);
        var rows = new List<PhysicsRow>();
        foreach (int n in counts)
        {
            // Both sides and all repeats share this layout, so they start from identical positions
            // and radii.
            var layout = new PileLayout(n, Seed);
            var raw = new PhaseSamples();
            var engine = new PhaseSamples();
            for (int r = 0; r < Repeats; r++)
            {
                progress.WriteLine($"physics: {n} circles, run {r + 1}/{Repeats}");
                Measure(() => new RawPileScene(layout), raw);
                Measure(() => new EnginePileScene(layout), engine);
            }
            rows.Add(Row(n, "piling", raw.Piling.Stats(), engine.Piling.Stats(), raw.AwakeAfterPiling, engine.AwakeAfterPiling));
            rows.Add(Row(n, "settled", raw.Settled.Stats(), engine.Settled.Stats(), raw.AwakeWhenSettled, engine.AwakeWhenSettled));
        }
        return Report(rows);
    }

    /// <summary>
    /// Steps both kinds of scene without recording anything, so that first-call costs such as JIT
    /// compilation fall mostly outside the measured frames.
    /// </summary>
    static void Warm(TextWriter progress)
    {
        progress.WriteLine("physics: warming up");
        var layout = new PileLayout(150, Seed + 1);
        for (int i = 0; i < 2; i++)
        {
            using (var raw = new RawPileScene(layout)) for (int f = 0; f < 400; f++) raw.Frame();
            using (var engine = new EnginePileScene(layout)) for (int f = 0; f < 400; f++) engine.Frame();
        }
    }

    /// <summary>
    /// Takes a factory, not a scene, so that construction follows the collection below and each run
    /// starts from an unsettled pile.
    /// </summary>
    static void Measure(Func<IPileScene> create, PhaseSamples into)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection reclaims what the finalizers have just let go of, so the previous
        // scene's garbage is not charged to this one.
        GC.Collect();
        using var scene = create();
        for (int f = 0; f < PilingFrames; f++)
        {
            into.Piling.Begin();
            scene.Frame();
            into.Piling.End();
        }
        // Keeps the fewest over the repeats: 150, 148 and 150 awake give 148. The count is read
        // outside Begin and End, so polling is not timed.
        into.AwakeAfterPiling = Math.Min(into.AwakeAfterPiling, scene.AwakeCount);
        int frames = 0;
        // The bodies are polled only on every 30th frame, as the left side of the || skips the
        // count on the others. A pile that falls asleep at frame 100 therefore leaves the loop at
        // 120, and one that never sleeps leaves at 5400 with bodies still awake.
        while (frames < MaxSettleFrames && (frames % 30 != 0 || scene.AwakeCount > 0))
        {
            scene.Frame();
            frames++;
        }
        int awake = scene.AwakeCount;
        into.AwakeWhenSettled = Math.Max(into.AwakeWhenSettled, awake);
        // Clears the garbage of the settling frames before the settled ones are timed.
        GC.Collect();
        for (int f = 0; f < SettledFrames; f++)
        {
            into.Settled.Begin();
            scene.Frame();
            into.Settled.End();
        }
    }

    /// <summary>
    /// The ratio compares means: 0.25 ms against 0.20 ms raw gives 1.25, within the 1.3 target. It
    /// is 0 when the raw mean is 0, which avoids a division by zero.
    /// </summary>
    static PhysicsRow Row(int n, string phase, FrameStats raw, FrameStats engine, int rawAwake, int engineAwake) => new(
        n, phase, raw.MeanMs, raw.P99Ms, engine.MeanMs, engine.P99Ms,
        raw.MeanMs > 0 ? engine.MeanMs / raw.MeanMs : 0, raw.MeanBytes, engine.MeanBytes, engine.MaxBytes, rawAwake, engineAwake);

    static BenchReport Report(List<PhysicsRow> rows)
    {
        var report = new BenchReport("physics",
            "physics: box 6 wide (walls 1 thick), circles of diameter 0.5..1.5, one 1/60 s step per frame",
            new[] { "circles", "phase", "awake raw/engine", "raw mean ms", "raw p99 ms", "engine mean ms", "engine p99 ms", "ratio", "raw B/frame", "engine B/frame", "engine max B" });
        // The cells must stay in the order of the headings above.
        foreach (var r in rows)
        {
            report.Rows.Add(new[]
            {
                r.Circles.ToString(CultureInfo.InvariantCulture), r.Phase, $"{r.RawAwake}/{r.EngineAwake}",
                Ms(r.RawMeanMs), Ms(r.RawP99Ms), Ms(r.EngineMeanMs), Ms(r.EngineP99Ms),
                r.Ratio.ToString("0.00", CultureInfo.InvariantCulture),
                r.RawBytesPerFrame.ToString("0", CultureInfo.InvariantCulture),
                r.EngineBytesPerFrame.ToString("0", CultureInfo.InvariantCulture),
                r.EngineMaxBytesPerFrame.ToString(CultureInfo.InvariantCulture),
            });
        }
        // Without a 150-circle piling row this is null, and the ratio target counts as missed.
        var piling150 = rows.Find(r => r.Circles == 150 && r.Phase == "piling");
        bool ratioMet = piling150 != null && piling150.Ratio <= PilingRatioTarget;
        // Judged on the maximum, so one allocating frame in any run at any circle count misses the
        // target.
        bool allocMet = rows.TrueForAll(r => r.Phase != "settled" || r.EngineMaxBytesPerFrame == 0);
        report.Notes.Add($"target: 150 piling circles, engine/raw <= {PilingRatioTarget:0.0}: {(ratioMet ? "met" : "MISSED")} ({piling150?.Ratio:0.00})");
        report.Notes.Add($"target: a settled engine frame allocates 0 bytes: {(allocMet ? "met" : "MISSED")}");
        report.Notes.Add($"awake raw/engine: bodies awake at the end of piling (fewest of any run) and when the settled phase began (most; settling waits up to {MaxSettleFrames / 60} s for every body to sleep)");
        report.TargetsMet = ratioMet && allocMet;
        report.Data = new PhysicsData(rows, ratioMet, allocMet);
        return report;
    }

    static string Ms(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);

    sealed class PhaseSamples
    {
        public readonly FrameSampler Piling = new(PilingFrames * Repeats);
        public readonly FrameSampler Settled = new(SettledFrames * Repeats);
        /// <summary>
        /// Starts at the top of the range so that the first run's count replaces it in Math.Min.
        /// </summary>
        public int AwakeAfterPiling = int.MaxValue;
        public int AwakeWhenSettled;
    }
}
