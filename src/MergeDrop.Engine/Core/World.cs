namespace MergeDrop.Engine;

/// <summary>
/// The host's lifecycle bookkeeping: who gets Start, Update, FixedUpdate, LateUpdate and the
/// application callbacks, and the queue of deferred destroys. It owns only references; the
/// objects belong to their scenes.
/// </summary>
internal sealed class World
{
    const int UpdateSlot = 0, FixedSlot = 1, LateSlot = 2, AppSlot = 3;

    readonly BehaviourList updates = new(UpdateSlot, "Update");
    readonly BehaviourList fixedUpdates = new(FixedSlot, "FixedUpdate");
    readonly BehaviourList lateUpdates = new(LateSlot, "LateUpdate");
    readonly BehaviourList appListeners = new(AppSlot, "application callback");
    List<Behaviour> pendingStart = new(64);
    List<Behaviour> startingNow = new(64);
    readonly List<Object> destroyQueue = new(64);
    readonly List<(Object Obj, int Id, float At)> timedDestroys = new();
    readonly EngineHost host;

    static readonly Action<Behaviour, int> callUpdate = (b, _) => b.Update();
    static readonly Action<Behaviour, int> callFixed = (b, _) => b.FixedUpdate();
    static readonly Action<Behaviour, int> callLate = (b, _) => b.LateUpdate();
    static readonly Action<Behaviour, bool> callPause = (b, paused) => { if (b.Overrides.Has(Callbacks.ApplicationPause)) b.OnApplicationPause(paused); };
    static readonly Action<Behaviour, int> callQuit = (b, _) => { if (b.Overrides.Has(Callbacks.ApplicationQuit)) b.OnApplicationQuit(); };

    public World(EngineHost host) => this.host = host;

    /// <summary>Torn-down instances of pooled prefabs waiting to live again.</summary>
    public PrefabPools Pools { get; } = new();

    public int UpdateCount => updates.Count;

    public void Enabled(Behaviour b)
    {
        if (!b.Started)
        {
            if (!b.StartQueued) { b.StartQueued = true; pendingStart.Add(b); }
        }
        else Register(b);
        if (b.Overrides.Has(Callbacks.ApplicationPause) || b.Overrides.Has(Callbacks.ApplicationQuit)) appListeners.Add(b);
    }

    public void Disabled(Behaviour b)
    {
        updates.Remove(b);
        fixedUpdates.Remove(b);
        lateUpdates.Remove(b);
        appListeners.Remove(b);
    }

    void Register(Behaviour b)
    {
        if (b.Overrides.Has(Callbacks.Update)) updates.Add(b);
        if (b.Overrides.Has(Callbacks.FixedUpdate)) fixedUpdates.Add(b);
        if (b.Overrides.Has(Callbacks.LateUpdate)) lateUpdates.Add(b);
    }

