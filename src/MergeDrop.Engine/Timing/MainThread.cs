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
    readonly List<(float Due, bool Realtime, TaskCompletionSource Source)> timers = new();
    readonly List<TaskCompletionSource> nextFrame = new();
    readonly List<TaskCompletionSource> dueTimers = new();
    readonly List<(float Due, int Frame, Action Action)> calls = new(16);
    readonly List<Action> dueCalls = new(16);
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
        var t = host.TimeState;
        var tcs = new TaskCompletionSource();
        timers.Add(((realtime ? t.UnscaledTime : t.ScaledTime) + seconds, realtime, tcs));
        return tcs.Task;
    }

    public void After(float seconds, Action action) =>
        calls.Add((host.TimeState.UnscaledTime + Math.Max(0f, seconds), host.FrameCount, action));

    public Task NextFrame()
    {
        var tcs = new TaskCompletionSource();
        nextFrame.Add(tcs);
        return tcs.Task;
    }

    /// <summary>Step 5: completes due delays, then runs the continuations queued before this call.</summary>
    public void Pump()
    {
        var t = host.TimeState;
        if (nextFrame.Count > 0)
        {
            var due = nextFrame.ToArray();
            nextFrame.Clear();
            foreach (var tcs in due) tcs.TrySetResult();
        }
        if (timers.Count > 0)
        {
            // Collected first and completed in the order they were asked for: continuations may add timers.
            for (int i = 0; i < timers.Count; i++)
            {
                var (at, realtime, tcs) = timers[i];
                if ((realtime ? t.UnscaledTime : t.ScaledTime) >= at) dueTimers.Add(tcs);
            }
            if (dueTimers.Count > 0)
            {
                foreach (var tcs in dueTimers) tcs.TrySetResult();
                dueTimers.Clear();
                timers.RemoveAll(static e => e.Source.Task.IsCompleted);
            }
        }
        if (calls.Count > 0)
        {
            // Taken out before any runs; one asked for in this frame (by one of them, too) waits for a later one.
            for (int i = 0; i < calls.Count; i++)
            {
                if (calls[i].Due > t.UnscaledTime || calls[i].Frame == host.FrameCount) continue;
                dueCalls.Add(calls[i].Action);
                calls.RemoveAt(i--);
            }
            foreach (var action in dueCalls)
            {
                try { action(); }
                catch (Exception e) { Debug.LogException(e); }
            }
            dueCalls.Clear();
        }
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var item); i++)
        {
            try { item.Callback(item.State); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
