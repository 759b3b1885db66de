namespace MergeDrop.Engine;

/// <summary>
/// Runs one frame per display frame whose delta is a whole number of ticks, carrying the remainder:
/// the clock jitter of a window does not reach the game, so a frame's delta takes few values and a
/// round can be stepped again exactly as it ran.
/// </summary>
public sealed class TickPacer : IFramePacer
{
    readonly float tick;
    float carry;

    public TickPacer(float tickSeconds = 1f / 60f) => tick = tickSeconds;

    public int Plan(float realDelta, Span<float> deltas)
    {
        carry += Math.Clamp(realDelta, 0f, Time.MaximumDeltaTime);
        int ticks = (int)MathF.Floor(carry / tick + 0.5f);
        carry -= ticks * tick;
        deltas[0] = ticks * tick;
        return 1;
    }
}
