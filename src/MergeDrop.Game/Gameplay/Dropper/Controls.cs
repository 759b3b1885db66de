namespace MergeDrop.Game;

/// <summary>The input bindings: the action set "Controls" with its one map "Player".</summary>
public static class Controls
{
    public static InputActionSet Create()
    {
        var set = new InputActionSet("Controls");
        var player = set.AddMap("Player");
        player.Add("Move", InputActionType.Vector2)
            .Bind(InputBinding.Composite(Key.W, Key.S, Key.A, Key.D))
            .Bind(InputBinding.Composite(Key.Up, Key.Down, Key.Left, Key.Right))
            .Bind(InputBinding.OfLeftStick());
        player.Add("Throw", InputActionType.Button)
            .Bind(InputBinding.OfKey(Key.Space))
            .Bind(InputBinding.OfButton(GamepadButton.South));
        // The game reads the touchscreen directly; these three are declared for completeness.
        player.Add("Touch", InputActionType.Button);
        player.Add("TouchPress", InputActionType.Button);
        player.Add("TouchPosition", InputActionType.Vector2);
        return set;
    }
}
