namespace MergeDrop.Game;

public sealed class ThemeStatus
{
    /// <summary>Join key with the shop's and the content's theme names, compared exactly.</summary>
    public string name = "";
    public bool isBuyed;
    public bool isSelected;
}
