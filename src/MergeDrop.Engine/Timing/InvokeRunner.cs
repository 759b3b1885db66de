/*
 * Holds delayed calls with their due times on the scaled clock and runs the due ones on Tick.
 * Entries are structs, so each change is made to a copy and written back. During a walk, Cancel
 * only marks entries and Tick removes them afterwards, which keeps the indexes valid.
 */
namespace MergeDrop.Engine;

/// <summary>Delayed calls on scaled time. Each belongs to its behaviour and is dropped when it is torn down.</summary>
internal sealed class InvokeRunner
{
    struct Entry
    {
        public Behaviour Owner;
        public Action Step;
        public float Due;
        public float Repeat;
        public bool Cancelled;
    }

    readonly EngineHost host;
    readonly List<Entry> entries = new(16);
    int walking;

    public InvokeRunner(EngineHost host) => this.host = host;

    public void Add(Behaviour owner, Action step, float delay, float repeat) =>
        entries.Add(new Entry { Owner = owner, Step = step, Due = host.TimeState.ScaledTime + Math.Max(0, delay), Repeat = repeat });

    public void Cancel(Behaviour owner, Action? step)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // A null step matches every call of the owner.
            if (e.Owner != owner || (step != null && !e.Step.Equals(step))) continue;
            e.Cancelled = true;
            entries[i] = e;
        }
        if (walking == 0) entries.RemoveAll(static e => e.Cancelled);
    }

    public bool IsInvoking(Behaviour owner, Action step)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && e.Step.Equals(step)) return true;
        return false;
    }

    public void Tick()
    {
        if (entries.Count == 0) return;
        float now = host.TimeState.ScaledTime;
        walking++;
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Due > now) continue;
            if (!e.Owner.Alive) { e.Cancelled = true; entries[i] = e; continue; }
            // Counts from the old due time, so lateness does not add up: due 1.0, repeat 0.5, run
            // at 1.2 gives 1.5.
            if (e.Repeat > 0) e.Due += e.Repeat; else e.Cancelled = true;
            // Stored before the step runs, so a Cancel made inside it is not overwritten.
            entries[i] = e;
            try { e.Step(); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
        walking--;
        entries.RemoveAll(static e => e.Cancelled);
    }
}
