/*
 * Drives each coroutine by calling MoveNext on its innermost enumerator and recording, from the
 * yielded value, what it waits for next. Start runs a routine up to its first wait at once; later,
 * Tick resumes those whose wait is over and TickEndOfFrame those parked in endOfFrame. IsRunning
 * turning false is what ends a routine, and Tick sweeps such handles out of the running list.
 * NoteFixedStep must come before Tick in a frame, as Tick clears the flag when it finishes.
 */
using System.Collections;

namespace MergeDrop.Engine;

/// <summary>Runs every coroutine of the host. It owns the handles; a handle dies with its behaviour's activity.</summary>
internal sealed class CoroutineRunner
{
    readonly EngineHost host;
    readonly List<Coroutine> running = new(64);
    readonly List<Coroutine> endOfFrame = new(8);
    bool fixedStepRanThisFrame;

    public CoroutineRunner(EngineHost host) => this.host = host;

    public int Count => running.Count;

    public Coroutine? Start(Behaviour owner, IEnumerator routine)
    {
        if (!owner.Alive || !owner.SceneObject.ActiveInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            return null;
        }
        var co = new Coroutine(owner, routine);
        // Listed before its first run, so a routine that ends at once stays in the list, and in
        // Count, until the next Tick.
        running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        // Only marks the handle; the running list keeps its length, so a routine may call this
        // while Tick walks it.
        co.IsRunning = false;
        endOfFrame.Remove(co);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in running)
            if (co.Owner == owner) co.IsRunning = false;
        // Backwards, so a removal does not shift entries still to be visited.
        for (int i = endOfFrame.Count - 1; i >= 0; i--)
            if (endOfFrame[i].Owner == owner) { endOfFrame[i].IsRunning = false; endOfFrame.RemoveAt(i); }
    }

    public void NoteFixedStep() => fixedStepRanThisFrame = true;

    /// <summary>Step 5 of the frame: resumes every routine whose wait is over.</summary>
    public void Tick()
    {
        var t = host.TimeState;
        // Routines started during the walk are appended past this count; Start has already run
        // them to their first wait.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.IsRunning || co.Kind == WaitKind.EndOfFrame) continue;
            if (Ready(co, t)) Advance(co);
        }
        running.RemoveAll(c => !c.IsRunning);
        fixedStepRanThisFrame = false;
    }

    /// <summary>Step 9 of the frame: routines waiting for the end of the frame.</summary>
    public void TickEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        // Works on a copy, so a routine that yields WaitForEndOfFrame again lands in the emptied
        // list and waits for the next call.
        var batch = endOfFrame.ToArray();
        endOfFrame.Clear();
        foreach (var co in batch)
            if (co.IsRunning) Advance(co);
    }

    bool Ready(Coroutine co, TimeState t) => co.Kind switch
    {
        WaitKind.NextFrame => t.FrameCount >= co.ResumeFrame,
        WaitKind.ScaledSeconds => t.ScaledTime >= co.Until,
        WaitKind.RealSeconds => t.UnscaledTime >= co.Until,
        WaitKind.FixedUpdate => fixedStepRanThisFrame,
        WaitKind.Instruction => !SafeKeepWaiting(co),
        WaitKind.Routine => co.Awaited == null || !co.Awaited.IsRunning,
        WaitKind.Task => co.AwaitedTask == null || co.AwaitedTask.IsCompleted,
        _ => true,
    };

    static bool SafeKeepWaiting(Coroutine co)
    {
        // A throwing condition ends the routine; answering true keeps the caller from resuming it.
        try { return co.Instruction!.KeepWaiting; }
        catch (Exception e) { Debug.LogException(e); co.IsRunning = false; return true; }
    }

    void Advance(Coroutine co)
    {
        var t = host.TimeState;
        while (co.IsRunning)
        {
            if (!co.Owner.Alive || !co.Owner.SceneObject.ActiveInHierarchy) { co.IsRunning = false; return; }
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                co.IsRunning = false;
                return;
            }
            // The step may have stopped its own routine; its yielded value must then be ignored,
            // or a dead handle could enter endOfFrame.
            if (!co.IsRunning) return;
            if (!moved)
            {
                // A finished nested routine hands control back to its caller in the same pass,
                // without costing a frame.
                co.Stack.Pop();
                if (co.Stack.Count == 0) { co.IsRunning = false; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.Kind = WaitKind.NextFrame;
                    co.ResumeFrame = t.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    co.Kind = WaitKind.ScaledSeconds;
                    // With scaled time at 2.0 and a wait of 0.5, the routine resumes in the first
                    // Tick that sees 2.5 or more.
                    co.Until = t.ScaledTime + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    co.Kind = WaitKind.RealSeconds;
                    co.Until = t.UnscaledTime + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    co.Kind = WaitKind.EndOfFrame;
                    endOfFrame.Add(co);
                    return;
                case WaitForFixedUpdate:
                    co.Kind = WaitKind.FixedUpdate;
                    return;
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case Coroutine other:
                    co.Kind = WaitKind.Routine;
                    co.Awaited = other;
                    // When the awaited routine has already ended, the loop goes on at once instead
                    // of losing a frame.
                    if (!other.IsRunning) continue;
                    return;
                case Task task:
                    co.Kind = WaitKind.Task;
                    co.AwaitedTask = task;
                    // Completed covers faulted and cancelled tasks too; the routine goes on either
                    // way.
                    if (task.IsCompleted) continue;
                    return;
                case IYieldInstruction instruction:
                    co.Kind = WaitKind.Instruction;
                    co.Instruction = instruction;
                    if (!SafeKeepWaiting(co)) continue;
                    return;
                default:
                    // Any other yielded value, such as a number, waits one frame just like null.
                    co.Kind = WaitKind.NextFrame;
                    co.ResumeFrame = t.FrameCount + 1;
                    return;
            }
        }
    }
}
