namespace MergeDrop.Bench;

/// <summary>The physics bench's machine-readable result.</summary>
internal sealed record PhysicsData(List<PhysicsRow> Rows, bool PilingRatioTargetMet, bool SettledAllocationTargetMet);
