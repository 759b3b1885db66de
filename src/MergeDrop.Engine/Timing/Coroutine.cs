using System.Collections;

namespace MergeDrop.Engine;

/// <summary>A running routine: a stack of enumerators (nested routines run inside their caller) and what it waits for.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour Owner;
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal float Until;
    internal int ResumeFrame;
    internal IYieldInstruction? Instruction;
    internal Coroutine? Awaited;
    internal Task? AwaitedTask;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public bool IsRunning { get; internal set; } = true;
}

internal enum WaitKind { NextFrame, ScaledSeconds, RealSeconds, EndOfFrame, FixedUpdate, Instruction, Routine, Task }
