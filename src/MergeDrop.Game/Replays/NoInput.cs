namespace MergeDrop.Game;

/// <summary>What the game reads while a playback runs: nothing pressed, nothing moved. The recorded inputs come another way.</summary>
public sealed class NoInput : IInputSource
{
    public void Read(RawInputState state)
    {
        state.PointerDown = false;
        state.ScrollDelta = 0;
        state.KeysDown.Clear();
        state.ButtonsDown.Clear();
        state.LeftStick = state.RightStick = Vector2.Zero;
        state.LeftTrigger = state.RightTrigger = 0;
    }
}
