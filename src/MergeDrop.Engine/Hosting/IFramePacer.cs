namespace MergeDrop.Engine;

/// <summary>Decides how the time of one display frame is spent: how many frames run, and the delta of each.</summary>
public interface IFramePacer
{
    /// <summary>The most frames one display frame may run.</summary>
    const int MaxFrames = 8;

    /// <summary>Writes the deltas of the frames to run into <paramref name="deltas"/> and returns how many (1 or more).</summary>
    int Plan(float realDelta, Span<float> deltas);
}
