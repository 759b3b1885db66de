namespace MergeDrop.Engine;

/// <summary>
/// Writes files off the game thread. Per file, the newest content wins: what is handed in while a
/// write is under way replaces anything still waiting, and one worker writes each file's contents in
/// the order they were handed in, each atomically (<see cref="AtomicFile"/>). So the disk only ever
/// moves forward: once content N has reached it, a kill leaves N or something newer, never older.
/// Without a worker (<c>background: false</c>) every write happens inside <see cref="Submit"/>.
/// The queue owns copies of the bytes it is given; callers may reuse their buffers at once.
/// </summary>
public sealed class FileWriteQueue : IDisposable
{
    sealed class Slot
    {
        public readonly string Path;
        public byte[] Pending = Array.Empty<byte>();
        public int PendingLength;
        public byte[] Writing = Array.Empty<byte>();
        public long Submitted;
        public long Written;
        public long Attempted;
        public string? Failure;
        public bool Busy;

        public Slot(string path) => Path = path;

        public bool HasPending => Submitted > Attempted && !Busy;
    }

    readonly object gate = new();
    readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    readonly List<Slot> order = new();
    readonly Thread? worker;
    bool stopping;

    public FileWriteQueue(bool background)
    {
        if (!background) return;
        worker = new Thread(Work) { IsBackground = true, Name = "file writer" };
        worker.Start();
    }

    /// <summary>True when writes happen on a worker thread.</summary>
    public bool Background => worker != null;

    /// <summary>Hands in the new content of <paramref name="path"/>; returns its sequence number for that file.</summary>
    public long Submit(string path, ReadOnlySpan<byte> content)
    {
        Slot slot;
        long sequence;
        lock (gate)
        {
            if (!slots.TryGetValue(path, out slot!))
            {
                slot = new Slot(path);
                slots.Add(path, slot);
                order.Add(slot);
            }
            if (slot.Pending.Length < content.Length) slot.Pending = new byte[Math.Max(content.Length, slot.Pending.Length * 2)];
            content.CopyTo(slot.Pending);
            slot.PendingLength = content.Length;
            sequence = ++slot.Submitted;
            if (worker != null)
            {
                Monitor.PulseAll(gate);
                return sequence;
            }
        }
        WriteNext(slot);
        return sequence;
    }

    /// <summary>Where the writes of <paramref name="path"/> stand (all zero for a file never handed in).</summary>
    public FileWriteStatus StatusOf(string path)
    {
        lock (gate)
        {
            return slots.TryGetValue(path, out var s)
                ? new FileWriteStatus(s.Submitted, s.Written, s.Attempted, s.Failure)
                : default;
        }
    }

    /// <summary>Waits until everything handed in so far has been tried; false when <paramref name="timeout"/> passes first.</summary>
    public bool Flush(TimeSpan timeout)
    {
        if (worker == null) return true;
        var end = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (true)
            {
                bool idle = true;
                foreach (var s in order)
                    if (s.Busy || s.Submitted > s.Attempted) { idle = false; break; }
                if (idle) return true;
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !worker.IsAlive) return false;
                Monitor.Wait(gate, left);
            }
        }
    }

    void Work()
    {
        while (true)
        {
            Slot? next = null;
            lock (gate)
            {
                while (next == null)
                {
                    foreach (var s in order)
                        if (s.HasPending) { next = s; break; }
                    if (next != null) break;
                    if (stopping) return;
                    Monitor.Wait(gate);
                }
            }
            WriteNext(next);
        }
    }

    /// <summary>Takes the newest content of the slot and writes it; one writer per slot at a time.</summary>
    void WriteNext(Slot slot)
    {
        long sequence;
        int length;
        lock (gate)
        {
            if (slot.Busy || slot.Submitted == slot.Attempted) return;
            (slot.Writing, slot.Pending) = (slot.Pending, slot.Writing);
            length = slot.PendingLength;
            sequence = slot.Submitted;
            slot.Busy = true;
        }
        string? failure = null;
        try
        {
            var bytes = slot.Writing;
            AtomicFile.Write(slot.Path, stream => stream.Write(bytes, 0, length));
        }
        catch (Exception e)
        {
            // Whatever the disk says, the worker lives on and the owner hears of it.
            failure = e.Message;
        }
        lock (gate)
        {
            slot.Busy = false;
            slot.Attempted = sequence;
            if (failure == null) slot.Written = sequence;
            slot.Failure = failure;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Writes what is waiting (up to <paramref name="timeout"/>) and stops the worker; false when something was left unwritten.</summary>
    public bool Close(TimeSpan timeout)
    {
        if (worker == null) return true;
        bool flushed = Flush(timeout);
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        worker.Join(TimeSpan.FromSeconds(1));
        return flushed;
    }

    public void Dispose() => Close(TimeSpan.FromSeconds(5));
}

/// <summary>How far the writes of one file have got: handed in, on disk, tried, and the last failure (null after a success).</summary>
public readonly record struct FileWriteStatus(long Submitted, long Written, long Attempted, string? Failure)
{
    /// <summary>The last write tried failed.</summary>
    public bool Failing => Failure != null;

    /// <summary>Everything handed in has been tried.</summary>
    public bool Settled => Attempted == Submitted;
}
