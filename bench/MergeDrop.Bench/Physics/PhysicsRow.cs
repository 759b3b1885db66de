namespace MergeDrop.Bench;

/// <summary>One line of the physics bench: a circle count and a phase, raw against engine; Awake counts the bodies not asleep.</summary>
internal sealed record PhysicsRow(
    int Circles, string Phase,
    double RawMeanMs, double RawP99Ms, double EngineMeanMs, double EngineP99Ms, double Ratio,
    double RawBytesPerFrame, double EngineBytesPerFrame, long EngineMaxBytesPerFrame, int RawAwake, int EngineAwake);
