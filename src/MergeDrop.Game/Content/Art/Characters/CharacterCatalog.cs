using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>One theme: its name, its price in coins, the painter of its characters and who they are, smallest first.</summary>
internal sealed record ThemeEntry(string Name, int Price, Action<SKCanvas, int, float> Paint, CharacterLook[] Looks);

/// <summary>
/// The themes, in shop order (the first is free and owned from the start). Each theme walks the colour
/// wheel in big steps so that two neighbouring levels never share a hue.
/// </summary>
internal static class CharacterCatalog
{
    public const int LevelCount = 11;

    public static readonly ThemeEntry[] Themes =
    {
        // Lightness steps as well as hue, so that neighbours stay apart without red-green vision.
        new("Droplings", 0, DroplingsPainter.Paint, new CharacterLook[]
        {
            new("Pip", Ink.Hex("#FFD84A")),
            new("Dot", Ink.Hex("#3E7BFA")),
            new("Mellow", Ink.Hex("#FF9EC4")),
            new("Tuft", Ink.Hex("#15887C")),
            new("Bolt", Ink.Hex("#E8602A")),
            new("Ringo", Ink.Hex("#6B3FD0")),
            new("Puff", Ink.Hex("#F2EEE0")),
            new("Chex", Ink.Hex("#C8283E")),
            new("Swirl", Ink.Hex("#6FD3FF")),
            new("Nova", Ink.Hex("#2E3A8C")),
            new("Sunny", Ink.Hex("#FFB020")),
        }),
        new("Critters", 500, CrittersPainter.Paint, new CharacterLook[]
        {
            new("Chick", Ink.Hex("#FFD93B")),
            new("Mouse", Ink.Hex("#B3A0DB")),
            new("Frog", Ink.Hex("#7DCB3F")),
            new("Fox", Ink.Hex("#FF7A2E")),
            new("Cat", Ink.Hex("#8FA7D0")),
            new("Pig", Ink.Hex("#FF9EC0")),
            new("Lion", Ink.Hex("#FFC34A")),
            new("Owl", Ink.Hex("#B067C9")),
            new("Tiger", Ink.Hex("#FF9A2E")),
            new("Dragon", Ink.Hex("#3FC7A5")),
            new("Whale", Ink.Hex("#4A8FE0")),
        }),
        new("Cosmos", 1000, CosmosPainter.Paint, new CharacterLook[]
        {
            new("Asteroid", Ink.Hex("#A88B6E")),
            new("Moon", Ink.Hex("#B9C8F0")),
            new("Mars", Ink.Hex("#F0613A")),
            new("Mercury", Ink.Hex("#A58BD0")),
            new("Venus", Ink.Hex("#FFCF7A")),
            new("Earth", Ink.Hex("#3D8BE8")),
            new("Saturn", Ink.Hex("#E8C070")),
            new("Uranus", Ink.Hex("#5FD8E0")),
            new("Jupiter", Ink.Hex("#E9955A")),
            new("Neptune", Ink.Hex("#3F5FE0")),
            new("Sun", Ink.Hex("#FFC21F")),
        }),
    };

    public static int ThemeCount => Themes.Length;

    public static bool IsValid(int theme, int level) =>
        theme >= 0 && theme < ThemeCount && level >= 0 && level < LevelCount;

    public static CharacterLook Look(int theme, int level) => Themes[theme].Looks[level];
}
