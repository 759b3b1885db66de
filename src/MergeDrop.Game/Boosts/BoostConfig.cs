namespace MergeDrop.Game;

/// <summary>A boost's price and icon as a separate asset; nothing in the game reads it (<see cref="BoostSO"/> carries both).</summary>
public sealed class BoostConfig : ConfigAsset
{
    public float cost;
    public Sprite? iconBoost;

    public BoostConfig(string? name = null) : base(name) { }
}
