namespace MergeDrop.Game;

/// <summary>Keeps a persistent overlay canvas bound to the camera of whichever scene is loaded.</summary>
public sealed class CanvasCameraAssigner : Behaviour
{
    Canvas? canvas;

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        canvas = GetComponent<Canvas>();
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene)
    {
        var camera = Camera.Main;
        if (camera != null && canvas != null) canvas.WorldCamera = camera;
    }

    protected override void OnDestroy() => SceneManager.SceneLoaded -= OnSceneLoaded;
}
