using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>
/// Shakes and punches: a path of offsets around the value captured at the first update, walked
/// segment by segment (the ease applies within each segment). The last offset is zero, so the value
/// ends exactly where it began.
/// </summary>
internal sealed class ShakeTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 strength;
    readonly int vibrato;
    readonly float randomness;
    readonly bool snapping;
    readonly bool fadeOut;
    readonly bool punch;
    readonly float elasticity;
    readonly System.Random? random;
    Vector3 startValue;
    Vector3[] offsets = Array.Empty<Vector3>();

    ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato,
        float randomness, bool snapping, bool fadeOut, bool punch, float elasticity, System.Random? random = null) : base(duration)
    {
        this.random = random;
        this.getter = getter;
        this.setter = setter;
        this.strength = strength;
        this.vibrato = Math.Max(vibrato, 1);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.snapping = snapping;
        this.fadeOut = fadeOut;
        this.punch = punch;
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public static ShakeTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato, float randomness, bool snapping, bool fadeOut, System.Random? random = null) =>
        new(getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut, false, 0f, random);

    public static ShakeTween Punch(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 punch,
        int vibrato, float elasticity, bool snapping) =>
        new(getter, setter, duration, punch, vibrato, 0f, snapping, true, true, elasticity);

    private protected override void Startup()
    {
        startValue = getter();
        int count = Math.Max(2, (int)(vibrato * duration));
        offsets = new Vector3[count + 1];
        if (punch) BuildPunch(count); else BuildShake(count);
    }

    void BuildShake(int count)
    {
        float angle = Draw(0f, 360f);
        for (int i = 1; i < count; i++)
        {
            // Each kick heads roughly back the way the last one came from.
            if (i > 1) angle = angle - 180f + Draw(-randomness, randomness);
            float fade = fadeOut ? (count - i) / (float)count : 1f;
            float rad = angle * MathF.PI / 180f;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            offsets[i] = new Vector3(c * strength.X, s * strength.Y, c * strength.Z) * fade;
        }
    }

    // Its own source when it was given one (a shake that must repeat exactly), else the host's.
    float Draw(float min, float max) =>
        random == null ? Random.Range(min, max) : min + Random.Unit(random) * (max - min);

    void BuildPunch(int count)
    {
        for (int i = 1; i < count; i++)
        {
            float decay = 1f - (i - 1) / (float)(count - 1);
            offsets[i] = (i % 2 == 1 ? strength : -strength * elasticity) * decay;
        }
    }

    private protected override void Render(float local, int loop, bool callbacks)
    {
        float frac = duration > 0f ? local / duration : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) frac = 1f - frac;
        int segments = offsets.Length - 1;
        float scaled = Math.Clamp(frac, 0f, 1f) * segments;
        int segment = Math.Min((int)scaled, segments - 1);
        float e = EaseAt(scaled - segment);
        var offset = Vector3.Lerp(offsets[segment], offsets[segment + 1], e);
        var value = startValue + offset;
        // At rest the value is the start itself, snapped or not.
        if (snapping && offset != Vector3.Zero) value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        setter(value);
    }
}
