using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace MergeDrop.Bench;

/// <summary>
/// The runtime's own account of a phase, for --slow-frames: each collection with its generation and
/// why it ran, and each method the JIT compiled on the game thread. The runtime hands these over
/// late and on its own thread, so they are kept with their times and told when the phase ends.
/// </summary>
internal sealed class RuntimeEvents : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    const EventKeywords JitKeyword = (EventKeywords)0x10;

    static readonly string[] reasons =
    {
        "small objects", "induced", "low memory", "empty", "large objects", "no room (small)", "no room (large)",
        "induced, not forced", "internal", "induced, low memory", "induced, compacting", "low memory, host", "PM full",
        "PM stress",
    };

    readonly ConcurrentQueue<(DateTime Time, string What)> collections = new();
    readonly ConcurrentQueue<(DateTime Time, string Method)> compiled = new();
    readonly long gameThread = OsThread.Current;
    long allocatedAtStart = GC.GetTotalAllocatedBytes();
    volatile bool recording;

    public bool Recording { set => recording = value; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword | JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!recording || e.EventName == null || e.Payload == null) return;
        if (e.EventName.StartsWith("GCStart", StringComparison.Ordinal))
        {
            int depth = Convert.ToInt32(Value(e, "Depth") ?? -1);
            int reason = Convert.ToInt32(Value(e, "Reason") ?? -1);
            string type = Convert.ToInt32(Value(e, "Type") ?? 0) switch { 1 => "background", 2 => "foreground", _ => "blocking" };
            collections.Enqueue((e.TimeStamp, $"gen{depth} {type}, {(reason >= 0 && reason < reasons.Length ? reasons[reason] : "reason " + reason)}"));
        }
        else if (e.EventName.StartsWith("MethodJittingStarted", StringComparison.Ordinal) && e.OSThreadId == gameThread)
        {
            compiled.Enqueue((e.TimeStamp, $"{Value(e, "MethodNamespace")}::{Value(e, "MethodName")}"));
        }
    }

    static object? Value(EventWrittenEventArgs e, string name)
    {
        int index = e.PayloadNames!.IndexOf(name);
        return index >= 0 ? e.Payload![index] : null;
    }

    /// <summary>Tells what the phase that began at <paramref name="start"/> saw, each with its time into the phase.</summary>
    public void Write(TextWriter output, string phase, DateTime start)
    {
        // The runtime passes its events on about once a second.
        Thread.Sleep(1500);
        foreach (var (time, what) in collections)
            output.WriteLine($"  {phase} at {(time - start).TotalSeconds,6:0.00} s: collection {what}");
        int count = 0;
        foreach (var (time, method) in compiled)
            if (count++ < 200) output.WriteLine($"  {phase} at {(time - start).TotalSeconds,6:0.00} s: compiled {method}");
        output.WriteLine($"  {phase}: {collections.Count} collections, {compiled.Count} methods compiled on the game thread, " +
                         $"{(GC.GetTotalAllocatedBytes() - allocatedAtStart) / 1024} KB allocated by all threads");
        allocatedAtStart = GC.GetTotalAllocatedBytes();
        collections.Clear();
        compiled.Clear();
    }
}
