namespace MergeDrop.Game.Content.Art;

/// <summary>Pixel size, slicing border (left, bottom, right, top) and scale of one UI picture; 0 pixels per unit means one world unit wide.</summary>
internal readonly record struct UiSpriteFormat(int Width, int Height, Vector4 Border, float PixelsPerUnit = UiArt.PixelsPerUnit)
{
    public static UiSpriteFormat Sliced(int width, int height, float border) => new(width, height, new Vector4(border));

    public static UiSpriteFormat Plain(int width, int height) => new(width, height, Vector4.Zero);

    public static UiSpriteFormat World(int width, int height, Vector4 border = default) => new(width, height, border, 0f);
}
