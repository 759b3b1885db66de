using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Name and main colour of one character; the painters add the rest.</summary>
internal readonly record struct CharacterLook(string Name, SKColor Body)
{
    public SKColor Outline => Ink.Darker(Body, 0.78f);
}
