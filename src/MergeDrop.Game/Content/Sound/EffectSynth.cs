namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// The game's one-shot effects. Pitches sit in F major like the music, so an effect over the
/// background never sounds out of tune. Each clip is built fresh on every call and set to a
/// loudness, not a peak: ears (and small speakers) judge the one, the mixer's headroom the other.
/// </summary>
internal static class EffectSynth
{
    const int Rate = SignalMath.SampleRate;

    /// <summary>Where every effect and voice sits on the small-speaker meter, before its own offset.</summary>
    public const float EffectLoudness = -19f;

    /// <summary>About -5 dBFS: no clip may take more, so several can sound at once.</summary>
    public const float PeakCeiling = 0.56f;

    // Highest partial a clip may carry: above it a tone folds back as an off-key whistle.
    const double PartialLimitHz = 16000;

    /// <summary>Soft UI tick: a tiny falling sine pop with a breath of noise on the attack.</summary>
    public static AudioClip Click()
    {
        var s = new float[SignalMath.Samples(0.07f)];
        double phase = 0;
        var tone = new OnePoleFilter(3500f, Rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            double hz = 880.0 + 900.0 * Math.Exp(-t / 0.006);
            phase += hz / Rate;
            float amp = (1f - MathF.Exp(-t / 0.0007f)) * MathF.Exp(-t / 0.014f);
            float breath = tone.LowPass(Oscillator.Noise(i, 11)) * MathF.Exp(-t / 0.002f) * 0.35f;
            s[i] = Oscillator.Sine(phase) * amp + breath;
        }
        return Finish("Click", s, 0.0008f, 0.01f, -2f);
    }

    /// <summary>Bubbly pop: a bubble whose pitch shoots up as it bursts, a smaller one right after, a short echo.</summary>
    public static AudioClip Merge()
    {
        var s = new float[SignalMath.Samples(0.34f)];
        AddBubble(s, 0f, 330.0, 2.3, 0.055f, 1f);
        AddBubble(s, 0.045f, 520.0, 2.0, 0.04f, 0.5f);
        AddBubble(s, 0.085f, 700.0, 1.8, 0.03f, 0.25f);
        SignalMath.AddEcho(s, 0.075f, 0.3f, 0.3f, 3000f);
        // The burst goes in after the echo: repeated, it would be a second pop.
        var soft = new OnePoleFilter(2200f, Rate);
        for (int i = 0; i < SignalMath.Samples(0.012f); i++)
        {
            float t = i / (float)Rate;
            s[i] += soft.LowPass(Oscillator.Noise(i, 23)) * MathF.Exp(-t / 0.003f) * 0.25f;
        }
        return Finish("Merge", s, 0.001f, 0.04f);
    }

    static void AddBubble(float[] s, float start, double baseHz, double rise, float decay, float gain)
    {
        int offset = SignalMath.Samples(start);
        double phase = 0;
        for (int i = offset; i < s.Length; i++)
        {
            float t = (i - offset) / (float)Rate;
            float amp = (1f - MathF.Exp(-t / 0.003f)) * MathF.Exp(-t / decay);
            if (amp < 1e-5f && t > 0.05f) break;
            double hz = baseHz * (1.0 + rise * (1.0 - Math.Exp(-t / 0.045))) * (1.0 + 0.04 * Math.Sin(2 * Math.PI * 34 * t));
            phase += hz / Rate;
            s[i] += gain * amp * (Oscillator.Sine(phase) + 0.15f * Oscillator.Sine(2 * phase));
        }
    }

    /// <summary>Brighter two-note chime, C6 then F6, with a little room.</summary>
    public static AudioClip MergeCombo()
    {
        var s = new float[SignalMath.Samples(0.55f)];
        AddBell(s, 0f, SignalMath.MidiToHz(84), 0.16f, 0.75f);
        AddBell(s, 0.085f, SignalMath.MidiToHz(89), 0.26f, 1f);
        SignalMath.AddRoom(s, 0.35f, 0.6f);
        return Finish("MergeCombo", s, 0.001f, 0.06f);
    }

    static readonly float[] bellRatios = { 1f, 2f, 3f, 4.2f, 5.4f };
    static readonly float[] bellLevels = { 1f, 0.45f, 0.2f, 0.12f, 0.06f };
    static readonly float[] bellDecays = { 1f, 0.5f, 0.3f, 0.16f, 0.1f };

    static void AddBell(float[] s, float start, double hz, float decay, float gain)
    {
        int offset = SignalMath.Samples(start);
        for (int i = offset; i < s.Length; i++)
        {
            float t = (i - offset) / (float)Rate;
            float attack = 1f - MathF.Exp(-t / 0.0012f);
            double phase = hz * t;
            float v = 0f;
            for (int p = 0; p < bellRatios.Length; p++)
                v += bellLevels[p] * MathF.Exp(-t / (decay * bellDecays[p])) * Oscillator.Sine(phase * bellRatios[p]);
            s[i] += gain * attack * v;
        }
    }

