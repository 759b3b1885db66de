namespace MergeDrop.Engine;

/// <summary>Draws the current host's scene (window host only; the headless host has none).</summary>
public interface IRenderer
{
    void Render(EngineHost host);
}

/// <summary>Fills this frame's raw device state. Called once at the start of every frame.</summary>
public interface IInputSource
{
    void Read(RawInputState state);

    /// <summary>Rumbles the first gamepad, if any, for <paramref name="seconds"/>.</summary>
    void Rumble(float lowFrequency, float highFrequency, float seconds) { }
}

/// <summary>A monotonic clock in seconds (the window host's frame timing).</summary>
public interface IClock
{
    double Now { get; }
}
