using MergeDrop.Game;
using MergeDrop.Game.Content;

namespace MergeDrop.Game.Tests.Board;

/// <summary>Circles dropped on circles roll off each other as real balls would.</summary>
public class PileTests
{
    /// <summary>Every level already reached, so no announcement covers the board between drops.</summary>
    static GameHarness Playing() => BoardKit.Playing(beforePlay: g => g.Save.Data.ownedChars.AddRange(Enumerable.Range(0, CharacterTable.LevelCount)));

    /// <summary>Drops <paramref name="drops"/> characters at one world x, each once the dropper holds the next.</summary>
    static void DropAtOneSpot(GameHarness game, float worldX, int drops)
    {
        for (int i = 0; i < drops; i++)
        {
            Assert.True(game.Host.RunUntil(() => BoardKit.Thrower.canThrow && BoardKit.Thrower.currentChar.IsAlive(), 10f), $"no character to drop after {i} drops");
            int spawns = game.Host.Log.Count("Spawn Obj");
            game.DropAt(BoardKit.ScreenXOf(worldX));
            Assert.Equal(spawns + 1, game.Host.Log.Count("Spawn Obj"));
        }
        game.Host.RunFor(2f);
    }

    /// <summary>The most pieces whose centres stand within a hair of one vertical line.</summary>
    static int TallestColumn(GameHarness game)
    {
        int best = 0;
        foreach (var a in game.Pieces)
        {
            int n = 0;
            foreach (var b in game.Pieces)
                if (MathF.Abs(a.Transform.Position.X - b.Transform.Position.X) < 0.02f) n++;
            best = Math.Max(best, n);
        }
        return best;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.3f)]
    public void Twenty_drops_at_one_spot_make_a_pile_not_a_column(float worldX)
    {
        using var game = Playing();
        game.Game.timeStillGameOver = 1000;
        DropAtOneSpot(game, worldX, 20);
        Assert.True(TallestColumn(game) <= 3, $"a column of {TallestColumn(game)} pieces stands at x = {worldX}: " + string.Join(" ", game.Pieces.Select(p => $"{p.CharIndex}@{p.Transform.Position.X:F3},{p.Transform.Position.Y:F2}")));
    }

    [Fact]
    public void Runs_with_one_seed_drop_to_the_same_places()
    {
        string Positions()
        {
            using var game = Playing();
            DropAtOneSpot(game, 0.4f, 8);
            return string.Join(";", game.Pieces.Select(p => $"{p.CharIndex}@{p.Transform.Position.X:R},{p.Transform.Position.Y:R}"));
        }
        Assert.Equal(Positions(), Positions());
    }
}
