namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// Loudness as a player on a small speaker hears it: the K-weighting of broadcast meters (a
/// high-frequency shelf and a low cut) followed by a 200 Hz high-pass, since a phone or laptop
/// speaker gives nothing back below that. An effect is as loud as its loudest 100 ms; music, made of
/// many moments, by the gated mean of 400 ms blocks. Both in LUFS, comparable with each other.
/// </summary>
internal static class LoudnessMeter
{
    const int Rate = SignalMath.SampleRate;
    const float SpeakerCutHz = 200f;
    const float EffectWindowSeconds = 0.1f;
    const float BlockSeconds = 0.4f;

    /// <summary>Loudness of a one-shot: its loudest 100 ms window; -70 for silence.</summary>
    public static float Effect(AudioClip clip)
    {
        var power = WeightedPower(clip);
        int window = SignalMath.Samples(EffectWindowSeconds);
        int hop = window / 10;
        // A clip shorter than the window counts the rest of it as silence, as an ear would.
        double loudest = 0;
        for (int start = 0; start == 0 || start + window <= power.Length; start += hop)
            loudest = Math.Max(loudest, Mean(power, start, window));
        return ToLufs(loudest);
    }

    /// <summary>Loudness of a long piece: 400 ms blocks (75% overlap) gated at -70 LUFS and 10 LU under their mean.</summary>
    public static float Music(AudioClip clip)
    {
        var power = WeightedPower(clip);
        int block = SignalMath.Samples(BlockSeconds);
        int hop = block / 4;
        var blocks = new List<double>();
        for (int start = 0; start + block <= power.Length; start += hop) blocks.Add(Mean(power, start, block));
        if (blocks.Count == 0) return Effect(clip);
        double absolute = FromLufs(-70f);
        double gated = GatedMean(blocks, absolute);
        return ToLufs(GatedMean(blocks, Math.Max(absolute, gated * 0.1)));
    }

    /// <summary>Peak sample in dBFS; -120 for silence.</summary>
    public static float PeakDb(AudioClip clip)
    {
        float peak = SignalMath.Peak(clip.Samples);
        return peak > 1e-6f ? 20f * MathF.Log10(peak) : -120f;
    }

    static double GatedMean(List<double> blocks, double gate)
    {
        double sum = 0;
        int n = 0;
        foreach (var b in blocks)
            if (b > gate) { sum += b; n++; }
        return n == 0 ? 0 : sum / n;
    }

    static double Mean(double[] power, int start, int count)
    {
        double sum = 0;
        int end = Math.Min(power.Length, start + count);
        for (int i = start; i < end; i++) sum += power[i];
        return sum / count;
    }

    static float ToLufs(double meanSquare) => meanSquare > 1e-12 ? (float)(-0.691 + 10 * Math.Log10(meanSquare)) : -70f;

    static double FromLufs(float lufs) => Math.Pow(10, (lufs + 0.691) / 10);

    /// <summary>Per frame, the weighted power summed over the channels.</summary>
    static double[] WeightedPower(AudioClip clip)
    {
        int channels = clip.Channels;
        int frames = clip.Samples.Length / channels;
        var power = new double[frames];
        for (int c = 0; c < channels; c++)
        {
            var shelf = Biquad.KShelf(clip.SampleRate);
            var lowCut = Biquad.KHighPass(clip.SampleRate);
            var speaker = Biquad.HighPass(SpeakerCutHz, 0.7071, clip.SampleRate);
            for (int f = 0; f < frames; f++)
            {
                double y = speaker.Tick(lowCut.Tick(shelf.Tick(clip.Samples[f * channels + c])));
                power[f] += y * y;
            }
        }
        return power;
    }

    struct Biquad
    {
        double b0, b1, b2, a1, a2, z1, z2;

        public double Tick(double x)
        {
            double y = b0 * x + z1;
            z1 = b1 * x - a1 * y + z2;
            z2 = b2 * x - a2 * y;
            return y;
        }

        /// <summary>The meter's +4 dB shelf above about 1.7 kHz (head and ear), designed for any rate.</summary>
        public static Biquad KShelf(int rate)
        {
            const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * f0 / rate);
            double vh = Math.Pow(10, gainDb / 20), vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            return new Biquad
            {
                b0 = (vh + vb * k / q + k * k) / a0, b1 = 2 * (k * k - vh) / a0, b2 = (vh - vb * k / q + k * k) / a0,
                a1 = 2 * (k * k - 1) / a0, a2 = (1 - k / q + k * k) / a0,
            };
        }

        /// <summary>The meter's gentle low cut at about 38 Hz.</summary>
        public static Biquad KHighPass(int rate)
        {
            const double f0 = 38.13547087602444, q = 0.5003270373238773;
            double k = Math.Tan(Math.PI * f0 / rate);
            double a0 = 1 + k / q + k * k;
            return new Biquad { b0 = 1, b1 = -2, b2 = 1, a1 = 2 * (k * k - 1) / a0, a2 = (1 - k / q + k * k) / a0 };
        }

        public static Biquad HighPass(double hz, double q, int rate)
        {
            double w = 2 * Math.PI * hz / rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
            double a0 = 1 + alpha;
            return new Biquad
            {
                b0 = (1 + cos) / 2 / a0, b1 = -(1 + cos) / a0, b2 = (1 + cos) / 2 / a0,
                a1 = -2 * cos / a0, a2 = (1 - alpha) / a0,
            };
        }
    }
}
