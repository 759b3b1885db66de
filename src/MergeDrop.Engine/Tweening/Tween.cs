namespace MergeDrop.Engine;

/// <summary>
/// A timed change: a delay (once), then <see cref="Loops"/> loops of <see cref="Duration"/> seconds.
/// Top-level tweens are owned by the host's runner and advance in step 6 of the frame, on the scaled
/// clock unless set to ignore the time scale; a tween added to a <see cref="Sequence"/> is owned by it
/// and is driven only through it. A tween is killed when it completes (unless auto-kill is off), and
/// silently, without callbacks, when its target object has been torn down.
/// Fluent settings are in <see cref="TweenSettingsExtensions"/>; delay, loops and relative are fixed
/// once the tween starts or joins a sequence.
/// </summary>
public abstract class Tween
{
    // Loop ends closer than this count as reached, so 30 frames of 1/60 s finish a 0.5 s tween.
    const float EndTolerance = 1e-5f;
    const int MaxLoopsPerMove = 10000;

    internal float duration;
    internal Ease ease = Ease.OutQuad;
    internal Func<float, float>? customEase;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool ignoreTimeScale;
    internal object? target;
    // The target's life when set: a pooled target that came back as another piece is not this tween's.
    internal int targetId;
    internal bool relative;
    internal bool autoKill = true;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    internal Sequence? Owner;
    internal bool StartupDone;
    bool active = true;
    bool playing = true;
    bool started;
    bool complete;
    float delayElapsed;
    float position;
    int completedLoops;
    // Bumped by every outside jump, so a move interrupted by its own callbacks stops.
    int jumps;
    TaskCompletionSource? completion;
    CompletionWait? completionWait;

    private protected Tween(float duration)
    {
        this.duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
        EngineHost.Require().Tweens.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration => duration;

    /// <summary>Seconds of all loops (infinity for endless loops), without the delay.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>Seconds played since the delay ended, all loops included.</summary>
    public float Elapsed => position;

    public float Delay => delay;
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public int CompletedLoops => completedLoops;
    public bool IgnoreTimeScale => ignoreTimeScale;
    public object? Target => target;

    /// <summary>False once killed.</summary>
    public bool IsActive() => active;

    public bool IsPlaying() => active && playing && !complete;

    public bool IsComplete() => complete;

    public void Pause()
    {
        if (Controllable()) playing = false;
    }

    public void Play()
    {
        if (Controllable()) playing = true;
    }

    /// <summary>Back to the start values and playing again, from the delay unless told otherwise.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!Controllable()) return;
        jumps++;
        RewindSilently();
        started = false;
        delayElapsed = includeDelay ? 0f : delay;
        playing = true;
    }

    /// <summary>Jumps to <paramref name="to"/> seconds after the delay (loops included); paused unless <paramref name="andPlay"/>.</summary>
    public void Goto(float to, bool andPlay = false)
    {
        if (!Controllable()) return;
        jumps++;
        delayElapsed = delay;
        playing = andPlay;
        MoveTo(to, false);
    }

