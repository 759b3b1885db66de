/*
 * Builds the transform tree that places scene objects, working in 2D matrices with Z carried
 * separately as a plain sum. Setters write local values and call MarkChanged, which only hands out
 * new stamps; WorldMatrix compares stamps and rebuilds on the next read, pulling in its parent's
 * matrix the same way. World-space setters convert through the parent, so the parent link must be
 * right before they run. SetParent wraps the relinking with scene root bookkeeping and an
 * activation refresh.
 */
using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>
/// Position, rotation (degrees about z) and scale of a scene object, relative to its parent.
/// Every change restamps the subtree with a fresh <see cref="WorldStamp"/>, so world matrices are
/// cached and consumers (physics, renderer) can tell cheaply whether anything moved.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// Shared by all transforms, and its first stamp is 1, so the initial worldMatrixStamp of -1
    /// forces a build on first read.
    /// </summary>
    static int stampCounter;

    readonly List<Transform> children = new();
    Transform? parent;
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    Matrix3x2 worldMatrix = Matrix3x2.Identity;
    int worldMatrixStamp = -1;

    /// <summary>Changes whenever this transform or any ancestor changes.</summary>
    public int WorldStamp { get; private set; } = NextStamp();

    static int NextStamp() => Interlocked.Increment(ref stampCounter);

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for <paramref name="count"/> children, so a parent that fills in play does not grow its list then.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    internal List<Transform> Children => children;

    /// <summary>
    /// Hands out the live list, so reparenting or reordering children inside a foreach over it
    /// throws; copy first, as World does for teardown.
    /// </summary>
    public IEnumerable<Transform> EnumerateChildren() => children;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkChanged(); }
    }

    /// <summary>Degrees, counter-clockwise about z.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkChanged(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkChanged(); }
    }

    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (parent == null) { LocalPosition = value; return; }
            var local = parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            // Z is offset by the parent but never scaled: under a parent at world Z 5, setting 7
            // stores 2.
            LocalPosition = new Vector3(local, value.Z - parent.WorldZ);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        // Angles are summed without wrapping, so 350 under a parent at 20 reads 370.
        get => parent == null ? localRotation : parent.Rotation + localRotation;
        set => LocalRotation = parent == null ? value : value - parent.Rotation;
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            // A per-axis product that ignores rotation, so it can differ from the matrix when a
            // rotated child sits under an unevenly scaled parent.
            for (var p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    float WorldZ => parent == null ? LocalPosition.Z : parent.WorldZ + LocalPosition.Z;

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldMatrixStamp == WorldStamp) return worldMatrix;
            // Read through the virtual property so that an override's position reaches the matrix.
            var lp = LocalPosition;
            var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                        * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(lp.X, lp.Y);
            // With row vectors the leftmost matrix applies first: scale, rotate, translate, then
            // the parent's matrix.
            worldMatrix = parent == null ? local : local * parent.WorldMatrix;
            worldMatrixStamp = WorldStamp;
            return worldMatrix;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, WorldMatrix);

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Restamps this subtree; derived transforms override to drop their own caches.</summary>
    protected internal void MarkChanged()
    {
        WorldStamp = NextStamp();
        foreach (var child in children) child.MarkChanged();
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walks up from the new parent before anything changes, so a rejected call leaves the tree
        // intact.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own child.");
        var scenes = EngineHost.Require().Scenes;
        // Must be read before relinking, because afterwards Root may lead into another tree.
        var oldScene = Root.SceneObject.OwnerScene;
        if (parent == null) scenes.RemoveRoot(SceneObject);
        SetParentInternal(newParent, worldPositionStays);
        if (newParent == null) scenes.AddRoot(SceneObject, oldScene);
        // An object that becomes a root has no parent to ask, so belonging to a scene counts as an
        // active parent.
        bool parentActive = newParent == null ? SceneObject.OwnerScene != null : newParent.SceneObject.ActiveInHierarchy;
        SceneObject.RefreshActivation(parentActive);
    }

    internal void SetParentInternal(Transform? newParent, bool worldPositionStays)
    {
        Vector3 worldPos = default;
        float worldRot = 0;
        Vector3 worldScale = default;
        // World values are captured while the old parent still defines them.
        if (worldPositionStays) { worldPos = Position; worldRot = Rotation; worldScale = LossyScale; }
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            var ps = newParent?.LossyScale ?? Vector3.One;
            // World scale 2 under a parent of scale 4 gives local 0.5.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            Rotation = worldRot;
            Position = worldPos;
        }
        OnParentChanged();
        // Needed even when no setter ran: the local values are unchanged, but the cached matrix
        // still reflects the old parent.
        MarkChanged();
    }

    /// <summary>
    /// A zero parent scale keeps the world value instead of producing infinity or NaN.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    protected virtual void OnParentChanged() { }

    /// <summary>
    /// Only unlinks: no restamp, OnParentChanged or scene root update, which World handles itself.
    /// </summary>
    internal void DetachFromParentForTeardown()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? SceneObject.OwnerScene?.Roots.IndexOf(SceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        if (list == null) return;
        list.Remove(this);
        // Clamped after the removal: with three children the count is now 2, so int.MaxValue lands
        // last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        parent!.MarkChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        // Follows the first child matching each part and never backtracks, so a second "Panel" is
        // not searched.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public Transform? FindDeep(string name)
    {
        // A match deep under an earlier child wins over a direct child later in the list; this
        // transform itself is not tested.
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }
}
