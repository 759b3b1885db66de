namespace MergeDrop.Game;

/// <summary>Single-instance base of the game's own services; <typeparamref name="T"/> is the deriving class.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static T? instance;
    static readonly object _lock = new();

    static Singleton() => GameStatics.OnReset(() => instance = null);

    /// <summary>Singleton Options: set true to persist this instance across scenes.</summary>
    public bool dontDestroyOnLoad = true;

    public static T? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            lock (_lock)
            {
                instance = SceneObject.FindFirst<T>();
                if (instance == null) Debug.LogWarning($"[Singleton<{typeof(T).Name}>] No instance found in scene.");
            }
            return instance;
        }
    }

    /// <summary>Whether an instance is registered or can be found; unlike <see cref="Instance"/> it does not warn.</summary>
    public static bool Exists
    {
        get
        {
            if (instance.IsAlive()) return true;
            lock (_lock) instance = SceneObject.FindFirst<T>();
            return instance != null;
        }
    }

    /// <summary>
    /// False for a duplicate (a later load of the scene that made the instance): Awake destroys it, and
    /// the deriving class's own Awake should stop there rather than set anything up.
    /// </summary>
    protected bool IsTheInstance => ReferenceEquals(instance, this);

    protected override void Awake()
    {
        if (!instance.IsAlive())
        {
            instance = (T)this;
            if (dontDestroyOnLoad) DontDestroyOnLoad(SceneObject);
        }
        else if (instance != this)
        {
            Debug.LogWarning($"[Singleton<{typeof(T).Name}>] Duplicate detected. Destroying {SceneObject.Name}");
            Destroy(SceneObject);
        }
    }
}
