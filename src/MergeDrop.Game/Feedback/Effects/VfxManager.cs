using System.Collections;

namespace MergeDrop.Game;

/// <summary>
/// Short screen-space effects played from pools: one queue of ready, inactive objects per key.
/// The manager owns every pooled object; idle ones are inactive children of its scene object.
/// </summary>
public sealed class VfxManager : Singleton<VfxManager>
{
    public const string MERGEVFX = "MERGEVFX";
    public const string TOUCHVFX = "TOUCHVFX";

    public List<VfxEntry> vfxEntries = new();
    readonly Dictionary<string, Queue<SceneObject>> vfxPool = new();
    readonly Dictionary<string, Prefab> prefabDict = new();
    // One "back to the pool" callback per pooled object, made once: a spawn allocates nothing.
    readonly Dictionary<SceneObject, Action> returns = new();

    public sealed class VfxEntry
    {
        public string key = "";
        public Prefab? prefab;
        public int preloadCount = 5;
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsTheInstance) InitializePool();
    }

    void InitializePool()
    {
        foreach (var entry in vfxEntries)
        {
            if (entry.prefab == null)
            {
                Debug.LogWarning("VfxManager: No prefab for key: " + entry.key);
                continue;
            }
            prefabDict.TryAdd(entry.key, entry.prefab);
            // Room for what a long chain leaves idle at once, so returns in play do not grow the queue.
            var queue = new Queue<SceneObject>(Math.Max(64, entry.preloadCount));
            for (int i = 0; i < entry.preloadCount; i++)
            {
                var obj = Instantiate(entry.prefab);
                obj.SetActive(false);
                obj.Transform.SetParent(Transform, true);
                queue.Enqueue(obj);
            }
            vfxPool[entry.key] = queue;
        }
    }

    public void Spawn(string key, Vector3 position, float rotation)
    {
        if (!vfxPool.ContainsKey(key))
        {
            Debug.LogWarning("VfxManager: No VFX registered with key: " + key);
            return;
        }
        var obj = GetFromPool(key);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.SetActive(true);
        var pooled = obj.GetComponent<IPooledVfx>();
        if (pooled != null)
        {
            if (!returns.TryGetValue(obj, out var back)) returns[obj] = back = ReturnFor(key, obj);
            pooled.Play(back);
        }
        else StartCoroutine(DisableAfterSeconds(obj, 2.0f, key));
    }

    // Its own method: a closure built in Spawn would cost every spawn its captured variables.
    Action ReturnFor(string key, SceneObject obj) => () => ReturnToPool(key, obj);

    SceneObject GetFromPool(string key)
    {
        var queue = vfxPool[key];
        if (queue.Count > 0) return queue.Dequeue();
        var obj = Instantiate(prefabDict[key]);
        obj.Transform.SetParent(Transform, true);
        return obj;
    }

    void ReturnToPool(string key, SceneObject obj)
    {
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, true);
        vfxPool[key].Enqueue(obj);
    }

    IEnumerator DisableAfterSeconds(SceneObject obj, float delay, string key)
    {
        yield return new WaitForSeconds(delay);
        ReturnToPool(key, obj);
    }

    /// <summary>Idle objects of a key (for tests and dumps).</summary>
    internal int IdleCount(string key) => vfxPool.TryGetValue(key, out var q) ? q.Count : 0;
}
