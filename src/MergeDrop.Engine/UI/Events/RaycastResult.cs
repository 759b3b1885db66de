namespace MergeDrop.Engine;

/// <summary>A graphic under a screen point. Depth grows with drawing order inside its canvas (higher is on top).</summary>
public struct RaycastResult
{
    public Graphic? Graphic;
    public SceneObject? SceneObject;
    public GraphicRaycaster? Module;
    public int SortingOrder;
    public int Depth;
    public Vector2 ScreenPosition;

    public readonly bool IsValid => SceneObject != null;
}
