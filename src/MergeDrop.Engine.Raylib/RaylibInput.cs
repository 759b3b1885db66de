/*
 * Turns Raylib's polled device state into the engine's RawInputState, with scripted input layered
 * on top. The host calls Attach with the current letterbox before each engine frame and Detach
 * just before it closes the window; between the two, Read polls the native devices, and outside
 * them it answers from the script alone. A scripted pointer replaces the mouse, while scripted
 * keys are merged with the real keyboard. The two lookup tables are built once and walked on each
 * polling Read.
 */
using System.Numerics;
using E = MergeDrop.Engine;

namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Mouse, keyboard and the first gamepad as the engine's raw input. The left button is the primary
/// touch; its position is converted to content pixels (origin bottom left, letterbox removed).
/// A script can take over the pointer (and press keys) while one of its actions runs.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// Fraction of full stick travel treated as rest; DeadZone rescales what lies beyond it so
    /// output still starts at 0.
    /// </summary>
    const float StickDeadZone = 0.12f;

    static readonly (E.Key Key, KeyboardKey Native)[] keyMap = BuildKeyMap();

    /// <summary>
    /// Face buttons are matched by position, so South is the lower one. The analogue triggers have
    /// no entry here because Read takes them from axes; Raylib's LeftTrigger1 and RightTrigger1 are
    /// the shoulder buttons.
    /// </summary>
    static readonly (E.GamepadButton Button, Raylib_cs.GamepadButton Native)[] buttonMap =
    {
        (E.GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (E.GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (E.GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (E.GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (E.GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (E.GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (E.GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (E.GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (E.GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (E.GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (E.GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (E.GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (E.GamepadButton.LeftStickPress, Raylib_cs.GamepadButton.LeftThumb),
        (E.GamepadButton.RightStickPress, Raylib_cs.GamepadButton.RightThumb),
    };

    /// <summary>
    /// Keys stay held across reads until SetScriptedKey releases them; ReleaseScriptedPointer
    /// leaves them down.
    /// </summary>
    readonly HashSet<E.Key> scriptedKeys = new();
    bool scriptedPointer;
    Vector2 scriptedPosition;
    bool scriptedDown;
    bool windowOpen;
    bool mouseHeld;
    /// <summary>
    /// Decided once, when the button goes down, and kept for the whole press: a drag from the bars
    /// into the content stays ignored, and one from the content out to the bars stays a touch.
    /// </summary>
    bool pressInBars;
    Letterbox viewport;

    /// <summary>True while a script holds the pointer.</summary>
    public bool PointerScripted => scriptedPointer;

    /// <summary>The pointer follows the script (content pixels, origin bottom left) instead of the mouse.</summary>
    public void SetScriptedPointer(Vector2 position, bool down)
    {
        scriptedPointer = true;
        scriptedPosition = position;
        scriptedDown = down;
    }

    /// <summary>Gives the pointer back to the mouse.</summary>
    public void ReleaseScriptedPointer() => scriptedPointer = false;

    public void SetScriptedKey(E.Key key, bool down)
    {
        if (down) scriptedKeys.Add(key); else scriptedKeys.Remove(key);
    }

    /// <summary>
    /// Must follow the window's opening, since it lets Read and Rumble call Raylib. Repeating it
    /// each frame keeps the mouse conversion in step with resizes.
    /// </summary>
    internal void Attach(Letterbox box)
    {
        viewport = box;
        windowOpen = true;
    }

    internal void Detach() => windowOpen = false;

    public void Read(RawInputState state)
    {
        // Both sets are rebuilt from nothing on each call, so a released key or button disappears
        // simply by not being added again.
        state.KeysDown.Clear();
        state.ButtonsDown.Clear();
        foreach (var k in scriptedKeys) state.KeysDown.Add(k);
        if (!windowOpen)
        {
            // Without a window or a script the pointer keeps its last position but counts as
            // released.
            state.PointerPosition = scriptedPointer ? scriptedPosition : state.PointerPosition;
            state.PointerDown = scriptedPointer && scriptedDown;
            state.GamepadConnected = false;
            return;
        }

        if (scriptedPointer)
        {
            state.PointerPosition = scriptedPosition;
            state.PointerDown = scriptedDown;
        }
        else
        {
            var p = viewport.WindowToContent(Raylib.GetMousePosition());
            bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
            // A press that starts on the bars beside the content is no touch: a screen has no such place.
            if (down && !mouseHeld) pressInBars = p.X < 0 || p.Y < 0 || p.X >= viewport.Width || p.Y >= viewport.Height;
            mouseHeld = down;
            state.PointerPosition = p;
            state.PointerDown = down && !pressInBars;
        }
        // Added rather than assigned, so movement from several reads accumulates until the holder
        // of the state resets it.
        state.ScrollDelta += Raylib.GetMouseWheelMove();

        foreach (var (key, native) in keyMap)
            if (Raylib.IsKeyDown(native)) state.KeysDown.Add(key);

        state.GamepadConnected = Raylib.IsGamepadAvailable(0);
        if (!state.GamepadConnected)
        {
            // Zeroed so that a pad unplugged mid-tilt does not leave its last values in force; its
            // buttons were already cleared above.
            state.LeftStick = state.RightStick = Vector2.Zero;
            state.LeftTrigger = state.RightTrigger = 0;
            return;
        }
        // Raylib's sticks point down for positive y; the engine's y is up.
        state.LeftStick = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)));
        state.RightStick = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)));
        state.LeftTrigger = Trigger(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger));
        state.RightTrigger = Trigger(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger));
        foreach (var (button, native) in buttonMap)
            if (Raylib.IsGamepadButtonDown(0, native)) state.ButtonsDown.Add(button);
    }

    public void Rumble(float lowFrequency, float highFrequency, float seconds)
    {
        if (!windowOpen || !Raylib.IsGamepadAvailable(0)) return;
        // Strengths are limited to 0..1 and a negative duration becomes 0.
        Raylib.SetGamepadVibration(0, Math.Clamp(lowFrequency, 0f, 1f), Math.Clamp(highFrequency, 0f, 1f), MathF.Max(0f, seconds));
    }

    /// <summary>
    /// Works on the vector's length, not on each axis, so direction is preserved. A tilt of (0.56,
    /// 0) gives (0.56 - 0.12) / 0.88 = 0.5.
    /// </summary>
    static Vector2 DeadZone(Vector2 v)
    {
        float length = v.Length();
        // Also keeps a zero vector away from the division by length below.
        if (length < StickDeadZone) return Vector2.Zero;
        // Capped because a diagonal can exceed length 1: (1, 1) is about 1.41 long and comes out
        // at length 1.
        float scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return v / length * scaled;
    }

    // Raylib reports triggers from -1 (released) to 1 (fully pressed).
    static float Trigger(float axis) => Math.Clamp((axis + 1f) / 2f, 0f, 1f);

    static (E.Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(E.Key, KeyboardKey)>
        {
            (E.Key.Space, KeyboardKey.Space), (E.Key.Enter, KeyboardKey.Enter), (E.Key.Escape, KeyboardKey.Escape),
            (E.Key.Backspace, KeyboardKey.Backspace), (E.Key.Tab, KeyboardKey.Tab),
            (E.Key.Left, KeyboardKey.Left), (E.Key.Right, KeyboardKey.Right), (E.Key.Up, KeyboardKey.Up), (E.Key.Down, KeyboardKey.Down),
            (E.Key.LeftShift, KeyboardKey.LeftShift), (E.Key.RightShift, KeyboardKey.RightShift),
            (E.Key.LeftCtrl, KeyboardKey.LeftControl), (E.Key.RightCtrl, KeyboardKey.RightControl),
            (E.Key.LeftAlt, KeyboardKey.LeftAlt), (E.Key.RightAlt, KeyboardKey.RightAlt),
            (E.Key.Minus, KeyboardKey.Minus), (E.Key.Equals, KeyboardKey.Equal), (E.Key.Home, KeyboardKey.Home),
            (E.Key.End, KeyboardKey.End), (E.Key.PageUp, KeyboardKey.PageUp), (E.Key.PageDown, KeyboardKey.PageDown),
            (E.Key.Delete, KeyboardKey.Delete),
        };
        // These loops pair keys by offset, so letters, digits and function keys must be
        // consecutive and in the same order in both enums; a member inserted inside a run would
        // shift the pairs after it.
        for (int i = 0; i < 26; i++) map.Add((E.Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((E.Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((E.Key.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