    /// <summary>
    /// Jumps to the end and runs OnComplete (then the auto-kill). Step callbacks and the callbacks
    /// inside a sequence run only <paramref name="withCallbacks"/>. Endless loops have no end: nothing happens.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!Controllable() || complete || loops < 0) return;
        jumps++;
        delayElapsed = delay;
        MoveTo(FullDuration, withCallbacks);
    }

    /// <summary>Stops the tween where it stands, or at its end (running OnComplete) when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!active) return;
        if (Owner != null) { WarnNested(); return; }
        if (TargetDestroyed) { KillNow(false); return; }
        if (complete) Complete();
        KillNow(true);
    }

    /// <summary>Completes when the tween completes or is killed.</summary>
    public Task AsTask()
    {
        if (completion == null)
        {
            completion = new TaskCompletionSource();
            if (!active || complete) completion.TrySetResult();
        }
        return completion.Task;
    }

    /// <summary>For coroutines: waits until the tween completes or is killed.</summary>
    public IYieldInstruction WaitForCompletion() => completionWait ??= new CompletionWait(this);

    internal bool TargetDestroyed => target is Object o && !o.IsAlive(targetId);

    /// <summary>The runner's step: the frame's delta on this tween's clock.</summary>
    internal void Tick(float delta)
    {
        // A frozen clock changes nothing, not even the start.
        if (!playing || complete || !(delta > 0f)) return;
        if (delayElapsed < delay)
        {
            delayElapsed += delta;
            if (delayElapsed < delay) return;
            delta = delayElapsed - delay;
            delayElapsed = delay;
        }
        MoveTo(position + delta, true);
    }

    /// <summary>
    /// Puts the tween at <paramref name="to"/> seconds after its delay, forward through every loop end
    /// on the way, or straight back. <paramref name="callbacks"/> gates OnStart, OnUpdate and
    /// OnStepComplete (and a sequence's inner callbacks); OnComplete always runs on reaching the end.
    /// </summary>
    internal void MoveTo(float to, bool callbacks)
    {
        if (!active || TargetDestroyed) return;
        int jump = jumps;
        if (!StartupDone)
        {
            StartupDone = true;
            Startup();
        }
        if (callbacks && !started)
        {
            started = true;
            Fire(onStart);
            if (Interrupted(jump)) return;
        }
        if (!(to > 0f)) to = 0f;
        if (loops >= 0 && to > FullDuration) to = FullDuration;
        if (to < position)
        {
            MoveBack(to, callbacks);
            return;
        }
        if (loops >= 0 && completedLoops >= Math.Max(loops, 1)) return; // already at the end
        if (duration <= 0f)
        {
            position = 0f;
            completedLoops = Math.Max(loops, 1);
            Render(0f, 0, callbacks);
            if (callbacks && !Interrupted(jump)) { Fire(onUpdate); Fire(onStepComplete); }
            if (!Interrupted(jump)) Finish();
            return;
        }
        for (int guard = 0; ; guard++)
        {
            float loopStart = completedLoops * duration;
            float loopEnd = loopStart + duration;
            if (to < loopEnd - EndTolerance)
            {
                position = to;
                Render(to - loopStart, completedLoops, callbacks);
                if (callbacks && !Interrupted(jump)) Fire(onUpdate);
                return;
            }
            if (loops < 0 && guard >= MaxLoopsPerMove)
            {
                // Endless tiny loops in one move: skip ahead without their callbacks.
                completedLoops = (int)(to / duration);
                position = to;
                Render(to - completedLoops * duration, completedLoops, callbacks);
                if (callbacks && !Interrupted(jump)) Fire(onUpdate);
                return;
            }
            if (to < loopEnd) to = loopEnd;
            position = loopEnd;
            Render(duration, completedLoops, callbacks);
            if (Interrupted(jump)) return;
            if (callbacks) Fire(onUpdate);
            completedLoops++;
            bool last = loops >= 0 && completedLoops >= loops;
            if (callbacks && !Interrupted(jump)) Fire(onStepComplete);
            if (Interrupted(jump)) return;
            if (last)
            {
                Finish();
                return;
            }
        }
    }

    bool Interrupted(int jump) => !active || jump != jumps;

    void MoveBack(float to, bool callbacks)
    {
        int loop = duration > 0f ? (int)(to / duration) : 0;
        if (loops >= 0 && loop >= loops) loop = Math.Max(loops - 1, 0);
        completedLoops = loop;
        position = to;
        complete = false;
        Render(to - loop * duration, loop, callbacks);
        if (callbacks) Fire(onUpdate);
    }

    void Finish()
    {
        complete = true;
        Fire(onComplete);
        if (!complete) return; // restarted by its own OnComplete
        completion?.TrySetResult();
        if (Owner == null && autoKill) KillNow(true);
    }

    /// <summary>Back to position 0 with the start values shown, without callbacks.</summary>
    internal void RewindSilently()
    {
        if (StartupDone && !TargetDestroyed) MoveBack(0f, false);
        position = 0f;
        completedLoops = 0;
        complete = false;
        Rewound();
    }

    internal void KillNow(bool callbacks)
    {
        if (!active) return;
        active = false;
        playing = false;
        if (callbacks) Fire(onKill);
        completion?.TrySetResult();
        Killed();
    }

    /// <summary>Eased progress of a loop at <paramref name="local"/> seconds; yoyo loops run backwards on odd loops.</summary>
    private protected float Progress(float local, int loop, out int increments)
    {
        float frac = duration > 0f ? local / duration : 1f;
        increments = 0;
        if (loopType == LoopType.Yoyo) { if ((loop & 1) == 1) frac = 1f - frac; }
        else if (loopType == LoopType.Incremental) increments = loop;
        return EaseAt(frac);
    }

    private protected float EaseAt(float frac) =>
        customEase != null ? customEase(frac) : EaseFunctions.Evaluate(ease, frac);

    /// <summary>Runs once, at the first update after the delay: captures start values.</summary>
    private protected virtual void Startup() { }

    /// <summary>Shows the state of loop <paramref name="loop"/> at <paramref name="local"/> seconds into it.</summary>
    private protected abstract void Render(float local, int loop, bool callbacks);

    private protected virtual void Rewound() { }

    /// <summary>Told by a parent sequence whose playhead went past this tween's end or start.</summary>
    internal virtual void PassedEnd() { }

    internal virtual void PassedStart() { }

    private protected virtual void Killed() { }

    internal static void Fire(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    bool Controllable()
    {
        if (!active) return false;
        if (Owner == null) return true;
        WarnNested();
        return false;
    }

    static void WarnNested() =>
        Debug.LogWarning("A tween inside a sequence is controlled through its sequence; the call was ignored.");

    sealed class CompletionWait : IYieldInstruction
    {
        readonly Tween tween;
        public CompletionWait(Tween tween) => this.tween = tween;
        public bool KeepWaiting => tween.active && !tween.complete;
    }
}
