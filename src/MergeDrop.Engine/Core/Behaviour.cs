using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace MergeDrop.Engine;

/// <summary>
/// A component with an enabled switch and lifecycle callbacks.
///
/// What each callback may assume:
/// - Awake: every component of the template it came from exists and its fields are set; other
///   objects may not have woken yet. Runs once, the first time the object is active in the
///   hierarchy (inside AddComponent, Instantiate or the SetActive(true) that first activates it).
/// - OnEnable: follows Awake at once, and every later time the behaviour becomes enabled and active.
/// - Start: runs once, before the first Update, at the start of the next update phase after the
///   first OnEnable; every object created in the same frame has woken.
/// - Update / LateUpdate: every frame while enabled and active; FixedUpdate once per fixed step.
/// - OnDisable: when disabled, deactivated or torn down while enabled. Deactivation also stops
///   the behaviour's coroutines.
/// - OnDestroy: at teardown, only if Awake ran.
/// - Physics callbacks arrive after the physics step that produced them.
/// The engine learns once per type which callbacks a class overrides and calls only those.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsEnabledState;
    internal readonly int[] Slots = { -1, -1, -1, -1 };
    internal readonly Callbacks Overrides;

    protected Behaviour() => Overrides = CallbackTable.Of(GetType());

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Alive || !Awoken || !SceneObject.ActiveInHierarchy) return;
            if (value) DoEnable(); else DoDisable();
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsEnabledState;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // Coroutines and delayed calls belong to their behaviour.

    public Coroutine? StartCoroutine(IEnumerator routine) => EngineHost.Require().Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? handle) { if (handle != null) EngineHost.Require().Coroutines.Stop(handle); }
    public void StopAllCoroutines() => EngineHost.Current?.Coroutines.StopAll(this);

    public void Invoke(Action step, float delaySeconds) => EngineHost.Require().Invokes.Add(this, step, delaySeconds, -1f);
    public void InvokeRepeating(Action step, float delaySeconds, float repeatSeconds) => EngineHost.Require().Invokes.Add(this, step, delaySeconds, repeatSeconds);
    public void CancelInvoke(Action step) => EngineHost.Current?.Invokes.Cancel(this, step);
    public void CancelInvoke() => EngineHost.Current?.Invokes.Cancel(this, null);
    public bool IsInvoking(Action step) => EngineHost.Current?.Invokes.IsInvoking(this, step) ?? false;

    internal override void ObjectActivated()
    {
        if (!Awoken)
        {
            Awoken = true;
            if (Overrides.Has(Callbacks.Awake))
            {
                try { Awake(); }
                catch (Exception e)
                {
                    // A component that could not wake stays off; the rest of the scene is built.
                    Failed("Awake", e);
                    enabled = false;
                    return;
                }
            }
        }
        if (enabled && Alive && SceneObject.ActiveInHierarchy && !IsEnabledState) DoEnable();
    }

    internal override void ObjectDeactivated()
    {
        if (IsEnabledState) DoDisable();
        EngineHost.Current?.Coroutines.StopAll(this);
    }

    void DoEnable()
    {
        IsEnabledState = true;
        EngineHost.Require().World.Enabled(this);
        if (!Overrides.Has(Callbacks.OnEnable)) return;
        try { OnEnable(); }
        catch (Exception e)
        {
            Failed("OnEnable", e);
            IsEnabledState = false;
            enabled = false;
            EngineHost.Current?.World.Disabled(this);
        }
    }

    /// <summary>Logs an exception a callback threw, naming the object and the component.</summary>
    internal void Failed(string callback, Exception e) =>
        Debug.LogError($"{(Alive ? SceneObject.Name : "(destroyed)")} {GetType().Name}.{callback}: {e}");

    void DoDisable()
    {
        IsEnabledState = false;
        EngineHost.Current?.World.Disabled(this);
        if (Overrides.Has(Callbacks.OnDisable)) OnDisable();
    }

    bool builtEnabled = true;

    internal override void KeepBuilt() => builtEnabled = enabled;

    internal override void RestoreBuilt()
    {
        enabled = builtEnabled;
        Awoken = false;
        Started = false;
        StartQueued = false;
        IsEnabledState = false;
    }

    internal override void TearDown()
    {
        if (IsEnabledState) DoDisable();
        var host = EngineHost.Current;
        host?.Coroutines.StopAll(this);
        host?.Invokes.Cancel(this, null);
        if (Awoken && Overrides.Has(Callbacks.OnDestroy)) OnDestroy();
        base.TearDown();
    }
}

[Flags]
internal enum Callbacks
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    FixedUpdate = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    CollisionEnter = 1 << 8,
    CollisionExit = 1 << 9,
    TriggerEnter = 1 << 10,
    TriggerStay = 1 << 11,
    TriggerExit = 1 << 12,
    ApplicationPause = 1 << 13,
    ApplicationQuit = 1 << 14,
}

internal static class CallbackTable
{
    static readonly ConcurrentDictionary<Type, Callbacks> cache = new();

    static readonly (string Name, Callbacks Flag)[] names =
    {
        ("Awake", Callbacks.Awake), ("OnEnable", Callbacks.OnEnable), ("Start", Callbacks.Start),
        ("Update", Callbacks.Update), ("FixedUpdate", Callbacks.FixedUpdate), ("LateUpdate", Callbacks.LateUpdate),
        ("OnDisable", Callbacks.OnDisable), ("OnDestroy", Callbacks.OnDestroy),
        ("OnCollisionEnter2D", Callbacks.CollisionEnter), ("OnCollisionExit2D", Callbacks.CollisionExit),
        ("OnTriggerEnter2D", Callbacks.TriggerEnter), ("OnTriggerStay2D", Callbacks.TriggerStay),
        ("OnTriggerExit2D", Callbacks.TriggerExit), ("OnApplicationPause", Callbacks.ApplicationPause),
        ("OnApplicationQuit", Callbacks.ApplicationQuit),
    };

    public static bool Has(this Callbacks set, Callbacks flag) => (set & flag) != 0;

    public static Callbacks Of(Type type) => cache.GetOrAdd(type, Detect);

    static Callbacks Detect(Type type)
    {
        var result = Callbacks.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var methods = type.GetMethods(flags);
        foreach (var (name, flag) in names)
        {
            foreach (var m in methods)
            {
                if (m.Name != name || !m.IsVirtual) continue;
                if (m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                {
                    result |= flag;
                    break;
                }
            }
        }
        return result;
    }
}
