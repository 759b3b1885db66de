namespace MergeDrop.Engine;

/// <summary>
/// Shortcuts for building UI in code: each call makes a UI object with the usual components.
/// Rectangles start centred at 100×100; place them with <see cref="RectTransform.Anchor"/> or
/// <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class UIBuilder
{
    /// <summary>A root canvas with a screen-size scaler and a raycaster.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, Vector2? referenceResolution = null, float matchWidthOrHeight = 0.5f)
    {
        var so = SceneObject.CreateUI(name);
        var scaler = so.AddComponent<CanvasScaler>();
        if (referenceResolution.HasValue) scaler.ReferenceResolution = referenceResolution.Value;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        var canvas = so.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        so.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static EventSystem CreateEventSystem(string name = "EventSystem") => new SceneObject(name).AddComponent<EventSystem>();

    /// <summary>An empty rectangle (a container).</summary>
    public static RectTransform CreateRect(string name, Transform parent) => SceneObject.CreateUI(name, parent).RectTransform;

    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform CreateStretched(string name, Transform parent) => CreateRect(name, parent).Stretch();

    public static Image CreateImage(string name, Transform parent, Sprite? sprite = null, Color? color = null, bool raycastTarget = true)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        if (color.HasValue) image.Color = color.Value;
        image.RaycastTarget = raycastTarget;
        if (sprite != null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A text that does not catch the pointer, centred by default.</summary>
    public static Text CreateText(string name, Transform parent, string value, int fontSize = 36, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = SceneObject.CreateUI(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        if (color.HasValue) text.Color = color.Value;
        return text;
    }

    /// <summary>A button on an image, with a stretched label when <paramref name="label"/> is given.</summary>
    public static Button CreateButton(string name, Transform parent, Sprite? sprite = null, Color? color = null, string? label = null, int fontSize = 36, Color? labelColor = null)
    {
        var image = CreateImage(name, parent, sprite, color);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label != null) CreateText("Label", image.Transform, label, fontSize, labelColor ?? Color.Black).RectTransform.Stretch();
        return button;
    }

    /// <summary>
    /// A vertical scroll list: the view clips (RectMask2D), its content is a vertical layout group
    /// whose height fits the children. Add items under <c>scroll.Content</c>.
    /// </summary>
    public static ScrollRect CreateVerticalScrollList(string name, Transform parent, float spacing = 0f, RectOffset padding = default)
    {
        var so = SceneObject.CreateUI(name, parent);
        var hit = so.AddComponent<Image>();
        hit.Color = Color.Clear;
        so.AddComponent<RectMask2D>();
        var content = CreateRect("Content", so.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        content.AnchoredPosition = Vector2.Zero;
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.Padding = padding;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        group.ChildControlHeight = false;
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var scroll = so.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = so.RectTransform;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        return scroll;
    }
}
