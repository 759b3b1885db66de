namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// The layer that makes bigger merges and longer chains sound bigger, played over the merge sound
/// and the new character's voice. Each further merge of one drop starts it a chord tone higher (F A C
/// up two octaves); a bigger character makes it fuller: more bell notes, a low octave under them,
/// a longer ring, a little louder.
/// </summary>
internal static class RiseSynth
{
    public const int Tiers = 4;
    public const int Steps = 6;

    const int Rate = SignalMath.SampleRate;

    // F5 A5 C6 F6 A6 C7: where each step's arpeggio starts.
    static readonly int[] roots = { 77, 81, 84, 89, 93, 96 };

    // Semitones above the root of the notes after it: a major triad climbing on.
    static readonly int[] climb = { 0, 4, 7, 12 };

    public static string IdOf(int tier, int step) => $"Rise{tier}-{step}";

    /// <summary>The tier of the level a merge made: 1-3 small, 4-6, 7-8, 9 and up.</summary>
    public static int TierOf(int level) => level <= 3 ? 0 : level <= 6 ? 1 : level <= 8 ? 2 : 3;

    public static AudioClip Build(int tier, int step)
    {
        tier = Math.Clamp(tier, 0, Tiers - 1);
        step = Math.Clamp(step, 0, Steps - 1);
        float length = 0.3f + 0.08f * tier;
        var s = new float[SignalMath.Samples(length)];
        int notes = 1 + tier;
        float ring = 0.09f + 0.03f * tier;
        for (int n = 0; n < notes; n++)
        {
            double hz = SignalMath.MidiToHz(roots[step] + climb[n]);
            bool last = n == notes - 1;
            AddChime(s, 0.045f * n, hz, last ? ring * 1.6f : ring, last ? 1f : 0.75f);
        }
        if (tier >= 2) AddBody(s, SignalMath.MidiToHz(roots[step] - 12), 0.08f + 0.04f * tier, 0.5f);
        SignalMath.AddRoom(s, 0.2f + 0.06f * tier, 0.55f);
        // Quiet beside the merge for a small first merge, about as loud as it for a big one late in a chain.
        float offset = -6f + 1.5f * tier + 0.6f * step;
        return EffectSynth.Finish(IdOf(tier, step), s, 0.001f, 0.05f, offset);
    }

    /// <summary>A soft struck bell: a few partials, the high ones dying first (decays kept as running products).</summary>
    static void AddChime(float[] s, float start, double hz, float decay, float gain)
    {
        int offset = SignalMath.Samples(start);
        float k1 = MathF.Exp(-1f / (decay * Rate)), k2 = k1 * k1, k3 = k2 * k2;
        float kAttack = MathF.Exp(-1f / (0.001f * Rate));
        float e1 = 1f, e2 = 1f, e3 = 1f, rest = 1f;
        double increment = hz / Rate;
        for (int i = offset; i < s.Length; i++)
        {
            double phase = increment * (i - offset);
            float v = Oscillator.Sine(phase) * e1 + 0.35f * Oscillator.Sine(2 * phase) * e2 + 0.12f * Oscillator.Sine(3 * phase) * e3;
            s[i] += gain * (1f - rest) * v;
            e1 *= k1; e2 *= k2; e3 *= k3; rest *= kAttack;
            if (e1 < 1e-5f) break;
        }
    }

    /// <summary>A round low octave that gives a big merge its weight.</summary>
    static void AddBody(float[] s, double hz, float decay, float gain)
    {
        float k = MathF.Exp(-1f / (decay * Rate)), kAttack = MathF.Exp(-1f / (0.004f * Rate));
        float env = 1f, rest = 1f;
        double increment = hz / Rate;
        for (int i = 0; i < s.Length; i++)
        {
            double phase = increment * i;
            s[i] += gain * (1f - rest) * env * (Oscillator.Sine(phase) + 0.25f * Oscillator.Sine(2 * phase));
            env *= k; rest *= kAttack;
        }
    }
}
