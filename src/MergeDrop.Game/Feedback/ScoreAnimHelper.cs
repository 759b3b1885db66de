namespace MergeDrop.Game;

/// <summary>Count-ups of the numbers on screen: one integer tween per text, with a scale pop.</summary>
public sealed class ScoreAnimHelper : Singleton<ScoreAnimHelper>
{
    static readonly AnimationCurve defaultCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    readonly Dictionary<Text, Tween> animRoutines = new();

    public static void StartAnimation(Text text, int targetValue, float duration, AnimationCurve? curve)
    {
        var helper = Instance;
        if (helper == null) { text.SetValue(targetValue); return; }
        helper.Animate(text, targetValue, duration, curve ?? defaultCurve);
    }

    void Animate(Text text, int targetValue, float duration, AnimationCurve curve)
    {
        if (animRoutines.TryGetValue(text, out var running))
        {
            running.Kill();
            animRoutines.Remove(text);
        }
        int from = int.TryParse(text.ValueSpan, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;
        int shown = from;
        Tween? count = null;
        // Digits straight into the text: a string per counted value would be garbage every frame.
        count = Tweens.To(() => shown, x => { shown = x; text.SetValue(x); }, targetValue, duration)
            .SetEase(curve.ToEase())
            .OnKill(() => text.SetValue(targetValue))
            .OnComplete(() => { if (animRoutines.TryGetValue(text, out var t) && t == count) animRoutines.Remove(text); });
        Tweens.Kill(text.Transform, complete: true);
        text.Transform.LocalScale = new Vector3(1.6f);
        text.Transform.DoScale(1f, duration).SetEase(Ease.OutBack);
        animRoutines[text] = count;
    }
}
