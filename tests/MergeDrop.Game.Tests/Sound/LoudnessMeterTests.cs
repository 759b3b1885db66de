/*
 * Calibrates LoudnessMeter with sine tones of known level, so that the loudness tests on real
 * clips can rely on its readings.
 */
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Sound;

public class LoudnessMeterTests
{
    /// <summary>
    /// Writes the same wave into each channel, interleaved, so two channels carry twice the power
    /// of one.
    /// </summary>
    static AudioClip Sine(double hz, float amplitude, float seconds, int channels = 1)
    {
        int frames = (int)(seconds * 44100);
        var s = new float[frames * channels];
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < channels; c++) s[f * channels + c] = amplitude * (float)Math.Sin(2 * Math.PI * hz * f / 44100);
        return new AudioClip("sine", s, 44100, channels);
    }

    [Theory]
    [InlineData(997, 1f, 1, -3.0, 0.3)]   // the broadcast meters' reference point
    [InlineData(997, 0.1f, 1, -23.0, 0.3)]
    [InlineData(997, 0.1f, 2, -20.0, 0.3)] // two channels add their power
    [InlineData(4000, 0.1f, 1, -19.5, 0.8)] // the shelf lifts the presence band
    [InlineData(100, 0.1f, 1, -37.0, 1.0)]  // a small speaker gives little back under 200 Hz
    public void A_steady_tone_reads_the_loudness_of_its_weighting(double hz, float amplitude, int channels, double lufs, double within)
    {
        // A tenth of the amplitude is 20 dB less, from -3 to -23, and a second channel adds 3 dB,
        // giving -20. On a steady tone both ways of measuring must agree.
        var clip = Sine(hz, amplitude, 1f, channels);
        Assert.InRange(LoudnessMeter.Effect(clip), lufs - within, lufs + within);
        Assert.InRange(LoudnessMeter.Music(clip), lufs - within, lufs + within);
    }

    [Fact]
    public void A_clip_shorter_than_the_window_counts_the_rest_as_silence()
    {
        float full = LoudnessMeter.Effect(Sine(997, 0.5f, 0.2f));
        float half = LoudnessMeter.Effect(Sine(997, 0.5f, 0.05f));
        // Half the power is 3 dB less, so the 0.05 s tone must count as filling half of the
        // window, which the 0.2 s tone fills.
        Assert.InRange(full - half, 2.5, 3.5);
    }
}
