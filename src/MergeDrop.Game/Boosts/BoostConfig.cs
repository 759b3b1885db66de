namespace MergeDrop.Game;

/// <summary>A price and an icon for a boost; kept for content that predates <see cref="BoostSO"/>, read by nothing.</summary>
public sealed class BoostConfig : ConfigAsset
{
    public float cost;
    public Sprite? iconBoost;

    public BoostConfig(string? name = null) : base(name) { }
}
