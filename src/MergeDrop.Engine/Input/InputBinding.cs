namespace MergeDrop.Engine;

/// <summary>One source of an action's value: a key, a gamepad button, a stick, or four keys as a 2D composite.</summary>
public readonly record struct InputBinding
{
    public Key Key { get; init; }
    public GamepadButton? Button { get; init; }
    public bool LeftStick { get; init; }
    public Key Up { get; init; }
    public Key Down { get; init; }
    public Key Left { get; init; }
    public Key Right { get; init; }

    public bool IsComposite => Up != Key.None || Down != Key.None || Left != Key.None || Right != Key.None;

    public static InputBinding OfKey(Key key) => new() { Key = key };
    public static InputBinding OfButton(GamepadButton button) => new() { Button = button };
    public static InputBinding OfLeftStick() => new() { LeftStick = true };
    public static InputBinding Composite(Key up, Key down, Key left, Key right) => new() { Up = up, Down = down, Left = left, Right = right };
}