    /// <summary>Soft release whoosh (noise through a sweeping low-pass) over a low "pup".</summary>
    public static AudioClip Drop()
    {
        var s = new float[SignalMath.Samples(0.24f)];
        var sweep = new OnePoleFilter(300f, Rate);
        var second = new OnePoleFilter(300f, Rate);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float cutoff = 350f + 2600f * MathF.Exp(-MathF.Pow((t - 0.05f) / 0.035f, 2f));
            sweep.SetCutoff(cutoff, Rate);
            second.SetCutoff(cutoff, Rate);
            float whooshEnv = MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(t / 0.16f, 0f, 1f)), 2f);
            float whoosh = second.LowPass(sweep.LowPass(Oscillator.Noise(i, 37))) * whooshEnv * 3.2f;
            // Small speakers lose everything under ~120 Hz: the thud stays above that and carries a second harmonic.
            double hz = 100.0 + 130.0 * Math.Exp(-t / 0.03);
            phase += hz / Rate;
            float thudEnv = (1f - MathF.Exp(-t / 0.004f)) * MathF.Exp(-t / 0.07f);
            s[i] = whoosh + (Oscillator.Sine(phase) + 0.3f * Oscillator.Sine(2 * phase)) * thudEnv;
        }
        return Finish("Drop", s, 0.002f, 0.04f, -1f);
    }

    /// <summary>Coin sparkle: a quick rising F-major arpeggio of dings with a few high glints.</summary>
    public static AudioClip GemDouble()
    {
        var s = new float[SignalMath.Samples(0.58f)];
        int[] notes = { 89, 93, 96, 101 };
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            AddDing(s, 0.055f * n, SignalMath.MidiToHz(notes[n]), last ? 0.2f : 0.09f, last ? 1f : 0.7f);
        }
        var rng = new SynthRandom(0x6E3);
        for (int g = 0; g < 7; g++)
        {
            float at = 0.04f + rng.NextFloat() * 0.32f;
            double hz = 4200 + rng.NextFloat() * 3000;
            AddGlint(s, at, hz, 0.1f + rng.NextFloat() * 0.08f);
        }
        SignalMath.AddRoom(s, 0.3f, 0.6f);
        return Finish("GemDouble", s, 0.001f, 0.06f, -1f);
    }

    static void AddDing(float[] s, float start, double hz, float decay, float gain)
    {
        int offset = SignalMath.Samples(start);
        for (int i = offset; i < s.Length; i++)
        {
            float t = (i - offset) / (float)Rate;
            float attack = 1f - MathF.Exp(-t / 0.0008f);
            double phase = hz * t;
            float body = Oscillator.Sine(phase) + 0.28f * Oscillator.Sine(2 * phase) * MathF.Exp(-t / (decay * 0.4f));
            // The metallic edge is written out partial by partial, each only while it stays under the limit.
            float edge = 0.12f * (Oscillator.Sine(3 * phase) + (9 * hz < PartialLimitHz ? 0.3f * Oscillator.Sine(9 * phase) : 0f))
                         * MathF.Exp(-t / (decay * 0.2f));
            s[i] += gain * attack * MathF.Exp(-t / decay) * (body + edge);
        }
    }

    static void AddGlint(float[] s, float start, double hz, float gain)
    {
        int offset = SignalMath.Samples(start);
        int end = Math.Min(s.Length, offset + SignalMath.Samples(0.06f));
        for (int i = offset; i < end; i++)
        {
            float t = (i - offset) / (float)Rate;
            float env = (1f - MathF.Exp(-t / 0.0015f)) * MathF.Exp(-t / 0.012f);
            s[i] += gain * env * Oscillator.Sine(hz * t);
        }
    }

    /// <summary>
    /// Fades both ends to zero and sets the clip <paramref name="offset"/> LU from <see cref="EffectLoudness"/>
    /// (lower if that would take its peak past <see cref="PeakCeiling"/>), then wraps the samples.
    /// </summary>
    internal static AudioClip Finish(string name, float[] s, float fadeIn, float fadeOut, float offset = 0f)
    {
        // Filtered noise leaves a little offset; a speaker only wastes excursion on it.
        var dcBlock = new OnePoleFilter(25f, Rate);
        for (int i = 0; i < s.Length; i++) s[i] = dcBlock.HighPass(s[i]);
        SignalMath.FadeEdges(s, SignalMath.Samples(fadeIn), SignalMath.Samples(fadeOut));
        var clip = new AudioClip(name, s, SignalMath.SampleRate, 1);
        float peak = SignalMath.Peak(s);
        if (peak < 1e-9f) return clip;
        float gain = SignalMath.DbToGain(EffectLoudness + offset - LoudnessMeter.Effect(clip));
        SignalMath.Scale(s, Math.Min(gain, PeakCeiling / peak));
        return clip;
    }
}
