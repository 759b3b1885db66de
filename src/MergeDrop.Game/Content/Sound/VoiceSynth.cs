namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// The characters' "boop" voices: a harmonic source shaped by vowel formants, lips opening at
/// the start and closing at the end. Bigger characters sing lower, longer, rounder and with
/// wider vibrato; the pitches walk down an F6 chord (F A C D) so they agree with the music.
/// </summary>
internal static class VoiceSynth
{
    public const int LevelCount = 11;
    const int Rate = SignalMath.SampleRate;

    // A5 down to D3, never less than a whole tone apart.
    static readonly int[] notes = { 81, 77, 74, 72, 69, 65, 62, 60, 57, 53, 50 };

    // First three formants (Hz) of the vowel each level sings: bright "ee" for the smallest, round "oo" for the biggest.
    static readonly float[,] vowels =
    {
        { 300, 2250, 3000 }, // ee
        { 400, 1900, 2600 }, // ih
        { 520, 1750, 2550 }, // eh
        { 700, 1200, 2600 }, // ah
        { 620, 1150, 2500 }, // uh
        { 470, 880, 2500 },  // oh
        { 580, 850, 2450 },  // aw
        { 330, 800, 2400 },  // oo
        { 450, 820, 2400 },  // oh
        { 600, 1050, 2350 }, // uh
        { 320, 760, 2300 },  // oo
    };

    static readonly float[] formantGains = { 1f, 0.55f, 0.18f };
    static readonly float[] formantWidths = { 90f, 130f, 220f };

    public static string IdOf(int level) => "Level" + level;

    public static double PitchOf(int level) => SignalMath.MidiToHz(notes[Math.Clamp(level, 0, LevelCount - 1)]);

    public static AudioClip Build(int level)
    {
        level = Math.Clamp(level, 0, LevelCount - 1);
        double f0 = PitchOf(level);
        float size = level / (float)(LevelCount - 1);
        float duration = 0.16f + 0.024f * level;
        int n = SignalMath.Samples(duration);
        var s = new float[n];

        // A larger body has a longer tract: all formants slide down a little.
        float tract = 1.08f - 0.16f * size;
        float vibratoDepth = 0.004f + 0.012f * size;
        float vibratoHz = 6.5f - 1.5f * size;
        bool doubleBounce = level % 3 == 2;
        int harmonics = Math.Clamp((int)(5500.0 / f0), 4, 28);
        double phase = 0;

        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float x = t / duration;
            double hz = f0 * Contour(x) * (1.0 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t) * Math.Min(1f, x * 3f));
            phase += hz / Rate;

            // Lips: open over the first 25 ms ("b"), close during the last fifth ("p").
            float open = Math.Min(1f, t / 0.025f) * Math.Min(1f, (1f - x) / 0.2f);
            float v = 0.9f * Oscillator.Sine(phase);
            for (int k = 2; k <= harmonics; k++)
            {
                double h = hz * k;
                float a = 0f;
                for (int f = 0; f < 3; f++)
                {
                    float d = (float)((h - vowels[level, f] * tract) / formantWidths[f]);
                    a += formantGains[f] / (1f + d * d);
                }
                float closed = MathF.Pow(open, 0.5f + 0.35f * k);
                v += a * closed * (1.6f / k) * Oscillator.Sine(phase * k);
            }

            // Accent on the "b", then the voice relaxes: a boop, not an organ note.
            float amp = Math.Min(1f, t / 0.008f) * (0.5f + 0.5f * MathF.Exp(-x / 0.35f));
            float tail = Math.Clamp((1f - x) / 0.35f, 0f, 1f);
            amp *= tail * (2f - tail);
            if (doubleBounce) amp *= 1f - 0.55f * Bump(x, 0.42f, 0.08f);
            s[i] = v * amp;
        }
        return EffectSynth.Finish(IdOf(level), s, 0.002f, 0.01f);
    }

    /// <summary>Relative pitch over the note: scoop up to a small overshoot, then settle slightly under.</summary>
    static double Contour(float x)
    {
        if (x < 0.25f)
        {
            float u = x / 0.25f;
            return 0.9 + 0.14 * (u * u * (3f - 2f * u));
        }
        float w = (x - 0.25f) / 0.75f;
        return 1.04 - 0.06 * (w * w * (3f - 2f * w));
    }

    static float Bump(float x, float centre, float width)
    {
        float d = (x - centre) / width;
        return MathF.Exp(-d * d);
    }
}
