/*
 * Keeps one live instance per deriving type, registered either by Awake through SetInstance or by
 * the first read of Instance, whichever comes first. Both paths share the initialized flag, so an
 * object set up by an early read is not set up again in its Awake. Deriving classes that override
 * Awake or OnDestroy must call the base.
 */
namespace MergeDrop.Game;

/// <summary>Single-instance base with a one-time initialisation hook (the ad manager, the remote settings).</summary>
public abstract class Singletonn<T> : Behaviour where T : Singletonn<T>
{
    static T? instance;

    static Singletonn() => GameStatics.OnReset(() => instance = null);

    bool initialized;

    public static T? Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                instance = SceneObject.FindFirst<T>();
                if (instance != null && !instance.initialized)
                {
                    // The slot is already filled here, so a hook that reads Instance gets this
                    // object.
                    instance.OnInitialize();
                    instance.initialized = true;
                }
            }
            if (!instance.IsAlive()) Debug.LogWarning($"[SingletonComponent] Returning null instance for component of type {typeof(T).Name}.");
            return instance.IsAlive() ? instance : null;
        }
    }

    public static bool Exists() => instance.IsAlive();

    public bool SetInstance()
    {
        var own = GetComponent<T>();
        if (instance.IsAlive() && instance != own)
        {
            // A duplicate is only refused: it stays in the scene, uninitialised.
            Debug.LogWarning("[SingletonComponent] Instance already set for type " + typeof(T).Name);
            return false;
        }
        instance = own;
        Initialize();
        return true;
    }

    void Initialize()
    {
        if (initialized) return;
        OnInitialize();
        initialized = true;
    }

    protected virtual void OnInitialize() { }

    protected override void Awake() => SetInstance();

    protected override void OnDestroy()
    {
        // A refused duplicate must not clear the slot of the registered instance.
        if (instance == this) instance = null;
    }
}
