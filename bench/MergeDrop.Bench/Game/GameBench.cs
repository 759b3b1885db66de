/*
 * Plays the real game on a headless host and adds one figure per run to each Spread, from which
 * the report is made. A run uses one GameSession for three measured phases that build on each
 * other: the soak warms the game, the full box turns losing off, and the crowded box adds to what
 * is left with merging and the built-in player off. Reordering them would change what they
 * measure. Measure runs the frames and tells GameFrames which had a merge or a drop. Allocation
 * types are recorded only during measured phases, so booting, filling and settling stay out.
 */
using MergeDrop.Game;

namespace MergeDrop.Bench;

/// <summary>
/// The real game on the headless host as a player runs it (logging on, shipped services, the built-in
/// player dropping). Each run boots a fresh host and plays, in order:
/// a soak of ten game minutes from the moment the board is playable (rounds lost and restarted, ad
/// breaks, new-character panels, saves): spikes over 8 ms and collections per generation;
/// then, warm, the box kept full while merges grow its pieces (the loss zone off, timed ad breaks off
/// so that it measures play, not a box paused under an ad): frame times and bytes per frame split into
/// frames with and without a merge, and frames with neither a merge nor a drop (steady play);
/// then a box of 140+ small pieces that do not merge, timed ad breaks still off.
/// </summary>
internal sealed class GameBench : IBenchmark
{
    /// <summary>
    /// Fill stops at these counts, or after 200 rows if the box does not reach them.
    /// </summary>
    const int FullBoxFill = 68;
    const int CrowdedBox = 140;
    const double FullBoxSeconds = 60;
    const double CrowdedSeconds = 20;
    /// <summary>
    /// Serves both as the soak's limit and as the time over which a frame is traced as slow.
    /// </summary>
    const double SpikeMs = 8;
    const double P99TargetMs = 4;
    const double MergeFrameBytes = 512;
    readonly BenchOptions options;

    public GameBench(BenchOptions options) => this.options = options;

    public string Name => "game";

    public string Summary => "the game headless: a ten-minute soak, a full box with merges, 140+ pieces";

