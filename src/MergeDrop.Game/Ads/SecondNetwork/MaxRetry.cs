namespace MergeDrop.Game;

/// <summary>The second network's back-off after failed loads: 2, 4, 8, 16, 32, then 64 seconds.</summary>
internal static class MaxRetry
{
    public static float DelayAfter(int failedAttempts) => MathF.Pow(2f, Math.Min(6, failedAttempts));
}
