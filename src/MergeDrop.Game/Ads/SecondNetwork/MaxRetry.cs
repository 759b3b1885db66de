namespace MergeDrop.Game;

/// <summary>The back-off after failed loads in a row: 2, 4, 8, 16, 32, then 64 seconds (the second network's
/// formats and the first network's banner).</summary>
internal static class MaxRetry
{
    public static float DelayAfter(int failedAttempts) => MathF.Pow(2f, Math.Min(6, failedAttempts));
}
