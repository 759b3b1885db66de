namespace MergeDrop.Game;

/// <summary>A character on the board when a recorded round ended.</summary>
public readonly record struct ReplayPiece(int Level, float X, float Y);
