namespace MergeDrop.Game.Tests.Sound;

/// <summary>Measurements the sound tests make on raw samples.</summary>
internal static class SignalProbe
{
    /// <summary>
    /// Fundamental by autocorrelation over [from, to): the shortest lag whose correlation comes
    /// within 15% of the best one, so a strong second harmonic cannot pass for the pitch.
    /// </summary>
    public static double Pitch(float[] s, int sampleRate, int from, int to, double minHz, double maxHz)
    {
        int minLag = (int)(sampleRate / maxHz);
        int maxLag = (int)(sampleRate / minHz);
        var r = new double[maxLag + 2];
        double best = 0;
        for (int lag = minLag; lag <= maxLag + 1; lag++)
        {
            double acc = 0;
            for (int i = from; i < to - lag; i++) acc += s[i] * (double)s[i + lag];
            r[lag] = acc / (to - from - lag);
            if (lag <= maxLag) best = Math.Max(best, r[lag]);
        }
        for (int lag = minLag + 1; lag <= maxLag; lag++)
            if (r[lag] >= 0.85 * best && r[lag] >= r[lag - 1] && r[lag] >= r[lag + 1])
                return sampleRate / (double)lag;
        return 0;
    }

    public static float Peak(float[] s)
    {
        float peak = 0;
        foreach (var v in s) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    /// <summary>Largest change between neighbouring frames of one channel over frames [from, to).</summary>
    public static float MaxStep(float[] s, int channels, int channel, int from, int to)
    {
        float max = 0;
        for (int f = from + 1; f < to; f++)
            max = Math.Max(max, Math.Abs(s[f * channels + channel] - s[(f - 1) * channels + channel]));
        return max;
    }
}
