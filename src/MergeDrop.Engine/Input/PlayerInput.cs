namespace MergeDrop.Engine;

/// <summary>Holds the action set a scene object's input reads from.</summary>
public sealed class PlayerInput : Behaviour
{
    public InputActionSet? Actions { get; set; }
}
