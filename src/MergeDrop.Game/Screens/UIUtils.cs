namespace MergeDrop.Game;

public static class UIUtils
{
    static readonly List<RaycastResult> hits = new();

    /// <summary>Whether a screen point (pixels, origin bottom left) lies over an interface element of any
    /// canvas. Every canvas counts: a touch on an ad drawn over the game (its own canvas) must not also
    /// drag and drop in the box.</summary>
    public static bool IsTouchOverUI(Vector2 screenPosition)
    {
        var events = EventSystem.Current;
        if (events.IsAlive()) return events!.IsPointerOverGameObject(screenPosition);
        var raycaster = SceneObject.FindFirst<GraphicRaycaster>();
        if (raycaster == null)
        {
            Debug.LogWarning("UIUtils: No GraphicRaycaster found in the scene.");
            return false;
        }
        hits.Clear();
        raycaster.Raycast(screenPosition, hits);
        return hits.Count > 0;
    }
}
