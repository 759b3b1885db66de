namespace MergeDrop.Game;

/// <summary>
/// Keeps a stretched rectangle out of the banner's band: its bottom edge rises above a bottom banner,
/// its top edge sinks under a top one. Everything laid out inside it keeps its full area. A frame with
/// no change is a few comparisons.
/// </summary>
public sealed class BannerBandInset : Behaviour
{
    float appliedTop = -1, appliedBottom = -1;
    Canvas? canvas;

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        var rect = SceneObject.RectTransform;
        canvas ??= GetComponentInParent<Canvas>();
        PlayLayout.Bands(PlayLayout.PixelsPerUnit(canvas), out float top, out float bottom);
        if (top == appliedTop && bottom == appliedBottom) return;
        appliedTop = top;
        appliedBottom = bottom;
        rect.OffsetMin = new Vector2(rect.OffsetMin.X, bottom);
        rect.OffsetMax = new Vector2(rect.OffsetMax.X, -top);
    }
}
