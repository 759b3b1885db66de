/*
 * Checks when coroutines, Invoke calls, awaited tasks and realtime calls run relative to the
 * frames of a headless host. A test starts work on a Silent component or through MainThread, moves
 * time with Step (whole frames) or RunFor (seconds), then looks at the log list or at captured
 * counters. Time.TimeScale separates game time from real time. A new instance is built per test,
 * so the log starts empty and the host is disposed afterwards.
 */
using System.Collections;

namespace MergeDrop.Engine.Tests;

public class CoroutineTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();
    readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Logs before each yield and writes "done" only when resumed after the last one, so a count of
    /// 2 takes the start plus two resumes. The same wait object is yielded on each pass.
    /// </summary>
    IEnumerator Counter(object? wait, int times)
    {
        for (int i = 0; i < times; i++)
        {
            log.Add($"tick{i}");
            yield return wait;
        }
        log.Add("done");
    }

    [Fact]
    public void Coroutine_runs_to_its_first_yield_inside_StartCoroutine_then_once_per_frame()
    {
        var b = new SceneObject("a").AddComponent<Silent>();
        b.StartCoroutine(Counter(null, 2));
        Assert.Equal(new[] { "tick0" }, log);
        host.Step();
        Assert.Equal(new[] { "tick0", "tick1" }, log);
        host.Step();
        Assert.Equal(new[] { "tick0", "tick1", "done" }, log);
    }

    [Fact]
    public void Coroutines_stop_when_their_object_becomes_inactive_or_is_destroyed()
    {
        var a = new SceneObject("a").AddComponent<Silent>();
        var b = new SceneObject("b").AddComponent<Silent>();
        var ca = a.StartCoroutine(Counter(null, 100))!;
        var cb = b.StartCoroutine(Counter(null, 100))!;
        a.SceneObject.SetActive(false);
        Object.Destroy(b.SceneObject);
        host.Step(3);
        Assert.False(ca.IsRunning);
        Assert.False(cb.IsRunning);
        // Activating the object again must not revive the stopped routine, otherwise another tick
        // would appear in the log.
        a.SceneObject.SetActive(true);
        host.Step();
        // b's routine still ticks in the frame of its destroy call; neither resumes afterwards.
        Assert.Equal(new[] { "tick0", "tick0", "tick1" }, log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_warns_and_returns_none()
    {
        var so = new SceneObject("a");
        var b = so.AddComponent<Silent>();
        so.SetActive(false);
        Assert.Null(b.StartCoroutine(Counter(null, 1)));
        Assert.True(host.Log.Contains("inactive", LogLevel.Warning));
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_realtime_ones()
    {
        var b = new SceneObject("a").AddComponent<Silent>();
        var scaled = b.StartCoroutine(Counter(new WaitForSeconds(0.5f), 1))!;
        var real = b.StartCoroutine(Counter(new WaitForSecondsRealtime(0.5f), 1))!;
        // Set after both routines have begun waiting, so it must affect a wait that is already
        // under way.
        Time.TimeScale = 0;
        host.RunFor(1f);
        Assert.True(scaled.IsRunning);
        Assert.False(real.IsRunning);
        Time.TimeScale = 1;
        // Only now does scaled time advance. The 0.6 seconds cover the full 0.5 second wait with
        // some frames to spare.
        host.RunFor(0.6f);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void Nested_routine_runs_inside_its_caller()
    {
        var b = new SceneObject("a").AddComponent<Silent>();
        IEnumerator Outer()
        {
            log.Add("outer-start");
            // Yielding an enumerator directly runs it as a child: the caller goes on only after
            // the child has logged "done", within the same two steps.
            yield return Counter(null, 1);
            log.Add("outer-end");
        }
        b.StartCoroutine(Outer());
        host.Step(2);
        Assert.Equal(new[] { "outer-start", "tick0", "done", "outer-end" }, log);
    }

    [Fact]
    public void Invoke_fires_once_on_scaled_time_and_CancelInvoke_stops_it()
    {
        var b = new SceneObject("a").AddComponent<Silent>();
        int fired = 0, cancelled = 0;
        void Fire() => fired++;
        void Never() => cancelled++;
        b.Invoke(Fire, 0.5f);
        b.Invoke(Never, 0.5f);
        // Each mention of Never creates a new delegate, because it captures a local. Cancelling
        // therefore has to match by delegate equality, not by reference.
        b.CancelInvoke(Never);
        host.RunFor(0.4f);
        Assert.Equal(0, fired);
        host.RunFor(0.2f);
        Assert.Equal(1, fired);
        // A further second shows that the call does not repeat.
        host.RunFor(1f);
        Assert.Equal(1, fired);
        Assert.Equal(0, cancelled);
    }

    [Fact]
    public void Await_in_game_code_resumes_on_the_game_thread_in_a_later_frame()
    {
        int thread = Environment.CurrentManagedThreadId;
        int resumedOn = -1;
        int resumedFrame = -1;
        var gate = new TaskCompletionSource();
        async Task Work()
        {
            await gate.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            resumedFrame = Time.FrameCount;
        }
        var b = new SceneObject("a").AddComponent<Silent>();
        // Started from an Invoke callback, so Work runs up to its await during a host frame, as
        // game code would.
        b.Invoke(() => _ = Work(), 0f);
        host.Step();
        // Completed from another thread: the continuation must be posted back, not run there.
        var completer = new Thread(() => gate.SetResult());
        completer.Start();
        completer.Join();
        // Steps until the continuation has run. The five second limit turns a lost continuation
        // into a failed assertion instead of a hang.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (resumedOn == -1 && clock.ElapsedMilliseconds < 5000) host.Step();
        Assert.Equal(thread, resumedOn);
        Assert.True(resumedFrame > 1);
    }

    [Fact]
    public void Scaled_delay_waits_for_game_time()
    {
        bool done = false;
        var b = new SceneObject("a").AddComponent<Silent>();
        async Task Work()
        {
            await MainThread.Delay(0.5f);
            done = true;
        }
        b.Invoke(() => _ = Work(), 0f);
        host.Step();
        // The delay has already begun, so a full second of frozen frames must not count towards
        // its 0.5 seconds.
        Time.TimeScale = 0;
        host.RunFor(1f);
        Assert.False(done);
        Time.TimeScale = 1;
        host.RunFor(0.6f);
        Assert.True(done);
    }

    [Fact]
    public void A_call_after_real_time_runs_in_a_later_frame_even_when_paused_and_with_a_kept_delegate_allocates_nothing()
    {
        int runs = 0, frameRun = -1;
        Action call = null!;
        call = () => { runs++; frameRun = host.FrameCount; };
        // Asks for another call while a due call is running. The first step runs this delegate and
        // the second runs the one it asked for.
        Action again = () => MainThread.AfterRealtime(0f, call);

        // Asked for at once: never in the frame that asked, even one asked for from inside a call.
        MainThread.AfterRealtime(0f, again);
        Assert.Equal(0, runs);
        host.Step();
        Assert.Equal(0, runs);
        int asked = host.FrameCount;
        host.Step();
        Assert.Equal(1, runs);
        Assert.True(frameRun > asked);

        // Real time: a paused game still gets it.
        Time.TimeScale = 0;
        MainThread.AfterRealtime(0.5f, call);
        host.RunFor(0.4f);
        Assert.Equal(1, runs);
        host.RunFor(0.2f);
        Assert.Equal(2, runs);

        // Counted for this thread only, and after earlier calls have already used the same path,
        // so first-use costs stay out. Passing a new lambda in the loop would itself allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            // The delay of 0.01 seconds is shorter than a frame of about 0.017, so each step runs
            // one call: 2 earlier runs plus 10 make 12.
            MainThread.AfterRealtime(0.01f, call);
            host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(12, runs);
    }
}
