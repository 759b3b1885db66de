namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// Attack-decay-sustain-release in seconds. Every segment starts where the previous one stands and
/// the release lands exactly on zero, so a note never clicks on or off.
/// </summary>
internal readonly struct Envelope
{
    public readonly float Attack;
    public readonly float Decay;
    public readonly float Sustain;
    public readonly float Release;

    public Envelope(float attack, float decay, float sustain, float release)
    {
        Attack = Math.Max(attack, 1e-4f);
        Decay = Math.Max(decay, 1e-4f);
        Sustain = Math.Clamp(sustain, 0f, 1f);
        Release = Math.Max(release, 1e-4f);
    }

    /// <summary>Seconds from note-on until silence for a note held <paramref name="gate"/> seconds.</summary>
    public float Duration(float gate) => gate + Release;

    /// <summary>Level at <paramref name="t"/> seconds after note-on, the note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t <= 0f) return 0f;
        if (t < gate) return Held(t);
        float r = (t - gate) / Release;
        if (r >= 1f) return 0f;
        float fall = 1f - r;
        return Held(gate) * fall * fall;
    }

    float Held(float t)
    {
        if (t < Attack)
        {
            float x = t / Attack;
            return x * (2f - x);
        }
        float y = (t - Attack) / Decay;
        if (y >= 1f) return Sustain;
        float rest = 1f - y;
        return Sustain + (1f - Sustain) * rest * rest;
    }
}
