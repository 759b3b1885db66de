/*
 * Turns the screen's safe area into anchors for this object's own rectangle. Awake fits once on
 * every platform; afterwards Update refits on mobile only, when the safe area, orientation or
 * screen size differs from what Fit last stored.
 */
namespace MergeDrop.Game;

/// <summary>Keeps a panel's rectangle inside the device's safe area, with paddings and an optional shrink.</summary>
public sealed class SafeAreaAdjuster : Behaviour, IRequiresRectTransform
{
    /// <summary>
    /// Both paddings push inward when positive; Fit negates the maximum one. Changing them later
    /// triggers no refit by itself.
    /// </summary>
    public Vector2 paddingMin;
    public Vector2 paddingMax;
    public float safeAreaScale = 1f;
    public RectTransform? panel;
    Rect lastSafeArea;
    ScreenOrientation lastOrientation;
    (int W, int H) lastScreenSize;

    protected override void Awake()
    {
        panel = SceneObject.RectTransform;
        Fit();
    }

    protected override void Update()
    {
        if (!Application.IsMobilePlatform) return;
        if (Screen.SafeArea != lastSafeArea || Screen.Orientation != lastOrientation
            || Screen.Width != lastScreenSize.W || Screen.Height != lastScreenSize.H) Fit();
    }

    void Fit()
    {
        var read = Screen.SafeArea;
        var area = read;
        if (safeAreaScale < 1)
        {
            // The origin moves before the size shrinks, because the shift needs the full width:
            // 1000 wide at scale 0.9 moves X by 50, then becomes 900, staying centred.
            area.X += area.Width * (1 - safeAreaScale) * 0.5f;
            area.Y += area.Height * (1 - safeAreaScale) * 0.5f;
            area.Width *= safeAreaScale;
            area.Height *= safeAreaScale;
        }
        // Stores the unshrunk area, which Update compares; the shrunk one would differ and refit
        // every frame.
        lastSafeArea = read;
        lastOrientation = Screen.Orientation;
        lastScreenSize = (Screen.Width, Screen.Height);
        float w = Screen.Width, h = Screen.Height;
        panel!.AnchorMin = new Vector2(area.X / w, area.Y / h);
        panel.AnchorMax = new Vector2((area.X + area.Width) / w, (area.Y + area.Height) / h);
        panel.OffsetMin = paddingMin;
        panel.OffsetMax = new Vector2(-paddingMax.X, -paddingMax.Y);
        Debug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"SafeArea applied. Anchors: {Fmt(panel.AnchorMin)}-{Fmt(panel.AnchorMax)}, PaddingMin: {Fmt(paddingMin)}, PaddingMax: {Fmt(paddingMax)}, Scale: {safeAreaScale}"));
    }

    static string Fmt(Vector2 v) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({v.X:0.00}, {v.Y:0.00})");
}
