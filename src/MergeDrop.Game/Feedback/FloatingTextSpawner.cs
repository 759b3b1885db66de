namespace MergeDrop.Game;

/// <summary>Shows floating labels on the overlay canvas, at a screen point or over a world point.</summary>
public sealed class FloatingTextSpawner : Singleton<FloatingTextSpawner>
{
    public Prefab? floatingTextPrefab;
    public Canvas? canvas;

    /// <summary>Labels made with the spawner: a long chain shows one per merge for a second, and builds none in play.</summary>
    public int labelsAhead = 24;

    protected override void Awake()
    {
        base.Awake();
        // The pool stays with the spawner that lives.
        if (!IsTheInstance) return;
        if (floatingTextPrefab != null && canvas != null) FloatingTextPool.Init(floatingTextPrefab, canvas.Transform, labelsAhead);
    }

    /// <summary>
    /// Room kept free of labels, in reference canvas units: the top bar with the score and the coins
    /// above, the boosts and the strip of levels below, and half a label's width at the sides. Above and
    /// below it is counted from the edge of the banner's band, where the play screen's bars stand.
    /// </summary>
    public float topMargin = 300f;
    public float bottomMargin = 380f;
    public float sideMargin = 190f;

    public void SpawnFromWorld(string content, Vector3 worldPosition, Camera? camera, FloatingTextType type, float distance, float duration) =>
        SpawnFromWorld(content, worldPosition, camera, type, distance, duration, Vector2.Zero, null);

    /// <summary>
    /// As above, the label moved by <paramref name="offset"/> (reference units) from the point; when
    /// <paramref name="replacing"/> is still showing (from its show <paramref name="replacingShow"/>),
    /// that label takes the new text where the new point is, instead of a second label beside it.
    /// </summary>
    public FloatingText? SpawnFromWorld(string content, Vector3 worldPosition, Camera? camera, FloatingTextType type, float distance, float duration,
                                        Vector2 offset, FloatingText? replacing, int replacingShow = -1)
    {
        if (camera == null) return null;
        var p = camera.WorldToScreenPoint(worldPosition);
        var screen = new Vector3(p.X, p.Y, 0);
        VfxManager.Instance?.Spawn(VfxManager.MERGEVFX, screen, 0f);
        float k = canvas != null ? canvas.ScaleFactor : 1f;
        var at = Clamp(new Vector3(p.X + offset.X * k, p.Y + offset.Y * k, 0), distance, k);
        if (replacing != null && replacing.SceneObject.ActiveSelf && (replacingShow < 0 || replacing.Shows == replacingShow))
        {
            replacing.Show(content, at, type, distance, duration);
            return replacing;
        }
        return Spawn(content, at, type, distance, duration);
    }

    /// <summary>
    /// <paramref name="preferred"/> (reference units) from the world point, or <paramref name="otherwise"/>
    /// when the preferred place lies below the board's lower margin, where the label would be pushed back
    /// up onto the point.
    /// </summary>
    public Vector2 OffsetWithin(Vector3 worldPosition, Camera? camera, Vector2 preferred, Vector2 otherwise)
    {
        if (camera == null) return preferred;
        float k = canvas != null ? canvas.ScaleFactor : 1f;
        float y = camera.WorldToScreenPoint(worldPosition).Y + preferred.Y * k;
        PlayLayout.Bands(k, out _, out float band);
        return y < (band + bottomMargin) * k ? otherwise : preferred;
    }

    public FloatingText? Spawn(string content, Vector3 screenPosition, FloatingTextType type, float distance, float duration)
    {
        if (canvas == null || floatingTextPrefab == null) return null;
        var ft = FloatingTextPool.Get();
        ft.Transform.SetParent(canvas.Transform, false);
        ft.SceneObject.SetActive(true);
        ft.Show(content, screenPosition, type, distance, duration);
        return ft;
    }

    /// <summary>Keeps a label, and the way it rises, inside the board: never over the score, the coins or the boosts.</summary>
    Vector3 Clamp(Vector3 at, float rise, float k)
    {
        float w = Screen.Width, h = Screen.Height;
        PlayLayout.Bands(k, out float topBand, out float bottomBand);
        float left = sideMargin * k, right = w - sideMargin * k;
        float bottom = (bottomBand + bottomMargin) * k, top = h - (topBand + topMargin) * k - MathF.Max(0, rise);
        if (left < right) at.X = Math.Clamp(at.X, left, right);
        if (bottom < top) at.Y = Math.Clamp(at.Y, bottom, top);
        return at;
    }
}
