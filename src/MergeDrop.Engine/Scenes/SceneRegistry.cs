namespace MergeDrop.Engine;

/// <summary>The host's scene state: builders, the active scene, the persistent set and a pending load.</summary>
internal sealed class SceneRegistry
{
    readonly Dictionary<int, (string Name, Action<Scene> Build)> builders = new();
    readonly List<Scene> loaded = new();
    readonly EngineHost host;
    int pendingIndex = -1;
    AsyncOperation? pendingOp;
    int pendingFrame;

    public SceneRegistry(EngineHost host)
    {
        this.host = host;
        Persistent = new Scene(-1, "DontDestroyOnLoad");
        Active = new Scene(-2, "Untitled");
        loaded.Add(Active);
        loaded.Add(Persistent);
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public event Action<Scene>? SceneLoaded;

    public void Register(int buildIndex, string name, Action<Scene> build) => builders[buildIndex] = (name, build);

    public void AddRoot(SceneObject root, Scene? scene = null)
    {
        scene ??= Active;
        root.OwnerScene = scene;
        if (!scene.Roots.Contains(root)) scene.Roots.Add(root);
    }

    public void RemoveRoot(SceneObject root)
    {
        root.OwnerScene?.Roots.Remove(root);
        root.OwnerScene = null;
    }

    public void MoveToPersistent(SceneObject root)
    {
        if (root.OwnerScene == Persistent) return;
        RemoveRoot(root);
        AddRoot(root, Persistent);
    }

    public void RequestLoad(int buildIndex, AsyncOperation? op)
    {
        if (!builders.ContainsKey(buildIndex))
        {
            Debug.LogError($"Scene with build index {buildIndex} is not registered.");
            return;
        }
        pendingIndex = buildIndex;
        pendingOp = op;
        // A background load finishes at the end of the next frame, so callers see IsDone false first.
        pendingFrame = op == null ? host.TimeState.FrameCount : host.TimeState.FrameCount + 1;
    }

    /// <summary>Called at the end of the frame: runs a due load.</summary>
    public void ProcessPendingLoad()
    {
        if (pendingIndex < 0 || host.TimeState.FrameCount < pendingFrame) return;
        if (pendingOp is { AllowSceneActivation: false })
        {
            pendingOp.Ready = true;
            return;
        }
        int index = pendingIndex;
        var op = pendingOp;
        pendingIndex = -1;
        pendingOp = null;
        Load(index);
        op?.Complete();
    }

    /// <summary>Loads at once: tears down every non-persistent object, then runs the builder.</summary>
    public void Load(int buildIndex)
    {
        var (name, build) = builders[buildIndex];
        var old = Active;
        var roots = old.Roots.ToArray();
        foreach (var root in roots) host.World.TearDownNow(root);
        host.Physics.RestartIfEmpty();
        loaded.Remove(old);
        Active = new Scene(buildIndex, name);
        loaded.Insert(0, Active);
        build(Active);
        SceneLoaded?.Invoke(Active);
    }
}
