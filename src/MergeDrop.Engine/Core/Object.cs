namespace MergeDrop.Engine;

/// <summary>
/// Base of everything the engine tracks by identity: scene objects, components and config assets.
/// Destruction is deferred to the end of the frame so that code walking the scene never meets
/// a half-torn object; <see cref="ObjectExtensions.IsAlive"/> turns false once teardown ran.
/// </summary>
public abstract class Object
{
    static int nextInstanceId;

    protected Object(string name)
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
        Name = name;
    }

    /// <summary>Unique per life: an instance rebuilt from a prefab's pool gets a new one, so holders can tell lives apart.</summary>
    public int InstanceId { get; private set; }

    /// <summary>Starts a new life for a kept instance: a fresh id, alive, no destroy pending.</summary>
    internal void Renew()
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
        Alive = true;
        DestroyQueued = false;
    }

    public virtual string Name { get; set; }

    /// <summary>False once the object has been torn down.</summary>
    internal bool Alive { get; set; } = true;

    /// <summary>Set when a destroy is queued; the object stays usable until the end of the frame.</summary>
    internal bool DestroyQueued { get; set; }

    public static void Destroy(Object? obj) => Destroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delaySeconds"/> of scaled time, at the end of a frame.</summary>
    public static void Destroy(Object? obj, float delaySeconds)
    {
        if (!obj.IsAlive()) return;
        EngineHost.Require().World.QueueDestroy(obj!, delaySeconds);
    }

    public static SceneObject Instantiate(Prefab prefab, Transform? parent = null, bool worldPositionStays = false) =>
        prefab.Instantiate(parent, worldPositionStays, null, 0f);

    public static SceneObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, float rotation, Transform? parent = null) =>
        prefab.Instantiate(parent, true, position, rotation);

    public static T Instantiate<T>(Prefab prefab, Transform? parent = null, bool worldPositionStays = false) where T : Component =>
        Instantiate(prefab, parent, worldPositionStays).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template '{prefab.Name}' has no {typeof(T).Name} on its root.");

    /// <summary>Moves a root object (and its subtree) into the set that survives scene loads.</summary>
    public static void DontDestroyOnLoad(Object obj)
    {
        var so = obj switch { SceneObject s => s, Component c => c.SceneObject, _ => null };
        if (so == null) return;
        var root = so.Transform.Root.SceneObject;
        EngineHost.Require().Scenes.MoveToPersistent(root);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class ObjectExtensions
{
    /// <summary>Null-safe: false for null and for torn-down objects.</summary>
    public static bool IsAlive(this Object? obj) => obj is not null && obj.Alive;

    /// <summary>Alive and still in the life whose <see cref="Object.InstanceId"/> was noted: false once a pooled instance came back as another.</summary>
    public static bool IsAlive(this Object? obj, int instanceId) => obj is not null && obj.Alive && obj.InstanceId == instanceId;
}
