namespace MergeDrop.Engine;

/// <summary>A named group of actions ("Player").</summary>
public sealed class InputActionMap
{
    readonly List<InputAction> actions = new();

    public InputActionMap(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<InputAction> Actions => actions;

    public InputAction Add(string name, InputActionType type)
    {
        var action = new InputAction(name, type);
        actions.Add(action);
        return action;
    }

    /// <summary>The action of that name, or null.</summary>
    public InputAction? FindAction(string name)
    {
        foreach (var a in actions) if (a.Name == name) return a;
        return null;
    }
}
