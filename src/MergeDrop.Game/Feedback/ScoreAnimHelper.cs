namespace MergeDrop.Game;

/// <summary>
/// Count-ups of the numbers on screen, with a scale pop. Driven here rather than by tweens, with one
/// entry per text kept for its next count, so a score change on a merge frame makes nothing.
/// </summary>
public sealed class ScoreAnimHelper : Singleton<ScoreAnimHelper>
{
    const float PopScale = 1.6f;

    sealed class CountUp
    {
        public Text Text = null!;
        public int From;
        public int Target;
        public float Duration;
        public float Elapsed;
        public Ease Ease;
        public bool Running;
    }

    readonly Dictionary<Text, CountUp> countUps = new();
    readonly List<CountUp> running = new();

    public static void StartAnimation(Text text, int targetValue, float duration, AnimationCurve? curve)
    {
        var helper = Instance;
        if (helper == null) { text.SetValue(targetValue); return; }
        helper.Animate(text, targetValue, duration, curve.ToEase());
    }

    void Animate(Text text, int targetValue, float duration, Ease ease)
    {
        if (!countUps.TryGetValue(text, out var count))
        {
            count = new CountUp { Text = text };
            countUps.Add(text, count);
        }
        // A count cut short shows its end at once and the new one starts from there.
        if (count.Running) text.SetValue(count.Target);
        count.From = int.TryParse(text.ValueSpan, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;
        count.Target = targetValue;
        count.Duration = duration;
        count.Elapsed = 0;
        count.Ease = ease;
        Tweens.Kill(text.Transform, complete: true);
        text.Transform.LocalScale = new Vector3(PopScale);
        if (count.Running) return;
        count.Running = true;
        running.Add(count);
    }

    // After the frame's tweens, where the count-up tweens used to run.
    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var count = running[i];
            var text = count.Text;
            if (!text.IsAlive())
            {
                running.RemoveAt(i);
                countUps.Remove(text);
                continue;
            }
            count.Elapsed += dt;
            float progress = count.Duration > 0 ? Math.Min(1f, count.Elapsed / count.Duration) : 1f;
            float eased = EaseFunctions.Evaluate(count.Ease, progress);
            text.SetValue(count.From + (int)MathF.Round((count.Target - count.From) * eased, MidpointRounding.AwayFromZero));
            text.Transform.LocalScale = new Vector3(PopScale + (1f - PopScale) * EaseFunctions.Evaluate(Ease.OutBack, progress));
            if (progress < 1f) continue;
            count.Running = false;
            running.RemoveAt(i);
        }
    }
}
