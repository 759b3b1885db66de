namespace MergeDrop.Game;

/// <summary>Answers whether a character level was already obtained, and records new ones in the save.</summary>
public sealed class PlayerCharData
{
    static PlayerCharData? instance;

    static PlayerCharData() => GameStatics.OnReset(() => instance = null);

    readonly HashSet<int> ownedCharIndices;

    PlayerCharData() => ownedCharIndices = new HashSet<int>(gameData.ownedChars);

    public static PlayerCharData Instance => instance ??= new PlayerCharData();

    static GameData gameData => SaveSystem.Instance!.Data;

    /// <summary>Reads the owned levels again from the record at the next use (the record was replaced).</summary>
    internal static void Forget() => instance = null;

    public bool HasChar(int index) => ownedCharIndices.Contains(index);

    public void RegisterChar(int index)
    {
        if (!ownedCharIndices.Add(index)) return;
        gameData.ownedChars.Add(index);
        SaveSystem.Instance!.Save();
    }
}
