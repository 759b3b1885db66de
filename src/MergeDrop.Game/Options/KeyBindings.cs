/*
 * Builds the rows of the keys table: fixed rows for the round, then one for each boost, then fixed
 * rows for the screens. The fixed rows are plain text, tied to no input code, so they must be
 * edited by hand when a key changes.
 */
namespace MergeDrop.Game;

/// <summary>What every key and gamepad button does, as the keys panel lists it.</summary>
public static class KeyBindings
{
    public readonly record struct Binding(string Action, string Keyboard, string Gamepad);

    static readonly Binding[] Round =
    {
        new("Aim", "Mouse, arrows, A D", "Left stick"),
        new("Drop", "Release, Space", "South"),
        new("Pause", "Escape", "Start"),
    };

    static readonly Binding[] Screens =
    {
        new("Choose a piece", "Arrows, W A S D", "D-pad"),
        new("Use the boost", "Enter, Space", "South"),
        new("Move the focus", "Arrows, W A S D", "D-pad"),
        new("Press a button", "Enter, Space", "South"),
        new("Back, cancel", "Escape", "East, Start"),
        new("Fullscreen", "F11", ""),
        new("Screenshot", "F12", ""),
    };

    /// <summary>The whole table; each boost's row comes from its own key and pad button.</summary>
    public static Binding[] For(IReadOnlyList<BoostSO> boosts)
    {
        var all = new List<Binding>(Round);
        foreach (var boost in boosts) all.Add(new(boost.boostType.ToString(), KeyName(boost.key), PadName(boost.pad)));
        all.AddRange(Screens);
        return all.ToArray();
    }

    /// <summary>
    /// The enum's own name for a number key would read Digit9; its distance from Digit0 gives 9.
    /// This relies on the ten digit keys having consecutive values in order.
    /// </summary>
    static string KeyName(Key key) => key is >= Key.Digit0 and <= Key.Digit9 ? ((int)(key - Key.Digit0)).ToString() : key.ToString();

    static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.LeftShoulder => "Left shoulder",
        GamepadButton.RightShoulder => "Right shoulder",
        _ => button.ToString(),
    };
}