    public BenchReport Run(TextWriter progress)
    {
        // The spreads live outside the run loop because each gets exactly one value per run.
        var soakFrames = new Spread("soak: frames", "frames", "0");
        var soakSpikes = new Spread("soak: frames over 8 ms", "frames", "0").AtMost(0);
        var soakMax = new Spread("soak: frame max", "ms").AtMost(SpikeMs);
        var soakP99 = new Spread("soak: frame p99", "ms");
        var soakGen0 = new Spread("soak: gen0 collections", "count", "0").AtMost(0);
        var soakGen1 = new Spread("soak: gen1 collections", "count", "0");
        var soakGen2 = new Spread("soak: gen2 collections", "count", "0");
        var soakBytes = new Spread("soak: bytes/frame, no merge", "B", "0");
        var soakMergeBytes = new Spread("soak: bytes/frame, merge", "B", "0");
        var soakMergeMedian = new Spread("soak: median bytes, merge frame", "B", "0").AtMost(MergeFrameBytes);
        var soakDrops = new Spread("soak: drop frames (no merge)", "frames", "0");
        var soakDropMedian = new Spread("soak: median bytes, drop frame", "B", "0").AtMost(0);
        var soakQuietBytes = new Spread("soak: bytes/frame, no merge or drop", "B", "0");
        var soakAllThreads = new Spread("soak: KB allocated, all threads", "KB", "0");
        var fullPieces = new Spread("full box: pieces at start", "pieces", "0");
        var fullPiecesEnd = new Spread("full box: pieces at end", "pieces", "0");
        var fullMerges = new Spread("full box: merge frames", "frames", "0");
        var fullP50 = new Spread("full box: frame p50", "ms");
        var fullP99 = new Spread("full box: frame p99", "ms").AtMost(P99TargetMs);
        var fullMax = new Spread("full box: frame max", "ms");
        var fullBytes = new Spread("full box: bytes/frame, no merge", "B", "0").AtMost(0);
        var fullBytesMax = new Spread("full box: max bytes, no-merge frame", "B", "0");
        var fullAllocating = new Spread("full box: no-merge frames allocating", "frames", "0");
        var fullQuietBytes = new Spread("full box: bytes/frame, no merge or drop", "B", "0").AtMost(0);
        var fullQuietMax = new Spread("full box: max bytes, no merge or drop", "B", "0");
        var fullQuietAllocating = new Spread("full box: frames allocating, no merge or drop", "frames", "0");
        var fullMergeBytes = new Spread("full box: bytes/frame, merge", "B", "0").AtMost(MergeFrameBytes);
        var fullMergeMax = new Spread("full box: max bytes, merge frame", "B", "0");
        var fullMergeMedian = new Spread("full box: median bytes, merge frame", "B", "0").AtMost(MergeFrameBytes);
        var fullGen0 = new Spread("full box: gen0 collections", "count", "0");
        var crowdPieces = new Spread("140+ box: pieces", "pieces", "0");
        var crowdP50 = new Spread("140+ box: frame p50", "ms");
        var crowdP99 = new Spread("140+ box: frame p99", "ms").AtMost(P99TargetMs);
        var crowdMax = new Spread("140+ box: frame max", "ms");
        var crowdBytes = new Spread("140+ box: bytes/frame", "B", "0").AtMost(0);

        // Must be created on the thread that runs the frames, as the listener takes the current
        // thread for the game thread. One listener serves all runs, so its totals cover them
        // together; it is null when not asked for.
        using var types = options.AllocationTypes ? new AllocationTypes() : null;
        for (int run = 1; run <= options.Runs; run++)
        {
            progress.WriteLine($"game: run {run}/{options.Runs}: booting");
            // Run 1 has seed 8, run 2 seed 9, so runs differ from each other but a given run
            // starts from the same seed each time. The session is disposed at the end of each
            // pass, before the next one boots. While it lives, Console points to its file, so
            // messages go through progress.
            using var session = new GameSession(o => new HeadlessHost(o), seed: 7 + run);
            var host = (HeadlessHost)session.Host;
            Action frame = () => host.Frame(HeadlessHost.FrameDelta);
            // Gives up after 3600 frames, so that a boot that hangs ends in an error and not in an
            // endless loop.
            if (!GameSession.FramesUntil(frame, () => GameSession.Playable, 60 * 60))
                throw new InvalidOperationException("the board never became playable");

            progress.WriteLine($"game: run {run}: soak, {options.SoakMinutes} game minutes");
            if (types != null) types.Recording = true;
            // Ten minutes at 60 frames a second make 36,000 frames.
            var soak = Measure(host, (int)(options.SoakMinutes * 60 * 60), Trace(host, progress, "soak"));
            soakAllThreads.Add(soak.AllThreadsBytes / 1024.0);
            soakFrames.Add(soak.Count);
            soakSpikes.Add(soak.FramesOver(SpikeMs));
            soakMax.Add(soak.MaxMs);
            soakP99.Add(soak.Percentile(0.99));
            soakGen0.Add(soak.Collections(0));
            soakGen1.Add(soak.Collections(1));
            soakGen2.Add(soak.Collections(2));
            soakBytes.Add(soak.MeanBytes(false));
            soakMergeBytes.Add(soak.MeanBytes(true));
            soakMergeMedian.Add(soak.MedianBytes(true));
            soakDrops.Add(soak.DropFrames);
            soakDropMedian.Add(soak.MedianDropBytes);
            soakQuietBytes.Add(soak.QuietMeanBytes);

            progress.WriteLine($"game: run {run}: full box with merges");
            if (types != null) types.Recording = false;
            progress.WriteLine($"game: after the soak: {GameSession.State()}");
            // A full box would otherwise end the round in the middle of the measurement. Losing
            // stays off for the crowded box too.
            TriggerLoss.Instance!.canLoss = false;
            // The built-in player keeps a box low by merging; filled with pieces that wait, it is full, then merges go on.
            GameSession.PaceAdsOut(frame);
            // With merging on, the pieces would combine as they land and the box would not fill
            // up. It is switched back on before the box settles, so the count at the start can
            // already be below the fill.
            GameManager.Instance!.NotMerge = true;
            // Levels run as (i + row) % 6, so neighbours in a row differ and the next row is
            // shifted by one.
            GameSession.Fill(frame, FullBoxFill, levels: 6);
            GameManager.Instance!.NotMerge = false;
            host.Step(60);
            // Called again because filling and settling have run many frames since the first call.
            GameSession.PaceAdsOut(frame);
            progress.WriteLine($"game: full box: {GameSession.State()}, timed ad breaks off");
            fullPieces.Add(GameSession.Pieces);
            // Recording starts only now, so the pieces made by Fill do not show up as garbage of
            // play.
            if (types != null) types.Recording = true;
            var full = Measure(host, (int)(FullBoxSeconds * 60), Trace(host, progress, "full box"));
            fullPiecesEnd.Add(GameSession.Pieces);
            fullMerges.Add(full.MergeFrames);
            fullP50.Add(full.Percentile(0.5));
            fullP99.Add(full.Percentile(0.99));
            fullMax.Add(full.MaxMs);
            fullBytes.Add(full.MeanBytes(false));
            fullBytesMax.Add(full.MaxBytes(false));
            fullAllocating.Add(full.AllocatingFrames(false));
            fullQuietBytes.Add(full.QuietMeanBytes);
            fullQuietMax.Add(full.QuietMaxBytes);
            fullQuietAllocating.Add(full.QuietAllocatingFrames);
            fullMergeBytes.Add(full.MeanBytes(true));
            fullMergeMax.Add(full.MaxBytes(true));
            fullMergeMedian.Add(full.MedianBytes(true));
            fullGen0.Add(full.Collections(0));

            progress.WriteLine($"game: run {run}: {CrowdedBox}+ pieces");
            if (types != null) types.Recording = false;
            // No merges and no new drops: the number of pieces then stays put while it is
            // measured.
            GameManager.Instance!.NotMerge = true;
            var autoplay = SceneObject.FindFirst<Autoplay>();
            if (autoplay != null) autoplay.Enabled = false;
            // Adds to the pieces left from the phase before: with 60 in the box, 80 more come in 8
            // rows of the three smallest levels.
            GameSession.Fill(frame, CrowdedBox);
            // Lets the last rows fall and settle for 120 frames outside the measurement.
            host.Step(120);
            crowdPieces.Add(GameSession.Pieces);
            if (types != null) types.Recording = true;
            var crowd = Measure(host, (int)(CrowdedSeconds * 60), Trace(host, progress, "140+ box"));
            if (types != null) types.Recording = false;
            crowdP50.Add(crowd.Percentile(0.5));
            crowdP99.Add(crowd.Percentile(0.99));
            crowdMax.Add(crowd.MaxMs);
            // Merging is off, so the frames belong to the group without merges; adding the other
            // group's mean lets bytes show even if the score does change.
            crowdBytes.Add(crowd.MeanBytes(false) + crowd.MeanBytes(true));
        }
        types?.Write(progress);
        // A spread appears in the report only if it is listed here.
        var report = Spread.Report(Name, "Game on the headless host, logging on; full and 140+ box in play, timed ad breaks off", new[]
        {
            soakFrames, soakSpikes, soakMax, soakP99, soakGen0, soakGen1, soakGen2, soakAllThreads, soakBytes, soakMergeBytes, soakQuietBytes,
            soakMergeMedian, soakDrops, soakDropMedian,
            fullPieces, fullPiecesEnd, fullMerges, fullP50, fullP99, fullMax, fullBytes, fullBytesMax, fullAllocating,
            fullQuietBytes, fullQuietMax, fullQuietAllocating, fullMergeBytes, fullMergeMax, fullMergeMedian, fullGen0,
            crowdPieces, crowdP50, crowdP99, crowdMax, crowdBytes,
        }, options.Runs);
        return report;
    }

