/*
 * Creates the scene objects that code-built scenes need, with their components already configured.
 * MainCamera and Canvas make the roots, and Label and Button hang UI pieces under a parent through
 * Box, which centres them. Canvas should come first, because its transform is the usual parent and
 * it also ensures there is an event system for clicks. Positions and sizes are in units of the
 * canvas's 1080x1920 reference, not screen pixels.
 */
namespace MergeDrop;

/// <summary>The few building blocks the demo and test scenes share: a camera, a scaled canvas, UI pieces.</summary>
internal static class SceneKit
{
    public static Camera MainCamera(Color background, float orthographicSize = 5f)
    {
        var so = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // Moved back along z so that content placed at z = 0 lies in front of the camera.
        so.Transform.Position = new Vector3(0, 0, -10);
        var camera = so.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>An overlay canvas scaled from a 1080x1920 reference, with a raycaster, plus the event system.</summary>
    public static Canvas Canvas(string name)
    {
        var so = SceneObject.CreateUI(name);
        var canvas = so.AddComponent<Canvas>();
        var scaler = so.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = UIScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        // Weighs width and height equally when the screen's shape differs from the reference.
        scaler.MatchWidthOrHeight = 0.5f;
        so.AddComponent<GraphicRaycaster>();
        // Created only when none is current, so a second canvas shares the existing one.
        if (EventSystem.Current == null) new SceneObject("EventSystem").AddComponent<EventSystem>();
        return canvas;
    }

    /// <summary>A UI object anchored at the centre of its parent, at <paramref name="position"/> (canvas units).</summary>
    public static SceneObject Box(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var so = SceneObject.CreateUI(name, parent);
        so.RectTransform.Anchor(new Vector2(0.5f, 0.5f), position, size);
        return so;
    }

    public static Text Label(string name, Transform parent, string value, int size, Color color, Vector2 position, Vector2 box)
    {
        var text = Box(name, parent, position, box).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        // Keeps the text out of pointer hits, so a label lying over a button does not swallow its
        // clicks.
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(string name, Transform parent, Sprite sprite, Color color, string label, Vector2 position, Vector2 size)
    {
        var so = Box(name, parent, position, size);
        var image = so.AddComponent<Image>();
        image.Sprite = sprite;
        // Slicing keeps the corners unstretched and relies on the sprite having a border, as
        // GeneratedTextures.RoundedBox sets.
        image.Type = ImageType.Sliced;
        image.Color = color;
        var button = so.AddComponent<Button>();
        var text = SceneObject.CreateUI("Label", so.Transform).AddComponent<Text>();
        text.RectTransform.Stretch();
        text.Value = label;
        // Ties the label to the button's height and truncates: a height of 170 gives 61.2, so size
        // 61.
        text.FontSize = (int)(size.Y * 0.36f);
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return button;
    }
}
