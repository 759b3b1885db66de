/*
 * Smooths a signal one sample at a time; both outputs advance the same stored state, so an
 * instance serves one stream and takes one call per sample.
 */
namespace MergeDrop.Game.Content.Sound;

/// <summary>One-pole low-pass (6 dB/octave); the high-pass is the input minus the low-pass.</summary>
internal struct OnePoleFilter
{
    float coefficient;
    float state;

    public OnePoleFilter(float cutoffHz, int sampleRate)
    {
        coefficient = 0f;
        state = 0f;
        SetCutoff(cutoffHz, sampleRate);
    }

    public void SetCutoff(float cutoffHz, int sampleRate)
    {
        // At 44100 Hz, a request for 30000 becomes 21609.
        float hz = Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f);
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * hz / sampleRate);
    }

    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    public float HighPass(float x) => x - LowPass(x);
}
