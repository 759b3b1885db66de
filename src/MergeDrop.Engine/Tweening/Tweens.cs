using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>
/// Entry points of the tween library: generic tweens over a getter and a setter, sequences, and
/// control of the running tweens by target. Only top-level tweens are found by target; a tween
/// inside a sequence goes with its sequence.
/// </summary>
public static class Tweens
{
    static TweenRunner Runner => EngineHost.Require().Tweens;

    public static Sequence Sequence() => new();

    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new FloatTween(getter, setter, endValue, duration);

    /// <summary>Tweens through floats and sets the rounded value.</summary>
    public static Tweener To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new IntTween(getter, setter, endValue, duration);

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new Vector2Tween(getter, setter, endValue, duration);

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new Vector3Tween(getter, setter, endValue, duration);

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ColorTween(getter, setter, endValue, duration);

    /// <summary>Shakes a value around where it is at the first update; it ends exactly there.</summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        ShakeTween.Shake(getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Kicks a value towards <paramref name="punch"/> and springs it back to where it was.</summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f, bool snapping = false) =>
        ShakeTween.Punch(getter, setter, duration, punch, vibrato, elasticity, snapping);

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        target == null ? 0 : Runner.Kill(target, false, complete);

    public static int KillAll(bool complete = false) => Runner.Kill(null, true, complete);

    /// <summary>Whether <paramref name="target"/> has a live tween (a playing one, if asked).</summary>
    public static bool IsTweening(object target, bool alsoCheckIfPlaying = false) =>
        target != null && Runner.IsTweening(target, alsoCheckIfPlaying);

    public static int Complete(object target, bool withCallbacks = false) =>
        target == null ? 0 : Runner.ForTarget(target, withCallbacks ? CompleteWithCallbacks : CompleteQuietly);

    public static int Pause(object target) => target == null ? 0 : Runner.ForTarget(target, PauseOne);

    public static int Play(object target) => target == null ? 0 : Runner.ForTarget(target, PlayOne);

    /// <summary>Live top-level tweens of the current host.</summary>
    public static int ActiveCount => Runner.Count;

    static readonly Action<Tween> CompleteWithCallbacks = t => t.Complete(true);
    static readonly Action<Tween> CompleteQuietly = t => t.Complete();
    static readonly Action<Tween> PauseOne = t => t.Pause();
    static readonly Action<Tween> PlayOne = t => t.Play();
}
