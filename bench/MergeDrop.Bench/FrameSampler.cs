/*
 * Records the time and allocation of each frame between Begin and End, then sums them up in Stats.
 * Both calls belong on the same thread, and Stats allocates, so it is for after the sampling.
 */
using System.Diagnostics;

namespace MergeDrop.Bench;

/// <summary>Per-frame wall time and managed bytes allocated on this thread; preallocated so it measures nothing of its own.</summary>
internal sealed class FrameSampler
{
    readonly double[] milliseconds;
    readonly long[] bytes;
    int count;
    long startTicks;
    long startBytes;

    public FrameSampler(int capacity)
    {
        milliseconds = new double[capacity];
        bytes = new long[capacity];
    }

    public int Count => count;

    public void Begin()
    {
        // The clock is read last here and first in End, which keeps the allocation queries out of
        // the measured time.
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        long ticks = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        // Frames past the capacity are dropped, since growing the arrays would allocate.
        if (count == milliseconds.Length) return;
        milliseconds[count] = (ticks - startTicks) * 1000.0 / Stopwatch.Frequency;
        bytes[count] = allocated - startBytes;
        count++;
    }

    public FrameStats Stats()
    {
        if (count == 0) return default;
        var sorted = milliseconds.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        double sum = 0;
        foreach (var v in sorted) sum += v;
        // Nearest rank: for 150 frames, 148.5 rounds up to 149, so index 148, the second slowest.
        int p99 = Math.Min(count - 1, (int)Math.Ceiling(count * 0.99) - 1);
        long totalBytes = 0, maxBytes = 0;
        for (int i = 0; i < count; i++)
        {
            totalBytes += bytes[i];
            maxBytes = Math.Max(maxBytes, bytes[i]);
        }
        return new FrameStats(count, sum / count, sorted[p99], (double)totalBytes / count, maxBytes);
    }
}
