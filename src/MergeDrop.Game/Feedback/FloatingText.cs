namespace MergeDrop.Game;

/// <summary>
/// A pooled label that rises, grows and fades on the overlay canvas. It animates by its own clock
/// (the eases a tween sequence would use): labels show on every merge, and showing one allocates nothing.
/// </summary>
public sealed class FloatingText : Behaviour
{
    public Text? text;
    public CanvasGroup? canvasGroup;
    /// <summary>Unused since the label animates itself; kept for code that still kills it.</summary>
    public Tween? activeTween;
    float elapsed = -1f;
    float duration;
    float fromY, rise, grow;

    static readonly Dictionary<FloatingTextType, Color> TypeColors = new()
    {
        [FloatingTextType.Gold] = new Color(1f, 0.92156863f, 0.015686275f, 1f),
        [FloatingTextType.XP] = new Color(0.4f, 0.8f, 1f, 1f),
        [FloatingTextType.Damage] = new Color(1f, 0f, 0f, 1f),
        [FloatingTextType.Heal] = new Color(0f, 1f, 0f, 1f),
        // Lighter than pure blue and violet: on the dark rim those two were hard to read.
        [FloatingTextType.X2] = new Color(0.35f, 0.65f, 1f, 1f),
        [FloatingTextType.X3] = new Color(1f, 0.92156863f, 0.015686275f, 1f),
        [FloatingTextType.X4] = new Color(1f, 0.5f, 0f, 1f),
        [FloatingTextType.X5] = new Color(1f, 0.41f, 0.71f, 1f),
        [FloatingTextType.X6] = new Color(0.78f, 0.5f, 1f, 1f),
    };

    public static Color ColorOf(FloatingTextType type) => TypeColors.TryGetValue(type, out var c) ? c : Color.White;

    public static float GrowOf(FloatingTextType type) => type switch
    {
        FloatingTextType.X3 => 1.4f,
        FloatingTextType.X4 => 1.6f,
        FloatingTextType.X5 => 1.8f,
        FloatingTextType.X6 => 2.0f,
        _ => 1.2f,
    };

    /// <summary>Counts the shows of this label, so a holder can tell its label was taken back and lent again.</summary>
    public int Shows { get; private set; }


    public const float ScaleStep = 0.05f;

    /// <summary>Share of the show a label stays fully opaque before it fades out.</summary>
    public const float HoldShare = 0.45f;

    public void Show(string content, Vector3 position, FloatingTextType type, float floatDistance, float duration)
    {
        Shows++;
        Transform.Position = position;
        if (text != null)
        {
            text.Value = content;
            text.Color = ColorOf(type);
        }
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup != null) canvasGroup.Alpha = 1;
        SetGrown(1f);
        activeTween?.Kill();
        activeTween = null;
        fromY = position.Y;
        rise = floatDistance;
        grow = GrowOf(type);
        this.duration = duration;
        elapsed = 0f;
    }

    protected override void Update()
    {
        if (elapsed < 0f) return;
        elapsed += Time.DeltaTime;
        float t = duration > 0 ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, fromY + rise * EaseFunctions.Evaluate(Ease.OutCubic, t), p.Z);
        // Readable first, then gone: a label that fades from its first frame is never seen at full strength.
        float fade = duration > 0 ? Math.Clamp((elapsed - duration * HoldShare) / (duration * (1f - HoldShare)), 0f, 1f) : 1f;
        if (canvasGroup != null) canvasGroup.Alpha = 1f - EaseFunctions.Evaluate(Ease.OutQuad, fade);
        float g = duration > 0 ? Math.Clamp(elapsed / (duration * 0.5f), 0f, 1f) : 1f;
        SetGrown(1f + (grow - 1f) * EaseFunctions.Evaluate(Ease.OutBack, g));
        if (t < 1f) return;
        elapsed = -1f;
        if (canvasGroup != null) canvasGroup.Alpha = 0;
        FloatingTextPool.Release(this);
    }

    // Drawn in steps of ScaleStep, so the few text sizes a pop passes through are rasterised once and reused, each one crisp.
    void SetGrown(float value)
    {
        float shown = MathF.Round(value / ScaleStep) * ScaleStep;
        Transform.LocalScale = new Vector3(shown, shown, shown);
    }
}
