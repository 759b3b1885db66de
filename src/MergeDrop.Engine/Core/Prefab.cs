using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>
/// An object template: a named recipe that builds a fresh hierarchy each time it is instantiated.
/// The hierarchy is built detached and inactive, so every component and field exists before the
/// first Awake; then it is placed and, for an active template, activated. The root component
/// types are declared, so a template can be inspected without instantiating it.
/// </summary>
public sealed class Prefab : ConfigAsset
{
    readonly Action<SceneObject> build;
    readonly Type[] rootComponents;

    Prefab(string name, bool active, bool ui, Type[] rootComponents, Action<SceneObject> build) : base(name)
    {
        Active = active;
        IsUI = ui;
        this.rootComponents = rootComponents;
        this.build = build;
    }

    /// <summary>A template whose root carries <typeparamref name="T"/>, added before <paramref name="build"/> runs.</summary>
    public static Prefab Create<T>(string name, Action<T> build, bool active = true, bool ui = false) where T : Component, new() =>
        new(name, active, ui, new[] { typeof(T) }, root => build(root.AddComponent<T>()));

    /// <summary>A UI template (RectTransform root) whose root carries <typeparamref name="T"/>.</summary>
    public static Prefab CreateUI<T>(string name, Action<T> build, bool active = true) where T : Component, new() =>
        Create(name, build, active, ui: true);

    /// <summary>A template with no declared root component.</summary>
    public static Prefab Create(string name, Action<SceneObject> build, bool active = true, bool ui = false) =>
        new(name, active, ui, Type.EmptyTypes, build);

    public bool Active { get; }

    public bool IsUI { get; }

    public IReadOnlyList<Type> RootComponentTypes => rootComponents;

    int poolSize;

    /// <summary>Frames a torn-down instance waits in the pool before it can come back.</summary>
    public const int PoolRestFrames = PrefabPools.RestFrames;

    /// <summary>
    /// Up to this many torn-down instances are kept and come back from <c>Instantiate</c> instead of new
    /// ones (0: none). A kept instance is dead to anyone still holding it until it lives again, with new
    /// ids and its built names, layers, switches, local poses, components and engine settings; fields of
    /// the template's own components come back through <see cref="IRecycled"/>. Only a root destroyed whole
    /// is kept. Not for UI templates.
    /// </summary>
    public int PoolSize
    {
        get => poolSize;
        set
        {
            if (IsUI && value > 0) throw new InvalidOperationException($"'{Name}': UI templates are not pooled.");
            poolSize = Math.Max(0, value);
        }
    }

    /// <summary>True when the root carries a component assignable to <typeparamref name="T"/>.</summary>
    public bool HasRootComponent<T>() => HasRootComponent(typeof(T));

    public bool HasRootComponent(Type type)
    {
        foreach (var t in rootComponents)
            if (type.IsAssignableFrom(t)) return true;
        return false;
    }

    /// <summary>
    /// Builds instances straight into the pool until <paramref name="kept"/> (at most <see cref="PoolSize"/>)
    /// are kept, at most <paramref name="atMost"/> of them in this call, each with the physics body and
    /// fixtures its first life would make: built while nothing moves (behind a loading screen), they spare
    /// play the building. No component of theirs wakes before they are instantiated. Returns how many it built.
    /// </summary>
    public int Prewarm(int kept, int atMost)
    {
        var host = EngineHost.Require();
        var pools = host.World.Pools;
        int made = 0;
        while (made < atMost && pools.Count(this) < Math.Min(kept, poolSize))
        {
            var root = Build();
            PhysicsWorld.MakeSpares(root);
            host.World.KeepUnused(root.Recycle!);
            made++;
        }
        return made;
    }

    internal SceneObject Instantiate(Transform? parent, bool worldPositionStays, Vector3? position, float rotation)
    {
        var host = EngineHost.Require();
        var root = poolSize > 0 ? host.World.Pools.Take(this, host.FrameCount)?.Root : null;
        if (root != null) root.Recycle!.Revive();
        else root = Build();
        if (parent != null) root.Transform.SetParentInternal(parent, worldPositionStays);
        else host.Scenes.AddRoot(root);
        if (position is { } p)
        {
            root.Transform.Position = p;
            root.Transform.Rotation = rotation;
        }
        if (Active) root.SetActive(true);
        return root;
    }

    SceneObject Build()
    {
        var root = new SceneObject(Name, null, IsUI, detached: true);
        build(root);
        if (poolSize > 0) Record(root, new RecycleRecord(this, root));
        return root;
    }

    static void Record(SceneObject so, RecycleRecord record)
    {
        so.Recycle = record;
        foreach (var child in so.Transform.Children) Record(child.SceneObject, record);
    }
}