    /// <summary>Starts every behaviour enabled since the last update phase (and those they enable).</summary>
    public void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            (startingNow, pendingStart) = (pendingStart, startingNow);
            foreach (var b in startingNow)
            {
                b.StartQueued = false;
                if (!b.Alive || b.Started || !b.IsEnabledState || IsBeingDestroyed(b)) continue;
                b.Started = true;
                try { if (b.Overrides.Has(Callbacks.Start)) b.Start(); }
                catch (Exception e) { b.Failed("Start", e); }
                if (b.IsEnabledState) Register(b);
            }
            startingNow.Clear();
        }
    }

    /// <summary>Destroyed this frame (itself, its object or an ancestor): it will never see a frame, so it gets no Start.</summary>
    static bool IsBeingDestroyed(Behaviour b)
    {
        if (b.DestroyQueued) return true;
        for (var t = b.Transform; t != null; t = t.Parent)
            if (t.SceneObject.DestroyQueued) return true;
        return false;
    }

    public void RunFixedUpdate() => fixedUpdates.ForEach(0, callFixed);
    public void RunUpdate() => updates.ForEach(0, callUpdate);
    public void RunLateUpdate() => lateUpdates.ForEach(0, callLate);
    public void DeliverPause(bool paused) => appListeners.ForEach(paused, callPause);
    public void DeliverQuit() => appListeners.ForEach(0, callQuit);

    public void QueueDestroy(Object obj, float delay)
    {
        if (delay > 0)
        {
            timedDestroys.Add((obj, obj.InstanceId, host.TimeState.ScaledTime + delay));
            return;
        }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    /// <summary>End of frame: tears down what was destroyed this frame (and what that destroys).</summary>
    public void ProcessDestroys()
    {
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].At > host.TimeState.ScaledTime) continue;
            var (obj, id, _) = timedDestroys[i];
            timedDestroys.RemoveAt(i);
            // A pooled object that already died and lives again is not the one this was meant for.
            if (obj.IsAlive(id)) QueueDestroy(obj, 0);
        }
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i];
            if (!obj.Alive) continue;
            switch (obj)
            {
                case SceneObject so: TearDownNow(so); break;
                case Transform t: TearDownNow(t.SceneObject); break;
                case Component c: TearDownComponent(c); break;
                default: obj.Alive = false; break;
            }
        }
        destroyQueue.Clear();
    }

    static void TearDownComponent(Component c)
    {
        try { c.TearDown(); }
        catch (Exception e) { Debug.LogException(e); }
        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>Tears an object down at once: OnDisable for the subtree, then OnDestroy, children first.</summary>
    public void TearDownNow(SceneObject so)
    {
        if (!so.Alive) return;
        if (so.ActiveInHierarchy)
        {
            // Deactivation first, so every OnDisable runs while the whole subtree still exists.
            so.Alive = true;
            DeactivateForTeardown(so);
        }
        DestroySubtree(so);
        var t = so.Transform;
        if (t.Parent == null) host.Scenes.RemoveRoot(so);
        else t.DetachFromParentForTeardown();
        if (IsPooledRoot(so) && so.Recycle!.CanKeep()) Pools.Keep(so.Recycle, host.FrameCount);
    }

    /// <summary>An instance built ahead goes to the pool without a life: nobody held it, so it needs no rest.</summary>
    public void KeepUnused(RecycleRecord record)
    {
        DestroySubtree(record.Root);
        Pools.Keep(record, host.FrameCount - PrefabPools.RestFrames);
    }

    static bool IsPooledRoot(SceneObject so) => so.Recycle is { } record && record.Root == so;

    static void DeactivateForTeardown(SceneObject so)
    {
        so.ActiveInHierarchyCache = false;
        var components = Copy(componentCopies, so.Components);
        foreach (var c in components)
        {
            try { if (c.Alive) c.ObjectDeactivated(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        Return(componentCopies, components);
        var children = Copy(childCopies, so.Transform.Children);
        foreach (var child in children)
            if (child.SceneObject.ActiveInHierarchyCache) DeactivateForTeardown(child.SceneObject);
        Return(childCopies, children);
    }

    void DestroySubtree(SceneObject so)
    {
        var children = Copy(childCopies, so.Transform.Children);
        foreach (var child in children)
        {
            var c = child.SceneObject;
            DestroySubtree(c);
            // A pooled instance going with its parent (a board cleared with its box) is kept too.
            if (!IsPooledRoot(c) || !c.Recycle!.CanKeep()) continue;
            child.DetachFromParentForTeardown();
            Pools.Keep(c.Recycle, host.FrameCount);
        }
        Return(childCopies, children);
        var components = Copy(componentCopies, so.Components);
        foreach (var c in components)
        {
            if (!c.Alive) continue;
            try { c.TearDown(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        Return(componentCopies, components);
        so.Alive = false;
    }

    // Teardown walks copies (callbacks may change the lists); the copies are reused, one per depth of
    // the walk, so destroying objects in play allocates nothing here. Game thread only.
    static readonly Stack<List<Component>> componentCopies = new();
    static readonly Stack<List<Transform>> childCopies = new();

    static List<T> Copy<T>(Stack<List<T>> spare, IReadOnlyList<T> source)
    {
        var copy = spare.Count > 0 ? spare.Pop() : new List<T>(8);
        for (int i = 0; i < source.Count; i++) copy.Add(source[i]);
        return copy;
    }

    static void Return<T>(Stack<List<T>> spare, List<T> copy)
    {
        copy.Clear();
        spare.Push(copy);
    }
}
