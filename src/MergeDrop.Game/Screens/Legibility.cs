namespace MergeDrop.Game;

/// <summary>
/// The smallest window the game's text stays readable in. Every text is laid out at least
/// <see cref="SmallestText"/> reference units tall (of 1920), so a play column of
/// <see cref="MinWindowHeight"/> pixels shows none under <see cref="SmallestPixels"/> pixels.
/// </summary>
public static class Legibility
{
    public const int SmallestPixels = 11;
    public const int SmallestText = 33;
    public const int MinWindowHeight = (SmallestPixels * 1920 + SmallestText - 1) / SmallestText;
    public const int MinWindowWidth = (MinWindowHeight * 9 + 15) / 16;
}
