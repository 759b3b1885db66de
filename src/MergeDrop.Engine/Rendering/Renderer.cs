namespace MergeDrop.Engine;

/// <summary>Something drawn in the world. Lower sorting order is drawn first; ties keep hierarchy order.</summary>
public abstract class Renderer : Behaviour
{
    public int SortingOrder { get; set; }

    public Material? Material { get; set; }

    /// <summary>World-space axis-aligned bounds.</summary>
    public abstract Rect Bounds { get; }
}
