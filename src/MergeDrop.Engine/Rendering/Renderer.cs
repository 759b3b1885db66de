namespace MergeDrop.Engine;

/// <summary>Something drawn in the world. Lower sorting order is drawn first; ties keep hierarchy order.</summary>
public abstract class Renderer : Behaviour
{
    public int SortingOrder { get; set; }

    public Material? Material { get; set; }

    (int Order, Material? Material) builtRenderer;

    internal override void KeepBuilt()
    {
        base.KeepBuilt();
        builtRenderer = (SortingOrder, Material);
    }

    internal override void RestoreBuilt()
    {
        base.RestoreBuilt();
        (SortingOrder, Material) = builtRenderer;
    }

    /// <summary>World-space axis-aligned bounds.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>
    /// Appends the world draw list of this frame: every active, enabled sprite and line renderer of
    /// the loaded scenes, in hierarchy order (the renderer sorts by <see cref="SortingOrder"/> after).
    /// </summary>
    public static void CollectWorldDrawItems(List<Renderer> items)
    {
        var host = EngineHost.Current;
        if (host == null) return;
        var scenes = host.Scenes.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++)
        {
            var roots = scenes[i].Roots;
            for (int r = 0; r < roots.Count; r++) Collect(roots[r], items);
        }
    }

    static void Collect(SceneObject so, List<Renderer> items)
    {
        if (!so.ActiveInHierarchy) return;
        var components = so.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer r && r.IsActiveAndEnabled && (r is SpriteRenderer || r is LineRenderer))
                items.Add(r);
        }
        var children = so.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].SceneObject, items);
    }
}
