using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace MergeDrop.Bench;

/// <summary>
/// Which types the measured phases allocate, on the game thread and on others, from the runtime's allocation sampling (one event about
/// every 100 KB, so small sources show only over long phases). For finding garbage, not for figures.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    readonly ConcurrentDictionary<string, long> bytesByType = new();
    readonly long gameThread = OsThread.Current;
    volatile bool recording;

    public bool Recording { set => recording = value; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!recording || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int typeIndex = e.PayloadNames!.IndexOf("TypeName");
        int amountIndex = e.PayloadNames.IndexOf("AllocationAmount64");
        if (typeIndex < 0) return;
        var type = (e.OSThreadId == gameThread ? "game thread: " : "other threads: ") + (e.Payload[typeIndex] as string ?? "?");
        long amount = amountIndex >= 0 ? Convert.ToInt64(e.Payload[amountIndex]) : 100_000;
        bytesByType.AddOrUpdate(type, amount, (_, v) => v + amount);
    }

    public void Write(TextWriter output, int top = 25)
    {
        long total = bytesByType.Values.Sum();
        output.WriteLine($"sampled allocations by type (total ~{total / 1024} KB):");
        foreach (var (type, bytes) in bytesByType.OrderByDescending(p => p.Value).Take(top))
            output.WriteLine($"  {bytes * 100.0 / Math.Max(1, total),5:0.0}%  {bytes / 1024,8} KB  {type}");
    }
}
