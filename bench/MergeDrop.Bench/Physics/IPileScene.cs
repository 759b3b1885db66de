namespace MergeDrop.Bench;

/// <summary>A pile of circles in a box that advances one 1/60 s frame at a time.</summary>
internal interface IPileScene : IDisposable
{
    void Frame();

    int AwakeCount { get; }
}
