namespace MergeDrop.Engine;

/// <summary>A named set of action maps ("Controls"), declared by the game.</summary>
public sealed class InputActionSet : ConfigAsset
{
    readonly List<InputActionMap> maps = new();

    public InputActionSet(string name) : base(name) { }

    public IReadOnlyList<InputActionMap> Maps => maps;

    public InputActionMap AddMap(string name)
    {
        var map = new InputActionMap(name);
        maps.Add(map);
        return map;
    }

    /// <summary>Finds "Map/Action" or an action name in any map; null when absent.</summary>
    public InputAction? FindAction(string path)
    {
        int slash = path.IndexOf('/');
        foreach (var map in maps)
        {
            if (slash >= 0)
            {
                if (map.Name == path[..slash]) return map.FindAction(path[(slash + 1)..]);
                continue;
            }
            var found = map.FindAction(path);
            if (found != null) return found;
        }
        return null;
    }
}
