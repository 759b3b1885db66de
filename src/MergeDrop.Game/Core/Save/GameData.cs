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

    /// <summary>Adds to the balance, which stays between 0 and <see cref="int.MaxValue"/> instead of wrapping.</summary>
    public void AddCoins(int amount) => coin = (int)Math.Clamp((long)coin + amount, 0, int.MaxValue);
}
