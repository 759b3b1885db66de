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
        new("Fruity", 0, FruityPainter.Paint, new CharacterLook[]
        {
            new("Cherry", Ink.Hex("#E3263F")),
            new("Grape", Ink.Hex("#8E50D6")),
            new("Strawberry", Ink.Hex("#FF3F64")),
            new("Orange", Ink.Hex("#FF6F1A")),
            new("Lemon", Ink.Hex("#FFDC3D")),
            new("Apple", Ink.Hex("#78C93B")),
            new("Peach", Ink.Hex("#FF9A7A")),
            new("Pineapple", Ink.Hex("#F5B82E")),
            new("Pear", Ink.Hex("#C2DC4A")),
            new("Melon", Ink.Hex("#E9B36A")),
            new("Watermelon", Ink.Hex("#3E9F45")),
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
