namespace MergeDrop.Engine;

/// <summary>
/// Chooses the scale factor of the canvas on the same object. With screen-size scaling a
/// 1080×1920 reference layout keeps its proportions on any screen; <see cref="MatchWidthOrHeight"/>
/// 0 fits the width, 1 the height, values between blend the two in log space.
/// </summary>
public sealed class CanvasScaler : Behaviour, IRequiresRectTransform
{
    UIScaleMode scaleMode = UIScaleMode.ScaleWithScreenSize;
    Vector2 referenceResolution = new(1080, 1920);
    ScreenMatchMode screenMatchMode;
    float matchWidthOrHeight;
    float constantScaleFactor = 1f;

    public UIScaleMode UIScaleMode { get => scaleMode; set { scaleMode = value; Refresh(); } }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
            {
                Debug.LogWarning($"CanvasScaler: reference resolution {value} is not positive; keeping {referenceResolution}.");
                return;
            }
            referenceResolution = value;
            Refresh();
        }
    }

    public ScreenMatchMode ScreenMatchMode { get => screenMatchMode; set { screenMatchMode = value; Refresh(); } }

    /// <summary>0 = fit the width, 1 = fit the height.</summary>
    public float MatchWidthOrHeight { get => matchWidthOrHeight; set { matchWidthOrHeight = Math.Clamp(value, 0f, 1f); Refresh(); } }

    /// <summary>The factor used in constant pixel size mode.</summary>
    public float ConstantScaleFactor
    {
        get => constantScaleFactor;
        set { constantScaleFactor = value > 0 ? value : 1f; Refresh(); }
    }

    /// <summary>Canvas pixels per canvas unit for the current screen.</summary>
    public float ScaleFactor => EngineHost.Current == null ? 1f : ComputeScaleFactor(Screen.Width, Screen.Height);

    /// <summary>The factor this scaler gives a screen of the given size in pixels.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (scaleMode == UIScaleMode.ConstantPixelSize) return constantScaleFactor;
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        float wr = screenWidth / referenceResolution.X, hr = screenHeight / referenceResolution.Y;
        switch (screenMatchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(wr, hr);
            case ScreenMatchMode.Shrink: return MathF.Max(wr, hr);
            default:
                float logW = MathF.Log2(wr), logH = MathF.Log2(hr);
                return MathF.Pow(2f, logW + (logH - logW) * matchWidthOrHeight);
        }
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable() => Refresh();

    void Refresh()
    {
        if (!Alive || EngineHost.Current == null) return;
        GetComponent<Canvas>()?.ApplyScreenRect();
    }
}
