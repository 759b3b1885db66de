using System.Collections.Concurrent;

namespace MergeDrop.Engine;

/// <summary>
/// The game thread's synchronisation context: continuations posted from any thread run in step 5
/// of a later frame, on the game thread. Also the awaitable delays game code uses.
/// </summary>
public static class MainThread
{
    /// <summary>Completes after <paramref name="seconds"/> of scaled time.</summary>
    public static Task Delay(float seconds) => EngineHost.Require().MainContext.Delay(seconds, realtime: false);

    /// <summary>Completes after <paramref name="seconds"/> of unscaled time.</summary>
    public static Task DelayRealtime(float seconds) => EngineHost.Require().MainContext.Delay(seconds, realtime: true);

    /// <summary>Completes in step 5 of the next frame.</summary>
    public static Task NextFrame() => EngineHost.Require().MainContext.NextFrame();

    /// <summary>
    /// Runs <paramref name="action"/> in the frame loop of a later frame once <paramref name="seconds"/> of
    /// unscaled time have passed. No task: with a kept delegate it allocates nothing.
    /// Game thread only; an exception is logged.
    /// </summary>
    public static void AfterRealtime(float seconds, Action action) => EngineHost.Require().MainContext.After(seconds, action);

    /// <summary>Queues work for the game thread (safe from any thread).</summary>
    public static void Post(Action action) => EngineHost.Require().MainContext.Post(_ => action(), null);

    public static bool IsGameThread => EngineHost.Current?.MainContext.IsGameThread ?? false;
}

internal sealed class GameSynchronizationContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    // Every wait (the tasks' and the plain calls'), in the order asked for.
    readonly List<(float Due, bool Realtime, int Frame, Action Action)> waits = new(16);
    readonly List<Action> due = new(16);
    readonly EngineHost host;
    int gameThreadId;

    public GameSynchronizationContext(EngineHost host)
    {
        this.host = host;
        gameThreadId = Environment.CurrentManagedThreadId;
    }

    public bool IsGameThread => Environment.CurrentManagedThreadId == gameThreadId;

    public void BindToCurrentThread() => gameThreadId = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsGameThread) d(state);
        else Post(d, state);
    }

    public override SynchronizationContext CreateCopy() => this;

    public Task Delay(float seconds, bool realtime)
    {
        var tcs = new TaskCompletionSource();
        Wait(seconds, realtime, tcs.SetResult);
        return tcs.Task;
    }

    public void After(float seconds, Action action) => Wait(seconds, realtime: true, action);

    public Task NextFrame()
    {
        var tcs = new TaskCompletionSource();
        Wait(0f, realtime: true, tcs.SetResult);
        return tcs.Task;
    }

    void Wait(float seconds, bool realtime, Action action)
    {
        var t = host.TimeState;
        waits.Add(((realtime ? t.UnscaledTime : t.ScaledTime) + Math.Max(0f, seconds), realtime, host.FrameCount, action));
    }

    /// <summary>Step 5: ends the waits that are due, then runs the continuations queued before this call.</summary>
    public void Pump()
    {
        var t = host.TimeState;
        if (waits.Count > 0)
        {
            // Taken out before any runs; one asked for in this frame (by one of them, too) waits for a later one.
            for (int i = 0; i < waits.Count; i++)
            {
                var (at, realtime, frame, action) = waits[i];
                if ((realtime ? t.UnscaledTime : t.ScaledTime) < at || frame == host.FrameCount) continue;
                due.Add(action);
                waits.RemoveAt(i--);
            }
            foreach (var action in due)
            {
                try { action(); }
                catch (Exception e) { Debug.LogException(e); }
            }
            due.Clear();
        }
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var item); i++)
        {
            try { item.Callback(item.State); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
