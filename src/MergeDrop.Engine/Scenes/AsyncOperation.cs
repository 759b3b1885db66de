namespace MergeDrop.Engine;

/// <summary>A background scene load; <see cref="IsDone"/> turns true on a later frame. Can be yielded.</summary>
public sealed class AsyncOperation : IYieldInstruction
{
    public bool IsDone { get; internal set; }

    /// <summary>0 until the load ran, then 1.</summary>
    public float Progress => IsDone ? 1f : 0.9f * (Ready ? 1 : 0);

    /// <summary>While false, the load waits before activating (as a loading screen may want).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal bool Ready;

    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }

    bool IYieldInstruction.KeepWaiting => !IsDone;
}
