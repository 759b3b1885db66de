namespace MergeDrop.Game;

/// <summary>One input of a recorded round: the frame it reached the game in, and what it was.</summary>
public readonly record struct ReplayEvent(int Frame, ReplayEventKind Kind, float Value = 0, int Number = 0, string? Text = null);
