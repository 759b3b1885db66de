/*
 * Advances the clocks once per frame, clamping the step before scaling it, so time cut off by the
 * clamp is missing from unscaled time too.
 */
namespace MergeDrop.Engine;

/// <summary>The host's clocks. Scaled time follows <see cref="TimeScale"/>; unscaled time does not.</summary>
internal sealed class TimeState
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float ScaledTime;
    public float UnscaledTime;
    public float FixedDeltaTime = 1f / 60f;
    public float MaximumDeltaTime = 0.1f;
    public float TimeScale = 1f;
    public int FrameCount;
    public float FixedAccumulator;
    public bool InFixedStep;
    public float FixedTime;

    public void Advance(float unscaled)
    {
        FrameCount++;
        // With the defaults, a 0.25 second frame counts as 0.1.
        UnscaledDeltaTime = Math.Clamp(unscaled, 0f, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        ScaledTime += DeltaTime;
        FixedAccumulator += DeltaTime;
    }
}
