namespace MergeDrop.Game;

/// <summary>A theme shop entry.</summary>
public sealed class ItemTheme
{
    public Sprite? iconTheme;
    public string name = "";
    public int costTheme;
}
