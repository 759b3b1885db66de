/*
 * Holds one mutable snapshot of the pointer, keys, sticks and buttons, and defines the key and
 * button names used in it. InputSystem keeps separate snapshots for the current and previous
 * frame, and presses and releases come from comparing the two. CopyFrom lets it save the device
 * readings before an input override writes over the current ones.
 */
using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>What the devices report for one frame, before latching. Filled by an <see cref="IInputSource"/>.</summary>
public sealed class RawInputState
{
    /// <summary>Primary pointer in screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition;
    public bool PointerDown;
    public float ScrollDelta;
    public readonly HashSet<Key> KeysDown = new();
    public bool GamepadConnected;
    public Vector2 LeftStick;
    public Vector2 RightStick;
    public float LeftTrigger;
    public float RightTrigger;
    public readonly HashSet<GamepadButton> ButtonsDown = new();

    /// <summary>
    /// A field added to this class must be copied here too, or the saved device state will lack it.
    /// Copying an instance onto itself would empty both sets, since they are cleared before the
    /// union.
    /// </summary>
    public void CopyFrom(RawInputState other)
    {
        PointerPosition = other.PointerPosition;
        PointerDown = other.PointerDown;
        ScrollDelta = other.ScrollDelta;
        KeysDown.Clear();
        KeysDown.UnionWith(other.KeysDown);
        GamepadConnected = other.GamepadConnected;
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
        LeftTrigger = other.LeftTrigger;
        RightTrigger = other.RightTrigger;
        ButtonsDown.Clear();
        ButtonsDown.UnionWith(other.ButtonsDown);
    }
}

public enum Key
{
    /// <summary>
    /// Must stay first: as value 0 it is what unset keys in an InputBinding hold, and the bindings
    /// test against it.
    /// </summary>
    None,
    Space, Enter, Escape, Backspace, Tab,
    Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt,
    Minus, Equals, Home, End, PageUp, PageDown, Delete,
}

/// <summary>
/// There is no None here and South is 0, so InputBinding uses a nullable button to mean unset.
/// </summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, Start, Select,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftStickPress, RightStickPress,
}
