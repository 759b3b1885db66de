namespace MergeDrop.Bench;

/// <summary>Summary of sampled frames: mean and 99th percentile cost, bytes allocated per frame.</summary>
internal readonly record struct FrameStats(int Frames, double MeanMs, double P99Ms, double MeanBytes, long MaxBytes);
