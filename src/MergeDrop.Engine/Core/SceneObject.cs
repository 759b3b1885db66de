namespace MergeDrop.Engine;

/// <summary>
/// A node of the scene graph: a name, a layer, an active switch, a transform and components.
/// A new root object joins the active scene; a prefab under construction is kept detached
/// (and inactive) until it is placed.
/// </summary>
public sealed class SceneObject : Object
{
    readonly List<Component> components = new(4);
    bool activeSelf = true;
    internal bool ActiveInHierarchyCache;
    internal Scene? OwnerScene;
    /// <summary>On every object of a pooled prefab's instance: how to bring it back once torn down.</summary>
    internal RecycleRecord? Recycle;

    public SceneObject(string name, Transform? parent = null) : this(name, parent, false) { }

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/> (for the UI).</summary>
    public static SceneObject CreateUI(string name, Transform? parent = null) => new(name, parent, true);

    internal SceneObject(string name, Transform? parent, bool rect, bool detached = false) : base(name)
    {
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (detached)
        {
            activeSelf = false;
            return;
        }
        if (parent != null)
        {
            Transform.SetParentInternal(parent, false);
            ActiveInHierarchyCache = parent.SceneObject.ActiveInHierarchy;
        }
        else
        {
            EngineHost.Require().Scenes.AddRoot(this);
            ActiveInHierarchyCache = true;
        }
    }

    public Transform Transform { get; }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' has no RectTransform.");

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => ActiveInHierarchyCache;

    /// <summary>The scene of the root object (the persistent set counts as a scene).</summary>
    public Scene? Scene => Transform.Root.SceneObject.OwnerScene;

    public void SetActive(bool value)
    {
        if (activeSelf == value || !Alive) return;
        activeSelf = value;
        var parent = Transform.Parent;
        bool parentActive = parent == null ? OwnerScene != null : parent.SceneObject.ActiveInHierarchy;
        RefreshActivation(parentActive);
    }

    /// <summary>Re-derives active-in-hierarchy for this subtree and runs the callbacks of any change.</summary>
    internal void RefreshActivation(bool parentActive)
    {
        bool now = activeSelf && parentActive && Alive;
        if (now == ActiveInHierarchyCache) return;
        if (now) Activate(); else Deactivate();
    }

    // The whole subtree changes state first, then the callbacks run parents before children, so an
    // Awake that searches the scene already sees its siblings as active. Lists are copied because
    // callbacks may add components or children while we walk.
    void Activate()
    {
        var nodes = ListPool<SceneObject>.Rent();
        CollectChanging(nodes, true);
        foreach (var node in nodes) node.ActiveInHierarchyCache = true;
        foreach (var node in nodes)
        {
            if (!node.ActiveInHierarchyCache) continue;
            var snapshot = ListPool<Component>.Rent(node.components);
            foreach (var c in snapshot)
            {
                if (!node.ActiveInHierarchyCache) break;
                if (c.Alive) c.ObjectActivated();
            }
            ListPool<Component>.Return(snapshot);
        }
        ListPool<SceneObject>.Return(nodes);
    }

    void Deactivate()
    {
        var nodes = ListPool<SceneObject>.Rent();
        CollectChanging(nodes, false);
        foreach (var node in nodes) node.ActiveInHierarchyCache = false;
        foreach (var node in nodes)
        {
            var snapshot = ListPool<Component>.Rent(node.components);
            foreach (var c in snapshot) if (c.Alive) c.ObjectDeactivated();
            ListPool<Component>.Return(snapshot);
        }
        ListPool<SceneObject>.Return(nodes);
    }

    /// <summary>This object and the descendants whose active-in-hierarchy flips with it, parents first.</summary>
    void CollectChanging(List<SceneObject> nodes, bool becomingActive)
    {
        nodes.Add(this);
        foreach (var child in Transform.Children)
        {
            var so = child.SceneObject;
            if (!so.Alive) continue;
            bool changes = becomingActive ? so.activeSelf && !so.ActiveInHierarchyCache : so.ActiveInHierarchyCache;
            if (changes) so.CollectChanging(nodes, becomingActive);
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (!Alive) throw new InvalidOperationException($"'{Name}' has been destroyed.");
        var c = new T();
        c.Attach(this);
        components.Add(c);
        if (c is IRequiresRectTransform && this.Transform is not MergeDrop.Engine.RectTransform)
            throw new InvalidOperationException($"{typeof(T).Name} needs an object made with SceneObject.CreateUI ('{Name}').");
        if (ActiveInHierarchyCache) c.ObjectActivated();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.Alive) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && c.Alive) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Appends to <paramref name="results"/>: the allocation-free form.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInChildren(results, includeInactive);

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(list);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal IReadOnlyList<Component> Components => components;

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Back to how a template built it, for a new life (see <see cref="RecycleRecord"/>); still detached and inactive.</summary>
    internal void RestoreBuilt(Component[] built, bool active, int layer, string tag, string name)
    {
        components.Clear();
        components.AddRange(built);
        activeSelf = active;
        ActiveInHierarchyCache = false;
        OwnerScene = null;
        Layer = layer;
        Tag = tag;
        Name = name;
    }

    /// <summary>First active, enabled component of type T in every loaded scene and the persistent set.</summary>
    public static T? FindFirst<T>() where T : class
    {
        var host = EngineHost.Require();
        foreach (var scene in host.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every active component of type T in every loaded scene (allocates: not for per-frame use).</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var host = EngineHost.Require();
        foreach (var scene in host.Scenes.LoadedScenes)
            foreach (var root in scene.Roots) root.CollectInChildren(list, includeInactive);
        return list;
    }

}

/// <summary>Marks components that only make sense on a UI object.</summary>
public interface IRequiresRectTransform { }

/// <summary>Small reusable lists for snapshots taken while walking the graph; no allocation in steady state.</summary>
internal static class ListPool<T>
{
    [ThreadStatic] static Stack<List<T>>? pool;

    public static List<T> Rent(IReadOnlyList<T> source)
    {
        pool ??= new Stack<List<T>>();
        var list = pool.Count > 0 ? pool.Pop() : new List<T>(8);
        for (int i = 0; i < source.Count; i++) list.Add(source[i]);
        return list;
    }

    public static List<T> Rent()
    {
        pool ??= new Stack<List<T>>();
        return pool.Count > 0 ? pool.Pop() : new List<T>(8);
    }

    public static void Return(List<T> list)
    {
        list.Clear();
        pool!.Push(list);
    }
}
