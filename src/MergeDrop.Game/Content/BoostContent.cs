namespace MergeDrop.Game.Content;

/// <summary>The boosts on sale during a round, in the order of their buttons, with their prices in coins.</summary>
public static class BoostContent
{
    public static List<BoostSO> Create() => new()
    {
        Boost(BoostType.Hammer, 50, "Smash one piece you tap."),
        Boost(BoostType.Shake, 30, "Shake the box so jammed pieces settle and meet."),
        Boost(BoostType.Smallest, 40, "Clear every piece of the lowest level on the board."),
        Boost(BoostType.Upgrade, 60, "Turn one piece you tap into the next level."),
    };

    static BoostSO Boost(BoostType type, float cost, string description) => new(type + "Boost")
    {
        boostType = type,
        cost = cost,
        description = description,
        icon = BoostArt.Icon(type),
    };

    /// <summary>The boost of <paramref name="type"/> in <paramref name="boosts"/>, or null.</summary>
    public static BoostSO? Find(List<BoostSO> boosts, BoostType type)
    {
        foreach (var boost in boosts)
            if (boost.boostType == type) return boost;
        return null;
    }
}
