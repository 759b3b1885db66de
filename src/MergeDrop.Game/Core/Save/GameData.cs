namespace MergeDrop.Game;

/// <summary>Everything the game remembers between launches; saved whole as "save.json".</summary>
public sealed class GameData
{
    public int coin = 0;
    public int highScore = 0;
    public bool isMusicOn = true;
    public bool isSoundOn = true;
    public bool isVibrationOn = true;
    public ThemeSaveData themeData = new();
    public bool isFirstPlay = true;
    public List<int> ownedChars = new();
}
