namespace MergeDrop.Game;

/// <summary>
/// How the play screen shares its height, in reference canvas units: the banner's band (of whichever
/// network, at the top or the bottom, once its banner exists), the top bar under the top edge or the
/// band, the boost row and the strip above the bottom edge or the band, and the board between them.
/// </summary>
public static class PlayLayout
{
    /// <summary>Score card, coins, preview and the round's buttons, measured down from the top.</summary>
    public const float TopBar = 250f;
    /// <summary>The strip and, above it, the boost row, measured up from the bottom.</summary>
    public const float BottomBar = 262f;
    /// <summary>The world the board needs on screen: from the floor's underside to above the held character.</summary>
    public const float WorldBottom = PlayScene.FloorTop - PlayScene.WallThickness;
    public const float WorldTop = PlayScene.DropperY + 1.15f;
    /// <summary>The box with its walls and a little air at each side, in world units.</summary>
    public const float WorldWidth = (PlayScene.InnerHalfWidth + PlayScene.WallThickness) * 2 + 0.4f;

    /// <summary>The bands the banner takes, in reference units of a canvas with <paramref name="pixelsPerUnit"/>.</summary>
    public static void Bands(float pixelsPerUnit, out float top, out float bottom)
    {
        top = bottom = 0;
        if (!AdManager.Exists() || !(pixelsPerUnit > 0)) return;
        if (!AdManager.Instance!.TryGetBannerBand(out bool atTop, out float pixels)) return;
        // A pixel of slack so rounding never lets an element touch the banner's edge.
        float units = (pixels + 1f) / pixelsPerUnit;
        if (atTop) top = units;
        else bottom = units;
    }

    /// <summary>Screen pixels per reference unit of <paramref name="canvas"/> at the current screen size.</summary>
    public static float PixelsPerUnit(Canvas? canvas)
    {
        var scaler = canvas?.RootCanvas.SceneObject.GetComponent<CanvasScaler>();
        return scaler != null ? scaler.ComputeScaleFactor(Screen.Width, Screen.Height) : 1f;
    }
}
