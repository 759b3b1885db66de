namespace MergeDrop.Engine;

/// <summary>Something attached to a scene object. Created only through <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : Object
{
    SceneObject? owner;

    protected Component() : base(string.Empty) { }

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => owner?.Name ?? base.Name;
        set { if (owner != null) owner.Name = value; else base.Name = value; }
    }

    internal void Attach(SceneObject so) => owner = so;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = SceneObject.GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Called when the owning object becomes active in the hierarchy (or the component is added to one).</summary>
    internal virtual void ObjectActivated() { }

    /// <summary>Called when the owning object stops being active in the hierarchy.</summary>
    internal virtual void ObjectDeactivated() { }

    /// <summary>Notes the settings a pooled template built, to put back in <see cref="RestoreBuilt"/>.</summary>
    internal virtual void KeepBuilt() { }

    /// <summary>A pooled instance lives again: the settings noted by <see cref="KeepBuilt"/> come back.</summary>
    internal virtual void RestoreBuilt() { }

    /// <summary>Teardown: the object is going away for good.</summary>
    internal virtual void TearDown() => Alive = false;
}
