namespace MergeDrop.EndToEnd;

/// <summary>Window runs go one at a time: two xvfb-run -a started together can pick the same display.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
