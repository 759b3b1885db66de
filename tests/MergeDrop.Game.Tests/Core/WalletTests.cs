/*
 * Runs Wallet.Add and Wallet.TrySpend against a booted game and checks the balance, the raised
 * coin event and the save file together. A listener on the coin channel reads save.json at the
 * moment the event is raised, so what it records shows whether the save came before the event.
 * Refused amounts must leave the balance as it was and raise nothing.
 */
namespace MergeDrop.Game.Tests.Core;

public class WalletTests
{
    [Theory]
    [InlineData(100, 30, true, 130)]
    [InlineData(100, -30, false, 100)]
    [InlineData(100, 0, false, 100)]
    public void Adding_saves_then_tells_the_new_balance(int balance, int amount, bool changed, int after)
    {
        using var game = new GameHarness();
        game.Host.Step();
        game.Save.Data.coin = balance;
        var seen = new List<(int Raised, string File)>();
        var channel = GameBoot.Content!.coinEC;
        // The file is read inside the callback: if Wallet raised the event before saving, the old
        // balance would be recorded here.
        channel.Register(c => seen.Add((c, SavedFile(game))));

        Assert.Equal(changed, Wallet.Add(amount, channel));

        Assert.Equal(after, game.Save.Data.coin);
        if (!changed) Assert.Empty(seen);
        else Assert.Contains($"\"coin\": {after}", Assert.Single(seen).File);
    }

    [Theory]
    [InlineData(100, 40, true, 60)]
    [InlineData(100, 100, true, 0)]
    [InlineData(39, 40, false, 39)]
    public void Spending_pays_only_what_the_balance_covers_and_saves_the_purchase_with_it(int balance, int cost, bool paid, int after)
    {
        using var game = new GameHarness();
        game.Host.Step();
        game.Save.Data.coin = balance;
        var seen = new List<string>();
        var channel = GameBoot.Content!.coinEC;
        channel.Register(_ => seen.Add(SavedFile(game)));

        // The callback stands for the purchase. Its 777 must be in the file the listener reads, so
        // it has to run before the save, and not at all when 39 coins face a cost of 40.
        bool ok = Wallet.TrySpend(cost, channel, () => game.Save.Data.highScore = 777);

        Assert.Equal(paid, ok);
        Assert.Equal(after, game.Save.Data.coin);
        if (!paid)
        {
            Assert.Empty(seen);
            Assert.NotEqual(777, game.Save.Data.highScore);
            return;
        }
        var file = Assert.Single(seen);
        Assert.Contains($"\"coin\": {after}", file);
        Assert.Contains("\"highScore\": 777", file);
    }

    static string SavedFile(GameHarness game) => File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json"));
}
