/*
 * Keeps a private input snapshot that code edits through the properties, SetKey and SetButton, and
 * copies it out whenever Read is called. Edits therefore reach the game at the next Read, and a
 * held key or button stays down until it is set up again. Rumble requests are recorded for
 * inspection instead of being played.
 */
using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>Input injected by code (tests, scripts, autoplay). State persists until changed.</summary>
public sealed class HeadlessInput : IInputSource
{
    readonly RawInputState state = new();

    public Vector2 PointerPosition { get => state.PointerPosition; set => state.PointerPosition = value; }
    public bool PointerDown { get => state.PointerDown; set => state.PointerDown = value; }
    public Vector2 LeftStick { get => state.LeftStick; set => state.LeftStick = value; }
    public bool GamepadConnected { get => state.GamepadConnected; set => state.GamepadConnected = value; }

    public (float Low, float High, float Seconds) LastRumble { get; private set; }
    public int RumbleCount { get; private set; }

    /// <summary>
    /// The set holds a key once, so repeated downs are undone by a single up.
    /// </summary>
    public void SetKey(Key key, bool down) { if (down) state.KeysDown.Add(key); else state.KeysDown.Remove(key); }
    public void SetButton(GamepadButton button, bool down) { if (down) state.ButtonsDown.Add(button); else state.ButtonsDown.Remove(button); }

    public void Read(RawInputState target)
    {
        target.PointerPosition = state.PointerPosition;
        target.PointerDown = state.PointerDown;
        target.ScrollDelta = state.ScrollDelta;
        state.ScrollDelta = 0;
        // Clearing first drops keys released since the last read. The target keeps its own sets,
        // so later SetKey calls cannot alter a frame already read.
        target.KeysDown.Clear();
        target.KeysDown.UnionWith(state.KeysDown);
        target.ButtonsDown.Clear();
        target.ButtonsDown.UnionWith(state.ButtonsDown);
        target.GamepadConnected = state.GamepadConnected;
        target.LeftStick = state.LeftStick;
        target.RightStick = state.RightStick;
    }

    public void Rumble(float lowFrequency, float highFrequency, float seconds)
    {
        // Without a connected gamepad, both the last rumble and the count stay as they were.
        if (!state.GamepadConnected) return;
        LastRumble = (lowFrequency, highFrequency, seconds);
        RumbleCount++;
    }
}
