namespace MergeDrop.Engine;

/// <summary>
/// A list of parameterless listeners. A dispatch runs the listeners present when it began:
/// listeners added or removed during it take effect from the next dispatch. A throwing listener
/// is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = new(2);
    Action[] snapshot = Array.Empty<Action>();
    bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        if (listener == null) return;
        listeners.Add(listener);
        dirty = true;
    }

    /// <summary>Removes every registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        if (listener == null) return;
        for (int i = listeners.Count - 1; i >= 0; i--)
            if (listeners[i] == listener) { listeners.RemoveAt(i); dirty = true; }
    }

    public void RemoveAllListeners()
    {
        if (listeners.Count == 0) return;
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = listeners.Count == 0 ? Array.Empty<Action>() : listeners.ToArray();
            dirty = false;
        }
        var current = snapshot;
        for (int i = 0; i < current.Length; i++)
        {
            try { current[i](); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
