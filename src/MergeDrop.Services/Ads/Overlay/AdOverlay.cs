namespace MergeDrop.Services;

/// <summary>
/// The one canvas the simulated networks draw on, above every game screen (sorting order 200) and kept
/// across scene loads: banners at the bottom layer, full-screen ads above them, the consent form and the
/// mediation debugger on top. Built on first use, on the game thread; it also relays the window's focus
/// to the SDKs' app state notifications.
/// </summary>
internal sealed class AdOverlay
{
    public const int SortingOrder = 200;
    /// <summary>Reference canvas units per density-independent pixel (a 411 dp wide phone on 1080 units).</summary>
    public const float UnitsPerDp = 1080f / 411f;

    public static readonly Color Badge = Color.Hex("#FFD23F");
    public static readonly Color Ink = Color.Hex("#1B1F2A");
    public static readonly Color Paper = Color.Hex("#F5F7FB");
    public static readonly Color Muted = Color.Hex("#8A93A6");
    public static readonly Color Night = Color.Hex("#0C1020");

    Canvas? canvas;
    RectTransform? banners;
    RectTransform? fullScreen;
    RectTransform? dialogs;
    Sprite? rounded;
    int openFullScreen;
    int mostFullScreen;

    /// <summary>The window lost (true) or regained (false) focus.</summary>
    public event Action<bool>? PauseChanged;

    public RectTransform Banners => Ensure().banners!;
    public RectTransform FullScreen => Ensure().fullScreen!;
    public RectTransform Dialogs => Ensure().dialogs!;

    /// <summary>A white rounded rectangle, sliced, tinted by whoever draws it.</summary>
    public Sprite Rounded => rounded ??= BuildRounded();

    /// <summary>Full-screen ads now on screen.</summary>
    public int OpenFullScreen => openFullScreen;

    /// <summary>The most full-screen ads that were on screen at once in this run.</summary>
    public int MostFullScreenAtOnce => mostFullScreen;

    /// <summary>The consent form or the mediation debugger is on screen (built, not yet torn down).</summary>
    public bool DialogOpen => dialogs.IsAlive() && dialogs!.ChildCount > 0;

    public AdOverlay Ensure()
    {
        if (canvas.IsAlive()) return this;
        canvas = UIBuilder.CreateCanvas("SimulatedAds", SortingOrder, new Vector2(1080, 1920), 0.5f);
        Object.DontDestroyOnLoad(canvas.SceneObject);
        banners = UIBuilder.CreateStretched("Banners", canvas.Transform);
        fullScreen = UIBuilder.CreateStretched("FullScreen", canvas.Transform);
        dialogs = UIBuilder.CreateStretched("Dialogs", canvas.Transform);
        canvas.SceneObject.AddComponent<AdOverlayRelay>().Overlay = this;
        return this;
    }

    internal void RelayPause(bool paused) => PauseChanged?.Invoke(paused);

    internal void FullScreenOpened() => mostFullScreen = Math.Max(mostFullScreen, ++openFullScreen);

    internal void FullScreenClosed() => openFullScreen = Math.Max(0, openFullScreen - 1);

    public Image Panel(string name, Transform parent, Color color, bool raycast = true)
    {
        var image = UIBuilder.CreateImage(name, parent, Rounded, color, raycast);
        return image;
    }

    public static Text Label(Transform parent, string name, string value, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = UIBuilder.CreateText(name, parent, value, size, color, alignment);
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = Math.Max(10, size / 2);
        text.ResizeTextMaxSize = size;
        return text;
    }

    public Button Button(string name, Transform parent, string label, Color color, Color labelColor, int fontSize) =>
        Button(name, parent, label, color, labelColor, fontSize, out _);

    public Button Button(string name, Transform parent, string label, Color color, Color labelColor, int fontSize, out Text text)
    {
        var button = UIBuilder.CreateButton(name, parent, Rounded, color);
        button.Transition = SelectionTransition.Scale;
        text = Label(button.Transform, "Label", label, fontSize, labelColor, bold: true);
        text.RectTransform.Stretch(12, 8, 12, 8);
        return button;
    }

    /// <summary>The yellow "Simulated ad" mark every placeholder carries.</summary>
    public RectTransform SimulatedBadge(Transform parent, int fontSize)
    {
        var badge = Panel("SimulatedAdBadge", parent, Badge, raycast: false);
        Label(badge.Transform, "Label", "Simulated ad", fontSize, Ink, bold: true).RectTransform.Stretch(10, 4, 10, 4);
        return badge.RectTransform;
    }

    static Sprite BuildRounded()
    {
        const int size = 64, radius = 24;
        var texture = new Texture2D("SimulatedAdRounded", size, size);
        var px = texture.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float qx = MathF.Max(MathF.Abs(x + 0.5f - size / 2f) - (size / 2f - radius), 0);
                float qy = MathF.Max(MathF.Abs(y + 0.5f - size / 2f) - (size / 2f - radius), 0);
                float d = MathF.Sqrt(qx * qx + qy * qy) - radius;
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(Math.Clamp(0.5f - d, 0f, 1f) * 255);
            }
        }
        texture.Apply();
        return new Sprite("SimulatedAdRounded", texture, border: new Vector4(radius + 4, radius + 4, radius + 4, radius + 4));
    }
}
