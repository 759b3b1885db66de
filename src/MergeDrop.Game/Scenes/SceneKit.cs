namespace MergeDrop.Game;

/// <summary>Small steps every scene layout repeats: cameras, services, overlay canvases.</summary>
public static class SceneKit
{
    /// <summary>A service object: built inactive so every field is set before its Awake, then switched on.</summary>
    public static T Service<T>(string name, Action<T>? setup = null, Transform? parent = null) where T : Behaviour, new()
    {
        var so = parent == null ? new SceneObject(name) : SceneObject.CreateUI(name, parent);
        so.SetActive(false);
        var component = so.AddComponent<T>();
        setup?.Invoke(component);
        so.SetActive(true);
        return component;
    }

    public static Camera MainCamera(float orthographicSize, Vector3 position, Color background)
    {
        var so = new SceneObject("Main Camera") { Tag = "MainCamera" };
        so.Transform.Position = position;
        var camera = so.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>A screen-overlay canvas scaled from the 1080×1920 reference, built inactive; the caller activates it.</summary>
    public static Canvas OverlayCanvas(string name, int sortingOrder)
    {
        var canvas = UIBuilder.CreateCanvas(name, sortingOrder, new Vector2(1080, 1920), 0.5f);
        return canvas;
    }
}
