namespace MergeDrop.Game.Content;

/// <summary>The boosts on sale during a round, in the order of their buttons, with their prices in coins.</summary>
public static class BoostContent
{
    public static List<BoostSO> Create() => new()
    {
        Boost(BoostType.Hammer, 50, "Smash one piece you tap.", BoostArt.Hammer(), Key.Digit1, GamepadButton.West,
            _ => new HammerBoost()),
        // The shake zooms out one unit beyond the resting camera, whatever size the layout rests at.
        Boost(BoostType.Shake, 30, "Shake the box so jammed pieces settle and meet.", BoostArt.Shake(), Key.Digit2, GamepadButton.North,
            manager => new ShakeBoost(manager.restingCameraSize + 1f, 0.5f, 3f)),
        Boost(BoostType.Smallest, 40, "Clear every piece of the lowest level on the board.", BoostArt.Smallest(), Key.Digit3, GamepadButton.LeftShoulder,
            _ => new SmallestBoost()),
        Boost(BoostType.Upgrade, 60, "Turn one piece you tap into the next level.", BoostArt.Upgrade(), Key.Digit4, GamepadButton.RightShoulder,
            _ => new UpgradeBoost()),
    };

    static BoostSO Boost(BoostType type, float cost, string description, Sprite icon, Key key, GamepadButton pad,
        Func<BoostManager, IBoostAction> createAction) => new(type + "Boost")
    {
        boostType = type,
        cost = cost,
        description = description,
        icon = icon,
        key = key,
        pad = pad,
        createAction = createAction,
    };

    /// <summary>The boost of <paramref name="type"/> in <paramref name="boosts"/>, or null.</summary>
    public static BoostSO? Find(List<BoostSO> boosts, BoostType type)
    {
        foreach (var boost in boosts)
            if (boost.boostType == type) return boost;
        return null;
    }
}
