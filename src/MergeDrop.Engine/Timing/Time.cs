namespace MergeDrop.Engine;

/// <summary>Frame time of the current host. Inside FixedUpdate, <see cref="DeltaTime"/> is the fixed step.</summary>
public static class Time
{
    static TimeState State => EngineHost.Require().TimeState;

    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    /// <summary>Scaled seconds since the host started.</summary>
    public static float ScaledTime => State.InFixedStep ? State.FixedTime : State.ScaledTime;
    public static float UnscaledTime => State.UnscaledTime;
    public static float FixedDeltaTime { get => State.FixedDeltaTime; set => State.FixedDeltaTime = value; }
    public static float MaximumDeltaTime { get => State.MaximumDeltaTime; set => State.MaximumDeltaTime = value; }
    public static int FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = Math.Max(0f, value);
    }
}
