/*
 * Checks that pooled pieces behave exactly like newly built ones. One test merges two pieces,
 * waits until the pool may hand them out, places the same level again and compares the returned
 * piece's body, transform, layer and merge state with a fresh one. The other plays the same
 * autoplayed round with pooling on and off and expects equal scores and boards.
 */
using MergeDrop.Game;
using MergeDrop.Game.Content;

namespace MergeDrop.Game.Tests.Board;

/// <summary>Pieces merged or taken away come back as new ones; nobody can tell them from pieces built anew.</summary>
public class ReusedPieceTests
{
    [Fact]
    public void A_piece_merged_away_stays_gone_for_its_holder_and_comes_back_as_a_new_piece_at_rest()
    {
        using var game = BoardKit.AtPlay();
        var a = BoardKit.Place(2, -0.2f, -2f, floating: true);
        var b = BoardKit.Place(2, 0.6f, -2f, floating: true);
        // Spin that a reused body would still carry if its state were not reset; the zero angular
        // velocity below depends on it.
        a.GetComponent<Rigidbody2D>()!.AngularVelocity = 300;
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(3) == 1, 2f), "no merge");
        // InstanceId names this life of the object. After reuse the same object is alive again,
        // yet IsAlive(life) must stay false for whoever remembered the old id.
        int life = a.InstanceId;
        // Pieces rest in the pool for PoolRestFrames before they are handed out, so one frame more
        // makes both available.
        game.Host.Step(Prefab.PoolRestFrames + 1);
        Assert.False(a.IsAlive());
        Assert.DoesNotContain(a, CharTracker.Instance!.Chars);
        Assert.DoesNotContain(b, CharTracker.Instance!.Chars);

        // The next piece of that level is one of the two, as a fresh piece: still, upright, its own size and level.
        var data = BoardKit.Selector.GetCharDataIndex(2)!;
        var again = BoardKit.Place(2, 1.5f, 1f);
        Assert.True(again == a || again == b, "the merged pieces were not reused");
        Assert.False(again.IsAlive(life));
        Assert.Contains(again, CharTracker.Instance!.Chars);
        var body = again.GetComponent<Rigidbody2D>()!;
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(0f, body.AngularVelocity);
        Assert.Equal(1f, body.GravityScale);
        Assert.Equal(data.mass, body.Mass);
        Assert.Equal(0f, again.Transform.Rotation);
        Assert.Equal(new Vector3(data.sizeChar), again.Transform.LocalScale);
        Assert.Equal(CharCombiner.CharacterLayer, again.SceneObject.Layer);
        Assert.Same(data.prefab, BoardKit.Selector.GetCharPrefabByIndex(2));
        Assert.NotNull(again.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(CharCombiner.IsCombining(again.SceneObject));

        // And it merges again like any other.
        BoardKit.Place(2, 2.3f, 1f);
        // The count is 2 because the level 3 piece from the first merge is still on the board.
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(3) == 2, 3f), "a reused piece does not merge");
    }

    /// <summary>
    /// Pool sizes must be set before the round starts, so that its pieces follow them; a size of 0
    /// means that pieces are built anew. Owning the levels beforehand keeps announcements from
    /// interrupting the play.
    /// </summary>
    static (int Score, string Board) Autoplayed(bool reuse)
    {
        using var game = new GameHarness(new GameOptions { Autoplay = true });
        game.Save.Data.ownedChars.AddRange(Enumerable.Range(0, CharacterTable.LevelCount));
        foreach (var theme in game.Game.allThemes)
            foreach (var c in theme.characters)
            {
                c.prefab!.PoolSize = reuse ? CharacterPrefabs.PoolSize(c.charIndex) : 0;
                c.NophysicsPrefab!.PoolSize = reuse ? CharacterPrefabs.HeldPoolSize : 0;
            }
        game.RunIntoPlay();
        game.Host.RunFor(45f);
        var board = string.Join(";", game.Pieces.Select(p => $"{p.CharIndex}@{p.Transform.Position.X:0.0000},{p.Transform.Position.Y:0.0000}"));
        return (game.Game.currentScore, board);
    }

    [Fact]
    public void A_seeded_round_plays_to_the_same_score_and_board_with_pieces_reused_or_built_anew()
    {
        var reused = Autoplayed(reuse: true);
        var built = Autoplayed(reuse: false);
        // Two rounds in which hardly anything happened would also be equal, so a minimum score
        // shows that enough merging took place to compare.
        Assert.True(reused.Score > 50, $"too little play to tell: score {reused.Score}");
        Assert.Equal(built, reused);
    }
}
