namespace MergeDrop.Game;

/// <summary>The theme shop's entries in display order.</summary>
public sealed class ThemeDataConfig : ConfigAsset
{
    public List<ItemTheme> dataThemeConfig = new();
}
