namespace MergeDrop.Game;

/// <summary>Gems paid for an exact combo length.</summary>
public sealed class ComboRewardConfig : ConfigAsset
{
    public List<ComboRewardEntry> comboRewards = new();

    public sealed class ComboRewardEntry
    {
        public int comboCount;
        public int reward;
    }

    /// <summary>The reward of the first entry whose count equals <paramref name="combo"/> exactly; 0 when none.</summary>
    public int GetReward(int combo)
    {
        foreach (var entry in comboRewards)
            if (entry.comboCount == combo) return entry.reward;
        return 0;
    }
}
