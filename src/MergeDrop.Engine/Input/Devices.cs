using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>The primary pointer (the mouse on the desktop, the first finger on a touch screen).
/// Positions are screen pixels, origin bottom left. Presses and releases latch for one frame.</summary>
public static class Pointer
{
    static InputSystem Sys => EngineHost.Require().InputSystem;

    public static Vector2 Position => Sys.Current.PointerPosition;
    public static Vector2 Delta => Sys.Current.PointerPosition - Sys.Previous.PointerPosition;
    public static bool IsPressed => Sys.Current.PointerDown;
    public static bool WasPressedThisFrame => Sys.Current.PointerDown && !Sys.Previous.PointerDown;
    public static bool WasReleasedThisFrame => !Sys.Current.PointerDown && Sys.Previous.PointerDown;
    public static float Scroll => Sys.Current.ScrollDelta;
}

/// <summary>The touch screen's primary touch; on the desktop it is the mouse, so the touch path works with it.</summary>
public static class Touchscreen
{
    public static bool IsAvailable => true;
    public static Vector2 PrimaryTouchPosition => Pointer.Position;
    public static bool PrimaryTouchPressed => Pointer.IsPressed;
    public static bool PrimaryTouchBegan => Pointer.WasPressedThisFrame;
    public static bool PrimaryTouchEnded => Pointer.WasReleasedThisFrame;
}

public static class Keyboard
{
    static InputSystem Sys => EngineHost.Require().InputSystem;

    public static bool IsPressed(Key key) => Sys.Current.KeysDown.Contains(key);
    public static bool WasPressedThisFrame(Key key) => Sys.Current.KeysDown.Contains(key) && !Sys.Previous.KeysDown.Contains(key);
    public static bool WasReleasedThisFrame(Key key) => !Sys.Current.KeysDown.Contains(key) && Sys.Previous.KeysDown.Contains(key);
}

public static class Gamepad
{
    static InputSystem Sys => EngineHost.Require().InputSystem;

    public static bool IsConnected => Sys.Current.GamepadConnected;
    public static Vector2 LeftStick => Sys.Current.LeftStick;
    public static Vector2 RightStick => Sys.Current.RightStick;
    public static bool IsPressed(GamepadButton b) => Sys.Current.ButtonsDown.Contains(b);
    public static bool WasPressedThisFrame(GamepadButton b) => Sys.Current.ButtonsDown.Contains(b) && !Sys.Previous.ButtonsDown.Contains(b);
    public static bool WasReleasedThisFrame(GamepadButton b) => !Sys.Current.ButtonsDown.Contains(b) && Sys.Previous.ButtonsDown.Contains(b);

    /// <summary>Rumbles the first gamepad; nothing happens without one.</summary>
    public static void SetMotorSpeeds(float low, float high, float seconds) => EngineHost.Require().Input.Rumble(low, high, seconds);
}
