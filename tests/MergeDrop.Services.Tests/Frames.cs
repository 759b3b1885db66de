namespace MergeDrop.Services.Tests;

static class Frames
{
    /// <summary>Steps frames until <paramref name="condition"/> holds, giving real I/O on other threads time to land.</summary>
    public static bool StepUntil(HeadlessHost host, Func<bool> condition) =>
        host.RunUntil(() =>
        {
            if (condition()) return true;
            Thread.Sleep(1);
            return false;
        }, timeoutSeconds: 300f);
}
