namespace MergeDrop.Engine;

/// <summary>
/// UI bookkeeping of the current host: event systems, layout controllers and dirty layout roots.
/// A new host gets a fresh instance on first use, so nothing leaks from one run into the next.
/// It holds references only; the components belong to their scene objects.
/// </summary>
internal sealed class UIRuntime
{
    static UIRuntime? instance;
    static EngineHost? owner;

    public readonly List<EventSystem> EventSystems = new(2);
    public readonly List<LayoutTracker> Trackers = new(32);
    public readonly List<RectTransform> DirtyRoots = new(16);
    public readonly List<RaycastResult> Hits = new(16);
    public bool Rebuilding;
    public int LayoutCount;
    public int LastCanvasUpdateFrame = -1;

    public static UIRuntime? TryGet()
    {
        var host = EngineHost.Current;
        if (host == null) return null;
        if (owner != host)
        {
            owner = host;
            instance = new UIRuntime();
        }
        return instance;
    }

    public static UIRuntime Get() => TryGet() ?? throw new InvalidOperationException("No engine host is running.");
}
