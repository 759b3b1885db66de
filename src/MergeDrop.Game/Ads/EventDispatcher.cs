namespace MergeDrop.Game;

/// <summary>A static, name-keyed publish and subscribe table, one per payload type.</summary>
public static class EventDispatcher<TEventData>
{
    static readonly Dictionary<string, List<Action<TEventData>>> eventListeners = new();

    static EventDispatcher() => GameStatics.OnReset(eventListeners.Clear);

    public static void AddListener(string eventName, Action<TEventData> listener)
    {
        if (!eventListeners.TryGetValue(eventName, out var list)) eventListeners[eventName] = list = new List<Action<TEventData>>();
        list.Add(listener);
    }

    public static void RemoveListener(string eventName, Action<TEventData> listener)
    {
        if (!eventListeners.TryGetValue(eventName, out var list)) return;
        int i = list.LastIndexOf(listener);
        if (i >= 0) list.RemoveAt(i);
    }

    /// <summary>Calls the listeners registered when the dispatch began, in registration order.</summary>
    public static void DispatchEvent(string eventName, TEventData eventData)
    {
        if (!eventListeners.TryGetValue(eventName, out var list) || list.Count == 0) return;
        foreach (var listener in list.ToArray()) listener(eventData);
    }

    /// <summary>Whether a name has an entry (for tests of the table's shape).</summary>
    internal static bool HasEntry(string eventName) => eventListeners.ContainsKey(eventName);
}
