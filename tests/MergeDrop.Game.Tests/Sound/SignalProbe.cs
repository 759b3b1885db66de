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

    /// <summary>Share of the energy of <paramref name="s"/> (mono) between <paramref name="lowHz"/> and <paramref name="highHz"/>, from one zero-padded FFT.</summary>
    public static double BandShare(float[] s, int sampleRate, double lowHz, double highHz)
    {
        int n = 1;
        while (n < s.Length) n <<= 1;
        var re = new double[n];
        var im = new double[n];
        for (int i = 0; i < s.Length; i++) re[i] = s[i];
        Fft(re, im);
        double band = 0, total = 0;
        for (int k = 1; k < n / 2; k++)
        {
            double e = re[k] * re[k] + im[k] * im[k];
            double hz = k * (double)sampleRate / n;
            total += e;
            if (hz >= lowHz && hz < highHz) band += e;
        }
        return total > 0 ? band / total : 0;
    }

    static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = i + k + len / 2;
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                }
        }
    }
}
