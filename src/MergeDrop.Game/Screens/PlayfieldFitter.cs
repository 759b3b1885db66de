namespace MergeDrop.Game;

/// <summary>
/// Fits the board between the play screen's top bar and its bottom bar, both kept clear of the banner's
/// band: the camera draws into the viewport that puts the box's floor just above the boost row and the
/// dropper just under the top bar, as large as that room (and the width) allows. The orthographic size
/// is left alone, so a zoom of the camera still zooms about the same board. The background is stretched
/// to cover the whole screen. It refits only when the screen or the band changes.
/// </summary>
public sealed class PlayfieldFitter : Behaviour
{
    public Camera? playCamera;
    /// <summary>The canvas whose reference units the bars are measured in.</summary>
    public Canvas? canvas;
    public SpriteRenderer? background;

    int fittedWidth, fittedHeight;
    float fittedTop = -1, fittedBottom = -1;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (playCamera == null) return;
        float scale = PlayLayout.PixelsPerUnit(canvas);
        PlayLayout.Bands(scale, out float top, out float bottom);
        if (Screen.Width == fittedWidth && Screen.Height == fittedHeight && top == fittedTop && bottom == fittedBottom) return;
        fittedWidth = Screen.Width;
        fittedHeight = Screen.Height;
        fittedTop = top;
        fittedBottom = bottom;

        float heightUnits = Screen.Height / scale, widthUnits = Screen.Width / scale;
        float low = bottom + PlayLayout.BottomBar;
        float high = heightUnits - top - PlayLayout.TopBar;
        float span = PlayLayout.WorldTop - PlayLayout.WorldBottom;
        float unitsPerWorld = MathF.Min(MathF.Max(1f, high - low) / span, widthUnits / PlayLayout.WorldWidth);
        // Narrower than tall: the board sits in the middle of the room it has.
        float spare = MathF.Max(0f, high - low - span * unitsPerWorld);
        float pixelsPerWorld = unitsPerWorld * scale;
        float cameraY = playCamera.Transform.Position.Y;
        float centrePixels = (low + spare / 2) * scale + (cameraY - PlayLayout.WorldBottom) * pixelsPerWorld;
        float viewportHeight = 2 * playCamera.OrthographicSize * pixelsPerWorld / Screen.Height;
        playCamera.Viewport = new Rect(0, centrePixels / Screen.Height - viewportHeight / 2, 1, viewportHeight);
        CoverScreen(pixelsPerWorld);
    }

    void CoverScreen(float pixelsPerWorld)
    {
        if (background?.Sprite == null || playCamera == null) return;
        var centre = playCamera.ScreenToWorldPoint(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0));
        background.Transform.Position = new Vector3(centre.X, centre.Y, background.Transform.Position.Z);
        var size = background.Sprite.WorldSize;
        // The art keeps its proportions and overfills a little, so no edge shows during a shake.
        float cover = MathF.Max(Screen.Width / size.X, Screen.Height / size.Y) / pixelsPerWorld * 1.15f;
        background.Transform.LocalScale = new Vector3(cover, cover, 1);
    }
}
