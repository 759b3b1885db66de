namespace MergeDrop.Engine;

/// <summary>
/// An ordered list of behaviours walked every frame. Removal leaves a hole that is compacted
/// after the walk; additions during a walk wait until it ends. Each behaviour remembers its
/// index per list (<see cref="Behaviour.Slots"/>), so add and remove are O(1).
/// </summary>
internal sealed class BehaviourList
{
    readonly int slot;
    readonly string callback;
    readonly List<Behaviour?> items = new(256);
    readonly List<Behaviour> pending = new(32);
    int holes;
    int walking;

    public BehaviourList(int slot, string callback)
    {
        this.slot = slot;
        this.callback = callback;
    }

    public int Count => items.Count - holes + pending.Count;

    public void Add(Behaviour b)
    {
        if (b.Slots[slot] != -1) return;
        if (walking > 0)
        {
            b.Slots[slot] = -2;
            pending.Add(b);
            return;
        }
        b.Slots[slot] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int i = b.Slots[slot];
        if (i == -1) return;
        b.Slots[slot] = -1;
        if (i == -2) { pending.Remove(b); return; }
        items[i] = null;
        holes++;
    }

    public void ForEach<TState>(TState state, Action<Behaviour, TState> call)
    {
        walking++;
        try
        {
            int count = items.Count;
            for (int i = 0; i < count; i++)
            {
                var b = items[i];
                if (b == null) continue;
                try { call(b, state); }
                catch (Exception e) { b.Failed(callback, e); }
            }
        }
        finally
        {
            walking--;
            if (walking == 0) Commit();
        }
    }

    void Commit()
    {
        if (holes > 0)
        {
            int w = 0;
            for (int r = 0; r < items.Count; r++)
            {
                var b = items[r];
                if (b == null) continue;
                b.Slots[slot] = w;
                items[w++] = b;
            }
            items.RemoveRange(w, items.Count - w);
            holes = 0;
        }
        foreach (var b in pending)
        {
            b.Slots[slot] = items.Count;
            items.Add(b);
        }
        pending.Clear();
    }
}
