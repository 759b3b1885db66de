using MergeDrop.Game;

namespace MergeDrop.Bench;

/// <summary>
/// With --slow-frames: each frame over the spike limit is told as it happens, with what went on in it
/// (the lines it logged, the collections it ran, the methods the JIT compiled on the game thread,
/// its bytes, the scene and the top panel), so a spike
/// can be traced to its cause. At the end of the phase it tells every collection and every method compiled
/// on the game thread, with its time into the phase. Off, it costs nothing; on, the lines it keeps allocate.
/// </summary>
internal sealed class SlowFrameTrace : IDisposable
{
    const int MaxLineLength = 120;
    readonly Logger log;
    readonly TextWriter output;
    readonly string phase;
    readonly double limitMs;
    readonly List<string> lines = new();
    readonly int[] collections = new int[3];
    readonly RuntimeEvents runtime = new() { Recording = true };
    readonly DateTime start = DateTime.UtcNow;
    long jitted;
    TimeSpan jitTime;
    int frame;
    long gameThreadBytes;

    public SlowFrameTrace(EngineHost host, TextWriter output, string phase, double limitMs)
    {
        log = host.Log;
        this.output = output;
        this.phase = phase;
        this.limitMs = limitMs;
        log.LineWritten += Keep;
    }

    // Workers log too.
    void Keep(LogEntry entry)
    {
        lock (lines) lines.Add(entry.Message.Length <= MaxLineLength ? entry.Message : entry.Message[..MaxLineLength] + "…");
    }

    public void Begin()
    {
        lock (lines) lines.Clear();
        for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g);
        jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        jitTime = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
    }

    public void End(double milliseconds, long bytes)
    {
        frame++;
        gameThreadBytes += bytes;
        if (milliseconds <= limitMs) return;
        // Counted first: telling the frame compiles code of its own.
        long methods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitted;
        double jitMs = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitTime).TotalMilliseconds;
        var gc = string.Join("/", Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - collections[g]));
        var panel = HUDSystem.Instance?.GetTopPopup()?.GetType().Name ?? "none";
        output.WriteLine($"slow frame: {phase} frame {frame} ({frame / 60.0:0.0} s, {(DateTime.UtcNow - start).TotalSeconds:0.00} s real): {milliseconds:0.0} ms, {bytes} B, gc0/1/2 {gc}, " +
                         $"{methods} methods compiled ({jitMs:0.0} ms), " +
                         $"scene {SceneManager.ActiveScene.BuildIndex}, top panel {panel}, {GameSession.Pieces} pieces");
        lock (lines)
            foreach (var line in lines) output.WriteLine($"    log: {line.ReplaceLineEndings(" | ")}");
    }

    public void Dispose()
    {
        log.LineWritten -= Keep;
        runtime.Recording = false;
        output.WriteLine($"  {phase}: {gameThreadBytes / 1024} KB allocated by the game thread in its frames");
        runtime.Write(output, phase, start);
        runtime.Dispose();
    }
}
