namespace MergeDrop.Game;

/// <summary>On a held character: its level, its size, and a shake once it has been held a while.</summary>
public sealed class SpriteIndex : Behaviour
{
    public int index;
    public ThemeData? themeData;
    public CharData? data;
    public Tween? shakeTween;
    /// <summary>Shake Config: length of one shake cycle.</summary>
    public float shakeDuration = 0.5f;
    public float shakeStrength = 0.1f;
    // One delegate for the timer, made with the piece (built ahead, not in play): each held character is
    // enabled and torn down once per drop.
    readonly Action startShake;

    public SpriteIndex() => startShake = StartShake;

    protected override void OnEnable()
    {
        if (themeData == null) return;
        if (index >= 0 && index < themeData.characters.Count)
        {
            data = themeData.characters[index];
            Transform.LocalScale = new Vector3(data.sizeChar);
            Invoke(startShake, themeData.timeToShake);
        }
        else Debug.LogWarning($"Index {index} out of range for theme {themeData.Name}");
    }

    void StartShake()
    {
        if (!SceneObject.ActiveInHierarchy || PlayerOptions.ReducedMotion) return;
        // Where the shake stands decides where the character drops: it draws from the round's source.
        shakeTween = Transform.DoShakePosition(shakeDuration, new Vector3(shakeStrength, shakeStrength, 0), 10, 90, false, true, RoundRandom.Split())
            .SetLoops(-1, LoopType.Restart)
            .SetEase(Ease.Linear);
    }

    protected override void OnDisable()
    {
        shakeTween?.Kill();
        shakeTween = null;
        CancelInvoke(startShake);
    }
}
