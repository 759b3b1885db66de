namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// Echo line: each repeat is <see cref="Feedback"/> times the previous one and a little darker
/// (a low-pass inside the loop), as a room would return it. The first repeat is darkened too, so a
/// click in the input comes back as a soft knock, not as a second click. <see cref="Tick"/> returns the wet signal only.
/// </summary>
internal sealed class FeedbackDelay
{
    readonly float[] line;
    readonly float feedback;
    OnePoleFilter damping;
    int position;

    public FeedbackDelay(int delaySamples, float feedback, float dampingHz, int sampleRate)
    {
        line = new float[Math.Max(1, delaySamples)];
        this.feedback = Math.Clamp(feedback, 0f, 0.95f);
        damping = new OnePoleFilter(dampingHz, sampleRate);
    }

    public float Feedback => feedback;

    public float Tick(float input)
    {
        float delayed = damping.LowPass(line[position]);
        line[position] = input + delayed * feedback;
        if (++position == line.Length) position = 0;
        return delayed;
    }
}
