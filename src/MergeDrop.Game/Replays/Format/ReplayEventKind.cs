namespace MergeDrop.Game;

/// <summary>What reached the game in one frame of a recorded round. The numbers are in the file: add, never renumber.</summary>
public enum ReplayEventKind : byte
{
    /// <summary>The frame's unscaled delta, when it differs from the frame before.</summary>
    Delta = 0,
    /// <summary>Where the dropper stood at the end of the frame, when it moved.</summary>
    DropperX = 1,
    /// <summary>A character dropped from this dropper position.</summary>
    Drop = 2,
    /// <summary>A button clicked, named by its path in the scene.</summary>
    Click = 3,
    /// <summary>A character chosen for a boost that waits for one (its place in the tracker, its level).</summary>
    Select = 4,
    /// <summary>A rewarded advertisement answered (earned or not).</summary>
    AdReward = 5,
    /// <summary>The menu key opened the settings over the round.</summary>
    Menu = 6,
    /// <summary>A condition from outside the round turned on or off (<see cref="ReplayFlag"/>; the number is flag × 2 + on).</summary>
    Flag = 7,
}
