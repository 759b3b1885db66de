namespace MergeDrop.Game;

/// <summary>Idle floating labels. The pool owns the idle ones; a showing label returns itself when its sequence ends.</summary>
public static class FloatingTextPool
{
    // Room for the labels of a long chain, so returns in play do not grow the queue.
    static readonly Queue<FloatingText> pool = new(64);
    static Prefab? prefab;
    static Transform? poolParent;

    static FloatingTextPool() => GameStatics.OnReset(() =>
    {
        pool.Clear();
        prefab = null;
        poolParent = null;
    });

    /// <summary>Labels come from <paramref name="prefabRef"/> under <paramref name="parent"/>; <paramref name="ahead"/> of them are made now, idle.</summary>
    public static void Init(Prefab prefabRef, Transform parent, int ahead = 0)
    {
        prefab = prefabRef;
        poolParent = parent;
        while (pool.Count < ahead)
        {
            var ft = Object.Instantiate<FloatingText>(prefab, poolParent);
            ft.SceneObject.SetActive(false);
            pool.Enqueue(ft);
        }
    }

    public static FloatingText Get()
    {
        if (pool.Count > 0) return pool.Dequeue();
        var ft = Object.Instantiate<FloatingText>(prefab!, poolParent);
        ft.SceneObject.SetActive(true);
        return ft;
    }

    public static void Release(FloatingText ft)
    {
        ft.SceneObject.SetActive(false);
        pool.Enqueue(ft);
    }

    internal static int IdleCount => pool.Count;
}
