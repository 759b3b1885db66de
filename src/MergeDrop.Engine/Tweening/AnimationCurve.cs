/*
 * Turns keys into a value over time: the factories make two-key curves, and Evaluate holds the end
 * values outside the keys and blends neighbouring keys between them, which relies on ascending key
 * times.
 */
namespace MergeDrop.Engine;

/// <summary>A key of a curve: time, value and the slopes on either side.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A curve through keys, evaluated with cubic Hermite segments.</summary>
public sealed class AnimationCurve
{
    public AnimationCurve(params Keyframe[] keys) => Keys = keys;

    public Keyframe[] Keys { get; }

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        // Both tangents equal this slope, which makes the cubic a straight line; from (0, 1) to
        // (2, 5) it is 2.
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public float Evaluate(float time)
    {
        if (Keys.Length == 0) return 0;
        if (time <= Keys[0].Time) return Keys[0].Value;
        var last = Keys[^1];
        if (time >= last.Time) return last.Value;
        for (int i = 0; i < Keys.Length - 1; i++)
        {
            var a = Keys[i];
            var b = Keys[i + 1];
            if (time > b.Time) continue;
            float dt = b.Time - a.Time;
            if (dt <= 0) return b.Value;
            float t = (time - a.Time) / dt;
            float t2 = t * t, t3 = t2 * t;
            // Slopes are per unit of time, so dt scales them to the segment; at t = 0.5 each value
            // weighs 0.5 and the tangents 0.125 and -0.125.
            return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * dt * a.OutTangent
                 + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * dt * b.InTangent;
        }
        return last.Value;
    }
}
