/*
 * Bounces a mono send between two equally long delay lines that share one position: input enters
 * the left, whose damped output feeds the right, whose damped output returns to the left scaled by
 * the feedback.
 */
namespace MergeDrop.Game.Content.Sound;

/// <summary>Stereo echo whose repeats alternate left and right; fed from a mono send.</summary>
internal sealed class PingPongDelay
{
    readonly float[] left;
    readonly float[] right;
    readonly float feedback;
    OnePoleFilter dampLeft;
    OnePoleFilter dampRight;
    int position;

    public PingPongDelay(int delaySamples, float feedback, float dampingHz, int sampleRate)
    {
        left = new float[Math.Max(1, delaySamples)];
        right = new float[left.Length];
        this.feedback = Math.Clamp(feedback, 0f, 0.95f);
        dampLeft = new OnePoleFilter(dampingHz, sampleRate);
        dampRight = new OnePoleFilter(dampingHz, sampleRate);
    }

    public void Tick(float input, out float outLeft, out float outRight)
    {
        outLeft = left[position];
        outRight = right[position];
        // With feedback 0.5, an impulse sounds left after one delay, right after two, and left at
        // half level after three, damping aside.
        left[position] = input + dampRight.LowPass(outRight) * feedback;
        right[position] = dampLeft.LowPass(outLeft);
        if (++position == left.Length) position = 0;
    }
}
