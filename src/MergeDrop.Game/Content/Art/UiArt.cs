namespace MergeDrop.Game.Content.Art;

public static class UiArt
{
    public const float PixelsPerUnit = 100f;
}
