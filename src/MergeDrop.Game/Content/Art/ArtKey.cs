namespace MergeDrop.Game.Content.Art;

/// <summary>Identity of one drawn picture: kind, theme, level (or UI sprite id) and pixel size.</summary>
internal readonly record struct ArtKey(ArtKind Kind, int Theme, int Level, int Size);
