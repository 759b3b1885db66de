namespace MergeDrop.Game;

/// <summary>
/// The one way the coin balance changes: the change, then the save, then the coin channel raised with
/// the new balance, always in that order, so no path pays without saving or saves without telling.
/// </summary>
public static class Wallet
{
    public static int Balance => SaveSystem.Exists ? SaveSystem.Instance!.Data.coin : 0;

    /// <summary>Adds <paramref name="amount"/> coins (nothing for zero or less); false when there is no saved record.</summary>
    public static bool Add(int amount, CoinEC? channel)
    {
        if (!SaveSystem.Exists || amount <= 0) return false;
        var save = SaveSystem.Instance!;
        save.Data.AddCoins(amount);
        save.Save();
        channel?.Raise(save.Data.coin);
        return true;
    }

    /// <summary>
    /// Pays <paramref name="cost"/> when the balance covers it; <paramref name="purchase"/> then runs before
    /// the save, so what was bought is saved with the coins it cost. False, and nothing changes, otherwise.
    /// </summary>
    public static bool TrySpend(int cost, CoinEC? channel, Action? purchase = null)
    {
        if (!SaveSystem.Exists || cost < 0) return false;
        var save = SaveSystem.Instance!;
        if (save.Data.coin < cost) return false;
        save.Data.coin -= cost;
        purchase?.Invoke();
        save.Save();
        channel?.Raise(save.Data.coin);
        return true;
    }
}
