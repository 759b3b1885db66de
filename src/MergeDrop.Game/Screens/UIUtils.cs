namespace MergeDrop.Game;

public static class UIUtils
{
    static readonly List<RaycastResult> hits = new();

    /// <summary>
    /// Whether a screen point (pixels, origin bottom left) lies over an interface element. The board
    /// draws on several canvases (its own, the floating texts, the effects, the panels), so the rays
    /// go to every raycaster through the event system: the first raycaster found alone is the
    /// board's canvas, which would let touches on panel buttons through to the dropper.
    /// </summary>
    public static bool IsTouchOverUI(Vector2 screenPosition)
    {
        var eventSystem = EventSystem.Current;
        if (eventSystem != null)
        {
            eventSystem.RaycastAll(screenPosition, hits);
            bool over = hits.Count > 0;
            hits.Clear();
            return over;
        }
        var raycaster = SceneObject.FindFirst<GraphicRaycaster>();
        if (raycaster == null)
        {
            Debug.LogWarning("UIUtils: No GraphicRaycaster found in the scene.");
            return false;
        }
        hits.Clear();
        raycaster.Raycast(screenPosition, hits);
        bool hit = hits.Count > 0;
        hits.Clear();
        return hit;
    }
}
