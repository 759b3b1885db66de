namespace MergeDrop.Game;

/// <summary>What every key and gamepad button does, as the keys panel lists it.</summary>
public static class KeyBindings
{
    public readonly record struct Binding(string Action, string Keyboard, string Gamepad);

    public static readonly Binding[] All =
    {
        new("Aim", "Mouse, arrows, A D", "Left stick"),
        new("Drop", "Release, Space", "South"),
        new("Pause", "Escape", "Start"),
        new("Hammer", "1", "West"),
        new("Shake", "2", "North"),
        new("Smallest", "3", "Left shoulder"),
        new("Upgrade", "4", "Right shoulder"),
        new("Choose a piece", "Arrows, W A S D", "D-pad"),
        new("Use the boost", "Enter, Space", "South"),
        new("Move the focus", "Arrows, W A S D", "D-pad"),
        new("Press a button", "Enter, Space", "South"),
        new("Back, cancel", "Escape", "East, Start"),
        new("Fullscreen", "F11", ""),
        new("Screenshot", "F12", ""),
    };
}
