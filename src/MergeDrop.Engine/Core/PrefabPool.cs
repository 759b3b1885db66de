using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>
/// Implemented by a component of a pooled prefab that keeps state of its own: called when a kept
/// instance is about to live again, before it wakes, to put its fields back as the template built them.
/// </summary>
public interface IRecycled
{
    void Recycle();
}

/// <summary>
/// What a pooled prefab instance looked like when it was built, so that once torn down it can live
/// again as a fresh instance: the same objects, with new ids, their built names, layers, switches,
/// local poses and component lists, and the engine components' built settings.
/// </summary>
internal sealed class RecycleRecord
{
    readonly Node[] nodes;
    // Every object of the instance in the order it was made, so a new life takes its ids in the same order.
    readonly Object[] byAge;

    struct Node
    {
        public SceneObject So;
        public Component[] Components;
        public Transform[] Children;
        public bool Active;
        public int Layer;
        public string Tag;
        public string Name;
        public Vector3 Position;
        public float Rotation;
        public Vector3 Scale;
    }

    public RecycleRecord(Prefab prefab, SceneObject root)
    {
        Prefab = prefab;
        Root = root;
        var list = new List<Node>(2);
        var all = new List<Object>(16);
        Capture(root, list, all);
        nodes = list.ToArray();
        all.Sort((a, b) => a.InstanceId.CompareTo(b.InstanceId));
        byAge = all.ToArray();
    }

    public Prefab Prefab { get; }

    public SceneObject Root { get; }

    /// <summary>Frame of the teardown that put it in the pool.</summary>
    public int DiedAt { get; set; }

    static void Capture(SceneObject so, List<Node> nodes, List<Object> all)
    {
        var t = so.Transform;
        var components = new Component[so.Components.Count];
        for (int i = 0; i < components.Length; i++)
        {
            components[i] = so.Components[i];
            components[i].KeepBuilt();
            all.Add(components[i]);
        }
        all.Add(so);
        nodes.Add(new Node
        {
            So = so,
            Components = components,
            Children = t.Children.ToArray(),
            Active = so.ActiveSelf,
            Layer = so.Layer,
            Tag = so.Tag,
            Name = so.Name,
            Position = t.LocalPosition,
            Rotation = t.LocalRotation,
            Scale = t.LocalScale,
        });
        foreach (var child in t.Children) Capture(child.SceneObject, nodes, all);
    }

    /// <summary>True when the torn-down instance still has the built shape: no child moved in or out, no component added.</summary>
    public bool CanKeep()
    {
        foreach (var node in nodes)
        {
            var so = node.So;
            if (so.Alive) return false;
            var children = so.Transform.Children;
            if (children.Count != node.Children.Length) return false;
            for (int i = 0; i < children.Count; i++)
                if (children[i] != node.Children[i]) return false;
            // Components destroyed on their own are put back; one added after the build is not the template's.
            var components = so.Components;
            for (int i = 0; i < components.Count; i++)
                if (Array.IndexOf(node.Components, components[i]) < 0) return false;
        }
        return true;
    }

    /// <summary>Gives the instance a new life in its built state, detached and inactive, as a fresh build leaves it.</summary>
    public void Revive()
    {
        foreach (var obj in byAge) obj.Renew();
        foreach (var node in nodes)
        {
            var so = node.So;
            so.RestoreBuilt(node.Components, node.Active, node.Layer, node.Tag, node.Name);
            var t = so.Transform;
            t.LocalPosition = node.Position;
            t.LocalRotation = node.Rotation;
            t.LocalScale = node.Scale;
            foreach (var c in node.Components) c.RestoreBuilt();
        }
        foreach (var node in nodes)
            foreach (var c in node.Components)
                if (c is IRecycled r) r.Recycle();
    }
}

/// <summary>
/// The host's kept instances of pooled prefabs, oldest first per prefab. The youngest one that has
/// rested comes back first, so instances built ahead (kept as the oldest) are the last resort of a
/// board that grows. A full pool lets its oldest instance go for a new one.
/// </summary>
internal sealed class PrefabPools
{
    /// <summary>
    /// A kept instance waits this many frames before it lives again, so code that looks at a piece
    /// once a frame sees it gone before the same object can come back as another.
    /// </summary>
    public const int RestFrames = 60;

    readonly Dictionary<Prefab, List<RecycleRecord>> pools = new();

    public void Keep(RecycleRecord record, int frame)
    {
        if (!pools.TryGetValue(record.Prefab, out var kept))
        {
            kept = new List<RecycleRecord>(record.Prefab.PoolSize);
            pools.Add(record.Prefab, kept);
        }
        if (kept.Count >= record.Prefab.PoolSize) kept.RemoveAt(0);
        record.DiedAt = frame;
        kept.Add(record);
    }

    public RecycleRecord? Take(Prefab prefab, int frame)
    {
        if (!pools.TryGetValue(prefab, out var kept)) return null;
        // Kept in the order they died: the rested ones come first.
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            if (frame - kept[i].DiedAt < RestFrames) continue;
            var record = kept[i];
            kept.RemoveAt(i);
            return record;
        }
        return null;
    }

    /// <summary>How many instances of <paramref name="prefab"/> are kept (for tests).</summary>
    public int Count(Prefab prefab) => pools.TryGetValue(prefab, out var kept) ? kept.Count : 0;
}
