using System.Globalization;
using Xunit.Abstractions;

namespace MergeDrop.Game.Tests.WayOut;

/// <summary>
/// Random play over every screen, then a player's way back: Escape or the top panel's way on must lead
/// to a board where a drop adds a piece. The table mixes both networks and the three ad viewers; seeds
/// 4, 7 and 8 found the ad break that came up over the frozen settings and waited for ever. A longer
/// run: MERGEDROP_MONKEY_SEEDS (how many extra seeds) and MERGEDROP_MONKEY_MINUTES (game minutes
/// each), see the README.
/// </summary>
public class MonkeyTests
{
    const float TableSeconds = 90f;

    readonly ITestOutputHelper output;

    public MonkeyTests(ITestOutputHelper output) => this.output = output;

    public static IEnumerable<object[]> Seeds()
    {
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6, 7, 8 }) yield return new object[] { seed, TableSeconds };
        int extra = Environment("MERGEDROP_MONKEY_SEEDS", 0f) is var n && n > 0 ? (int)n : 0;
        float minutes = Environment("MERGEDROP_MONKEY_MINUTES", 15f);
        for (int i = 0; i < extra; i++) yield return new object[] { 1000 + i, minutes * 60f };
    }

    static float Environment(string name, float fallback) =>
        float.TryParse(System.Environment.GetEnvironmentVariable(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void After_random_play_a_player_gets_back_to_a_board_where_a_drop_adds_a_piece(int seed, float seconds)
    {
        var monkey = new Monkey(seed);
        using var game = new GameHarness(new GameOptions { Cheats = true }, seed: seed, services: monkey.Services());
        game.Host.Step();

        monkey.Play(game, seconds);

        bool back = PlayerWayOut.BackToPlay(game);
        output.WriteLine($"seed {seed}: {seconds:0} s, seen {string.Join(", ", monkey.Screens)}");
        Assert.True(back, monkey.Report(game));
    }
}
