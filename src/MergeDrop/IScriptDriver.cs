using System.Numerics;
using MergeDrop.Engine;

namespace MergeDrop;

/// <summary>What a script needs from the host it drives: pointer and keys, and screenshots where there is a picture.</summary>
public interface IScriptDriver
{
    /// <summary>Holds the primary pointer at <paramref name="position"/> (screen pixels, origin bottom left).</summary>
    void SetPointer(Vector2 position, bool down);

    /// <summary>Hands the pointer back to the real device (the mouse, in a window).</summary>
    void ReleasePointer();

    void SetKey(Key key, bool down);

    bool CanScreenshot { get; }

    /// <summary>Saves the frame being drawn to <paramref name="path"/> once it is complete: the content,
    /// or with <paramref name="window"/> the whole window with the bars beside it.</summary>
    void Screenshot(string path, bool window);
}