    SlowFrameTrace? Trace(HeadlessHost host, TextWriter progress, string phase) =>
        options.SlowFrames ? new SlowFrameTrace(host, progress, phase, SpikeMs) : null;

    /// <summary>
    /// Runs the given number of frames and returns their samples. It owns the trace and disposes it
    /// even when a frame throws; a null trace is allowed.
    /// </summary>
    static GameFrames Measure(HeadlessHost host, int frames, SlowFrameTrace? trace)
    {
        using (trace)
        {
            var sampler = new GameFrames(frames);
            for (int i = 0; i < frames; i++)
            {
                // State is read before the frame to be compared after it. Any change of score
                // counts as a merge: 120 to 126 does, and so does a reset to 0 in a new round. A
                // drop is a new drop frame or a different held piece.
                int score = GameSession.Score;
                int drop = GameSession.LastDrop;
                var held = GameSession.Held;
                // The trace opens before the sampler and closes after it, which keeps its own work
                // out of the frame's figures and lets it receive them.
                trace?.Begin();
                sampler.Begin();
                host.Frame(HeadlessHost.FrameDelta);
                // The comparisons are evaluated before End is entered, so these few reads count
                // towards the frame.
                sampler.End(GameSession.Score != score, GameSession.LastDrop != drop || GameSession.Held != held);
                trace?.End(sampler.LastMilliseconds, sampler.LastBytes);
            }
            // Closes the sampling once, after the last frame and before any figure is read.
            sampler.Finish();
            return sampler;
        }
    }
}
