namespace MergeDrop.Game.Content.Art;

/// <summary>What a cached picture is; part of its cache key.</summary>
internal enum ArtKind { Character, Ui, LevelBadge, Boost }
