namespace MergeDrop.Engine;

/// <summary>A loaded scene: its build index, name and root objects. The persistent set is a scene too.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> Roots = new();

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public bool IsPersistent => BuildIndex < 0;

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    public override string ToString() => $"{Name} ({BuildIndex})";
}
