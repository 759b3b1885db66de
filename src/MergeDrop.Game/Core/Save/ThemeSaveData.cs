namespace MergeDrop.Game;

/// <summary>Bought and selected state of every theme, in shop order.</summary>
public sealed class ThemeSaveData
{
    public List<ThemeStatus> themes = new();
}
