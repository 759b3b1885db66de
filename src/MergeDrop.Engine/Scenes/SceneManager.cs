namespace MergeDrop.Engine;

/// <summary>Scenes by build index. The game registers one builder per index.</summary>
public static class SceneManager
{
    public static void Register(int buildIndex, string name, Action<Scene> builder) =>
        EngineHost.Require().Scenes.Register(buildIndex, name, builder);

    /// <summary>Loads at the end of the current frame.</summary>
    public static void LoadScene(int buildIndex) => EngineHost.Require().Scenes.RequestLoad(buildIndex, null);

    /// <summary>Loads at the end of a later frame; the operation is done once the builder ran.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex)
    {
        var op = new AsyncOperation();
        EngineHost.Require().Scenes.RequestLoad(buildIndex, op);
        return op;
    }

    public static Scene ActiveScene => EngineHost.Require().Scenes.Active;

    /// <summary>Raised after a scene's builder ran.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => EngineHost.Require().Scenes.SceneLoaded += value;
        remove { if (EngineHost.Current != null) EngineHost.Current.Scenes.SceneLoaded -= value; }
    }
}
