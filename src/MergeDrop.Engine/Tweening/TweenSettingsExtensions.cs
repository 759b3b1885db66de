namespace MergeDrop.Engine;

/// <summary>Fluent settings of a tween; each returns the tween it was called on, typed as it was.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.customEase = null;
        return tween;
    }

    /// <summary>A custom curve over [0, 1]; it should map 0 to 0 and 1 to 1.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.customEase = curve;
        return tween;
    }

    /// <summary>Seconds before the first loop; inside a sequence it shifts the tween along the timeline.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (Locked(tween, nameof(SetDelay))) return tween;
        tween.delay = float.IsFinite(delay) ? MathF.Max(0f, delay) : 0f;
        return tween;
    }

    /// <summary><paramref name="loops"/> = -1 loops forever; 0 counts as 1.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (Locked(tween, nameof(SetLoops))) return tween;
        tween.loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>True: runs on unscaled time, so it keeps moving while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>What <see cref="Tweens.Kill"/> finds the tween by; a torn-down engine object kills it silently.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        tween.targetId = target is Object o ? o.InstanceId : 0;
        return tween;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (Locked(tween, nameof(SetRelative))) return tween;
        tween.relative = relative;
        return tween;
    }

    /// <summary>False keeps a completed tween alive (for Restart) until it is killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Runs at the first update after the delay (again after a restart).</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Runs when the tween is killed, also by its auto-kill; not when its target was torn down.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    static bool Locked(Tween tween, string setting)
    {
        if (!tween.StartupDone && tween.Owner == null) return false;
        Debug.LogWarning($"{setting} must come before a tween starts or joins a sequence; ignored.");
        return true;
    }
}
