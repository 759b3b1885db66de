/*
 * Turns a list of bindings into one action value by asking the Keyboard and Gamepad classes on
 * each call, so nothing is cached between frames. Bind adds a source and returns the action, so
 * calls can be chained. The button queries stop at the first binding that matches, while
 * ReadVector2 adds up the stick and four-key bindings.
 */
namespace MergeDrop.Engine;

public enum InputActionType { Button, Vector2 }

/// <summary>A named action fed by its bindings; read in the frame's update phase.</summary>
public sealed class InputAction
{
    readonly List<InputBinding> bindings = new();

    public InputAction(string name, InputActionType type)
    {
        Name = name;
        Type = type;
    }

    public string Name { get; }
    public InputActionType Type { get; }
    public IReadOnlyList<InputBinding> Bindings => bindings;

    public InputAction Bind(InputBinding binding)
    {
        bindings.Add(binding);
        return this;
    }

    /// <summary>The summed 2D value of every binding, clamped to length 1.</summary>
    public Vector2 ReadVector2()
    {
        var v = Vector2.Zero;
        foreach (var b in bindings)
        {
            if (b.LeftStick) v += Gamepad.LeftStick;
            else if (b.IsComposite)
            {
                // Opposite keys cancel: Left and Right together leave X unchanged.
                if (Keyboard.IsPressed(b.Right)) v.X += 1;
                if (Keyboard.IsPressed(b.Left)) v.X -= 1;
                if (Keyboard.IsPressed(b.Up)) v.Y += 1;
                if (Keyboard.IsPressed(b.Down)) v.Y -= 1;
            }
        }
        // Up and Right give (1, 1), squared length 2, which becomes about (0.71, 0.71). Shorter
        // values pass unchanged, which keeps a half-tilted stick at half and never normalizes
        // zero.
        return v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;
    }

    public bool IsPressed()
    {
        foreach (var b in bindings)
        {
            if (b.Button is { } button && Gamepad.IsPressed(button)) return true;
            if (b.Key != Key.None && Keyboard.IsPressed(b.Key)) return true;
        }
        return false;
    }

    /// <summary>True in the frame any binding went down.</summary>
    public bool WasPressedThisFrame()
    {
        // Each binding is judged alone, so pressing a second one while the first is held returns
        // true again.
        foreach (var b in bindings)
        {
            if (b.Button is { } button && Gamepad.WasPressedThisFrame(button)) return true;
            if (b.Key != Key.None && Keyboard.WasPressedThisFrame(b.Key)) return true;
        }
        return false;
    }
}
