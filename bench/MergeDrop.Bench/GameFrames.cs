using System.Diagnostics;

namespace MergeDrop.Bench;

/// <summary>
/// Per-frame wall time and managed bytes of the game thread, each frame marked as one in which a merge
/// scored or not and one in which a piece was dropped or the next one came (or not), with the
/// collections of each generation and the bytes all threads allocated over the span. Preallocated: sampling allocates nothing itself.
/// </summary>
internal sealed class GameFrames
{
    readonly double[] milliseconds;
    readonly long[] bytes;
    readonly bool[] merged;
    readonly bool[] dropped;
    readonly int[] gcStart = new int[3];
    readonly int[] gcEnd = new int[3];
    int count;
    long startTicks;
    long startBytes;
    long allThreadsStart, allThreadsEnd;

    public GameFrames(int capacity)
    {
        milliseconds = new double[capacity];
        bytes = new long[capacity];
        merged = new bool[capacity];
        dropped = new bool[capacity];
        for (int g = 0; g < 3; g++) gcStart[g] = GC.CollectionCount(g);
        allThreadsStart = GC.GetTotalAllocatedBytes(precise: true);
    }

    public int Count => count;

    /// <summary>The last frame's wall time and bytes.</summary>
    public double LastMilliseconds => count == 0 ? 0 : milliseconds[count - 1];

    public long LastBytes => count == 0 ? 0 : bytes[count - 1];

    public void Begin()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    public void End(bool merge, bool drop = false)
    {
        long ticks = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (count == milliseconds.Length) return;
        milliseconds[count] = (ticks - startTicks) * 1000.0 / Stopwatch.Frequency;
        bytes[count] = allocated - startBytes;
        merged[count] = merge;
        dropped[count] = drop;
        count++;
    }

    /// <summary>Closes the span for the collection counts.</summary>
    public void Finish()
    {
        for (int g = 0; g < 3; g++) gcEnd[g] = GC.CollectionCount(g);
        allThreadsEnd = GC.GetTotalAllocatedBytes(precise: true);
    }

    public int Collections(int generation) => gcEnd[generation] - gcStart[generation];

    /// <summary>What every thread allocated over the span (workers count: their garbage brings on collections too).</summary>
    public long AllThreadsBytes => allThreadsEnd - allThreadsStart;

    public double Percentile(double q)
    {
        if (count == 0) return double.NaN;
        var sorted = milliseconds.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(q * count) - 1, 0, count - 1)];
    }

    public double MaxMs => count == 0 ? double.NaN : milliseconds.AsSpan(0, count).ToArray().Max();

    public int FramesOver(double ms)
    {
        int n = 0;
        for (int i = 0; i < count; i++) if (milliseconds[i] > ms) n++;
        return n;
    }

    bool Quiet(int i) => !merged[i] && !dropped[i];

    /// <summary>Mean bytes per frame of the frames with neither a merge nor a drop: steady play.</summary>
    public double QuietMeanBytes
    {
        get
        {
            long sum = 0;
            int n = 0;
            for (int i = 0; i < count; i++)
                if (Quiet(i)) { sum += bytes[i]; n++; }
            return n == 0 ? 0 : (double)sum / n;
        }
    }

    public long QuietMaxBytes
    {
        get
        {
            long max = 0;
            for (int i = 0; i < count; i++)
                if (Quiet(i)) max = Math.Max(max, bytes[i]);
            return max;
        }
    }

    /// <summary>Frames with neither a merge nor a drop that allocated anything.</summary>
    public int QuietAllocatingFrames
    {
        get
        {
            int n = 0;
            for (int i = 0; i < count; i++) if (Quiet(i) && bytes[i] > 0) n++;
            return n;
        }
    }

    public int MergeFrames
    {
        get
        {
            int n = 0;
            for (int i = 0; i < count; i++) if (merged[i]) n++;
            return n;
        }
    }

    /// <summary>Mean bytes per frame of the frames with (or without) a merge.</summary>
    public double MeanBytes(bool merge)
    {
        long sum = 0;
        int n = 0;
        for (int i = 0; i < count; i++)
            if (merged[i] == merge) { sum += bytes[i]; n++; }
        return n == 0 ? 0 : (double)sum / n;
    }

    /// <summary>Median bytes of the frames with (or without) a merge: what a usual one costs, apart from the rare heavy one.</summary>
    public double MedianBytes(bool merge) => Median(i => merged[i] == merge);

    /// <summary>Median bytes of the frames with a drop and no merge.</summary>
    public double MedianDropBytes => Median(i => dropped[i] && !merged[i]);

    /// <summary>Frames with a drop and no merge.</summary>
    public int DropFrames
    {
        get
        {
            int n = 0;
            for (int i = 0; i < count; i++) if (dropped[i] && !merged[i]) n++;
            return n;
        }
    }

    double Median(Func<int, bool> include)
    {
        var picked = new List<long>();
        for (int i = 0; i < count; i++) if (include(i)) picked.Add(bytes[i]);
        if (picked.Count == 0) return 0;
        picked.Sort();
        return picked[(picked.Count - 1) / 2];
    }

    public long MaxBytes(bool merge)
    {
        long max = 0;
        for (int i = 0; i < count; i++)
            if (merged[i] == merge) max = Math.Max(max, bytes[i]);
        return max;
    }

    /// <summary>Frames (not merging) that allocated anything: how often, not only how much.</summary>
    public int AllocatingFrames(bool merge)
    {
        int n = 0;
        for (int i = 0; i < count; i++) if (merged[i] == merge && bytes[i] > 0) n++;
        return n;
    }
}
