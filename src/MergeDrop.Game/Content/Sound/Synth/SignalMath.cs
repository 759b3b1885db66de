namespace MergeDrop.Game.Content.Sound;

/// <summary>Whole-buffer helpers: fades, levels, limiting, mixing, pitch and decibel conversions.</summary>
internal static class SignalMath
{
    public const int SampleRate = 44100;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static double MidiToHz(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>Raised-cosine fade in and out; the first and last samples become exactly zero.</summary>
    public static void FadeEdges(float[] samples, int fadeIn, int fadeOut)
    {
        int n = samples.Length;
        if (n == 0) return;
        fadeIn = Math.Clamp(fadeIn, 1, n);
        fadeOut = Math.Clamp(fadeOut, 1, n);
        for (int i = 0; i < fadeIn; i++)
            samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        for (int i = 0; i < fadeOut; i++)
            samples[n - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
    }

    public static float Peak(float[] samples) => Peak(samples, samples.Length);

    /// <summary>Largest magnitude among the first <paramref name="count"/> samples.</summary>
    public static float Peak(float[] samples, int count)
    {
        float peak = 0f;
        count = Math.Min(count, samples.Length);
        for (int i = 0; i < count; i++)
        {
            float a = Math.Abs(samples[i]);
            if (a > peak) peak = a;
        }
        return peak;
    }

    public static float Rms(float[] samples, int start = 0, int count = -1)
    {
        if (count < 0) count = samples.Length - start;
        if (count <= 0) return 0f;
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += samples[i] * (double)samples[i];
        return (float)Math.Sqrt(sum / count);
    }

    public static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/> (silence stays silence).</summary>
    public static void NormalizePeak(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current > 1e-9f) Scale(samples, peak / current);
    }

    /// <summary>
    /// Leaves samples below <paramref name="knee"/> untouched and bends louder ones smoothly toward 1,
    /// so nothing can pass full scale and the curve has no corner to hear.
    /// </summary>
    public static void SoftLimit(float[] samples, float knee)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = SoftLimit(samples[i], knee);
    }

    /// <summary>One sample through the soft knee (knee between 0.05 and 0.99).</summary>
    public static float SoftLimit(float x, float knee)
    {
        float a = Math.Abs(x);
        if (a <= knee) return x;
        float room = 1f - knee;
        float bent = knee + room * MathF.Tanh((a - knee) / room);
        return x < 0 ? -bent : bent;
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>.</summary>
    public static void MixInto(float[] target, float[] source, int offset, float gain)
    {
        int end = Math.Min(target.Length, offset + source.Length);
        for (int i = Math.Max(0, offset); i < end; i++) target[i] += source[i - offset] * gain;
    }

    /// <summary>Runs an echo over a one-shot and adds it back at <paramref name="wet"/>.</summary>
    public static void AddEcho(float[] samples, float delaySeconds, float feedback, float wet, float dampingHz)
    {
        var delay = new FeedbackDelay(Samples(delaySeconds), feedback, dampingHz, SampleRate);
        for (int i = 0; i < samples.Length; i++) samples[i] += wet * delay.Tick(samples[i]);
    }

    /// <summary>Adds a short room to a one-shot.</summary>
    public static void AddRoom(float[] samples, float wet, float roomSize = 0.7f)
    {
        var room = new SmallReverb(SampleRate, roomSize, 0.4f);
        for (int i = 0; i < samples.Length; i++) samples[i] += wet * room.Tick(samples[i]);
    }

    /// <summary>Equal-power pan; -1 left, 0 centre, 1 right.</summary>
    public static void PanGains(float pan, out float left, out float right)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI * 0.25f;
        left = MathF.Cos(angle);
        right = MathF.Sin(angle);
    }
}
