namespace MergeDrop.Game;

/// <summary>Shows floating labels on the overlay canvas, at a screen point or over a world point.</summary>
public sealed class FloatingTextSpawner : Singleton<FloatingTextSpawner>
{
    public Prefab? floatingTextPrefab;
    public Canvas? canvas;

    protected override void Awake()
    {
        base.Awake();
        if (floatingTextPrefab != null && canvas != null) FloatingTextPool.Init(floatingTextPrefab, canvas.Transform);
    }

    public void SpawnFromWorld(string content, Vector3 worldPosition, Camera? camera, FloatingTextType type, float distance, float duration)
    {
        if (camera == null) return;
        var p = camera.WorldToScreenPoint(worldPosition);
        var screen = new Vector3(p.X, p.Y, 0);
        Spawn(content, screen, type, distance, duration);
        VfxManager.Instance?.Spawn(VfxManager.MERGEVFX, screen, 0f);
    }

    public void Spawn(string content, Vector3 screenPosition, FloatingTextType type, float distance, float duration)
    {
        if (canvas == null || floatingTextPrefab == null) return;
        var ft = FloatingTextPool.Get();
        ft.Transform.SetParent(canvas.Transform, false);
        ft.SceneObject.SetActive(true);
        ft.Show(content, screenPosition, type, distance, duration);
    }
}
