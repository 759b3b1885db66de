namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// Waveforms as functions of phase in cycles (1.0 = one period), so a voice can be evaluated at any
/// sample index without carrying state. That is what lets long pieces render in parallel chunks.
/// </summary>
internal static class Oscillator
{
    const int TableSize = 4096;
    static readonly float[] sineTable = BuildSineTable();

    static float[] BuildSineTable()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        return t;
    }

    /// <summary>Table sine with linear interpolation (error below 1e-6, far under 16-bit resolution).</summary>
    public static float Sine(double phase)
    {
        double x = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)x;
        float frac = (float)(x - i);
        float a = sineTable[i];
        return a + (sineTable[i + 1] - a) * frac;
    }

    public static float Cosine(double phase) => Sine(phase + 0.25);

    /// <summary>Triangle in phase with <see cref="Sine"/>: 0 at phase 0, peak at a quarter.</summary>
    public static float Triangle(double phase)
    {
        double f = phase + 0.25;
        f -= Math.Floor(f);
        return (float)(1.0 - 4.0 * Math.Abs(f - 0.5));
    }

    /// <summary>Square with rounded edges: a saturated sine. Hardness 1 is nearly a sine, 6 nearly square.</summary>
    public static float SoftSquare(double phase, float hardness)
    {
        float s = Sine(phase);
        return MathF.Tanh(hardness * s) / MathF.Tanh(hardness);
    }

    /// <summary>Band-limited square (PolyBLEP); <paramref name="increment"/> is frequency / sample rate.</summary>
    public static float Square(double phase, double increment)
    {
        double p = phase - Math.Floor(phase);
        double v = p < 0.5 ? 1.0 : -1.0;
        double q = p + 0.5;
        q -= Math.Floor(q);
        v += Blep(p, increment) - Blep(q, increment);
        return (float)v;
    }

    /// <summary>Band-limited rising saw (PolyBLEP).</summary>
    public static float Saw(double phase, double increment)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2.0 * p - 1.0 - Blep(p, increment));
    }

    static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }

    /// <summary>White noise in [-1, 1) addressed by sample index: same index, same value.</summary>
    public static float Noise(long index, uint seed)
    {
        ulong z = (ulong)index * 0x9E3779B97F4A7C15UL + seed * 0xD1B54A32D192ED03UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) * (2f / (1 << 24)) - 1f;
    }
}
