/*
 * Follows merges from contact to everything they cause: the new piece, score, combo, sound,
 * labels, bursts, saved discoveries and the next held character. Most tests place floating pieces
 * at overlapping or touching positions and run the host until the expected number of higher-level
 * pieces appears. They then step further, so that a repeated merge or a late side effect would
 * show up in the counts. Score and combo are compared as totals from the start of play, while
 * saves, sounds and picks are mostly compared with a count taken beforehand.
 */
using MergeDrop.Game;
using MergeDrop.Game.Tests.Screens;

namespace MergeDrop.Game.Tests.Board;

public class MergeTests
{
    /// <summary>
    /// Counts log entries for data actually written; a save that changes nothing adds none.
    /// </summary>
    static int Saves(GameHarness game) => game.Host.Log.Count("[SaveSystem] Saved data");

    [Fact]
    public void Two_touching_equal_characters_merge_once_midway_scoring_once_with_one_label()
    {
        using var game = BoardKit.AtPlay();
        var a = BoardKit.Place(3, -0.2f, -2f, floating: true);
        var b = BoardKit.Place(3, 0.8f, -2.1f, floating: true);
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(4) == 1, 2f), "no merge");
        var created = CharTracker.Instance!.GetAllChars().Find(c => c.CharIndex == 4)!;
        // The midpoint is taken from the pieces' own positions after the merge, not from
        // constants, as contact may have nudged them. Unmoved, they would give (0.3, -2.05).
        var mid = (a.Transform.Position + b.Transform.Position) / 2;
        Assert.Equal(mid.X, created.Transform.Position.X, 3);
        Assert.Equal(mid.Y, created.Transform.Position.Y, 3);
        int points = BoardKit.Selector.GetCharDataIndex(3)!.pointWhenAnnihilated;
        Assert.Equal(points, game.Game.currentScore);
        var label = Assert.Single(BoardKit.Labels("+" + points));
        Assert.Equal(FloatingText.ColorOf(FloatingTextType.Heal), label.text!.Color);

        // Both pieces report the same contact, so a second merge could follow the first. Thirty
        // more frames would reveal it as a doubled score, sound or combo.
        game.Host.Step(30);
        Assert.False(a.IsAlive());
        Assert.False(b.IsAlive());
        Assert.Single(game.Pieces);
        Assert.Equal(points, game.Game.currentScore);
        Assert.Equal(1, game.Host.Recorder.Count("Merge"));
        Assert.Equal(1, MergeComboSystem.Instance!.ComboCount);
    }

    [Fact]
    public void A_merge_label_rises_grows_and_fades_then_it_and_the_burst_go_back_to_their_pools()
    {
        using var game = BoardKit.AtPlay();
        BoardKit.Place(3, -0.2f, -2f, floating: true);
        BoardKit.Place(3, 0.8f, -2.1f, floating: true);
        var vfx = VfxManager.Instance!;
        // The idle count is taken before the merge, so a drop in it shows a burst was borrowed
        // from the pool, and its return to this value shows the burst came back.
        int idle = vfx.IdleCount(VfxManager.MERGEVFX);
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(4) == 1, 2f), "no merge");
        var label = Assert.Single(BoardKit.Labels("+" + BoardKit.Selector.GetCharDataIndex(3)!.pointWhenAnnihilated));
        float y = label.Transform.Position.Y;
        Assert.True(vfx.IdleCount(VfxManager.MERGEVFX) < idle, "no burst played");

        // Halfway through, the label should have risen 80 to 95 units, reached its full growth and
        // started to fade without vanishing.
        game.Host.RunFor(0.5f);
        Assert.InRange(label.Transform.Position.Y - y, 80f, 95f);
        Assert.Equal(FloatingText.GrowOf(FloatingTextType.Heal), label.Transform.LocalScale.X, 2);
        Assert.InRange(label.canvasGroup!.Alpha, 0.6f, 0.95f);

        // Now 1.1 seconds in, the label must be inactive and not destroyed, since it is reused.
        game.Host.RunFor(0.6f);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.Equal(idle, vfx.IdleCount(VfxManager.MERGEVFX));
    }

    [Fact]
    public void Three_equal_characters_touching_in_one_step_give_one_merge_and_the_third_stays()
    {
        using var game = BoardKit.AtPlay();
        // The three centres form a triangle with sides of about 0.7, so each piece touches both
        // others and any of the three pairs could merge.
        BoardKit.Place(2, 0f, -2f, floating: true);
        BoardKit.Place(2, 0.7f, -2f, floating: true);
        BoardKit.Place(2, 0.35f, -1.4f, floating: true);
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(3) == 1, 2f), "no merge");
        game.Host.Step(30);
        Assert.Equal(1, BoardKit.CountPieces(3));
        // One level-2 piece must survive: two are used up by the merge, and the third no longer
        // has an equal partner.
        Assert.Equal(1, BoardKit.CountPieces(2));
        Assert.Equal(BoardKit.Selector.GetCharDataIndex(2)!.pointWhenAnnihilated, game.Game.currentScore);
    }

    /// <summary>
    /// The first case differs only in level, the second only in layer; each condition alone must
    /// prevent the merge.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 8)]
    [InlineData(2, 2, 0)]
    public void Different_levels_or_another_layer_never_merge(int first, int second, int secondLayer)
    {
        using var game = BoardKit.AtPlay();
        var a = BoardKit.Place(first, 0f, -2f, floating: true);
        var b = BoardKit.Place(second, 0.7f, -2f, floating: true);
        b.SceneObject.Layer = secondLayer;
        game.Host.RunFor(0.5f);
        Assert.True(a.IsAlive() && b.IsAlive());
        Assert.Equal(0, game.Game.currentScore);
    }

    [Fact]
    public void The_last_level_vanishes_in_pairs_creating_nothing_while_score_and_combo_count()
    {
        using var game = BoardKit.AtPlay();
        // The highest index has no next level, so the merge must skip creating a piece without
        // even looking one up, which the absent "Prefab not found" entry confirms.
        int last = BoardKit.Selector.GetCharListLength() - 1;
        BoardKit.Place(last, -1.6f, -1f, floating: true);
        BoardKit.Place(last, 1.6f, -1f, floating: true);
        Assert.True(game.Host.RunUntil(() => game.Pieces.Count == 0, 2f), "the pair stayed");
        game.Host.Step(10);
        Assert.Empty(game.Pieces);
        Assert.Equal(BoardKit.Selector.GetCharDataIndex(last)!.pointWhenAnnihilated, game.Game.currentScore);
        Assert.Equal(1, MergeComboSystem.Instance!.ComboCount);
        Assert.Equal(1, game.Host.Recorder.Count("Merge"));
        Assert.False(game.Host.Log.Contains("Prefab not found"));
    }

    [Fact]
    public void A_level_reached_the_first_time_is_registered_saved_and_announced_once()
    {
        using var game = BoardKit.AtPlay();
        Assert.DoesNotContain(5, game.Save.Data.ownedChars);
        int saves = Saves(game);
        BoardKit.Place(4, -0.6f, -2f, floating: true);
        BoardKit.Place(4, 0.6f, -2f, floating: true);
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(5) == 1, 2f), "no merge");
        // Exactly one entry for level 5 may exist, so registering it must not duplicate it.
        Assert.Single(game.Save.Data.ownedChars, 5);
        Assert.Equal(saves + 1, Saves(game));
        Assert.Contains("5", File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json")));
        var panel = Assert.IsType<GotNewPanel>(game.Hud.GetTopPopup());
        Assert.Same(BoardKit.Selector.GetCharDataIndex(5), panel.charData);
        // The strip cell is animated, so a few frames must pass before its scale is clearly above
        // 1.
        game.Host.Step(10);
        var cell = game.Hud.GetActive<GamePlayPanel>()!.content!.GetChild(5);
        Assert.True(cell.LocalScale.X > 1.05f, "the strip cell did not pop");

        // The panel is hidden and the save count read afresh, so that a second announcement or
        // write could only come from the next merge.
        game.Hud.Hide<GotNewPanel>();
        saves = Saves(game);
        // The second pair is placed higher, clear of the level-5 piece already made at the bottom.
        BoardKit.Place(4, -0.6f, 0f, floating: true);
        BoardKit.Place(4, 0.6f, 0f, floating: true);
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(5) == 2, 2f), "no second merge");
        Assert.Single(game.Save.Data.ownedChars, 5);
        Assert.Equal(saves, Saves(game));
        Assert.IsNotType<GotNewPanel>(game.Hud.GetTopPopup());
    }

    [Fact]
    public void A_chain_of_eight_merges_at_once_shows_its_bursts_labels_and_gems_from_what_was_made_before_play()
    {
        using var game = BoardKit.AtPlay();
        var made = Made();
        // Four columns of levels 0 to 3 in two rows make eight pairs, each 0.1 apart and so
        // overlapping at once.
        float[] columns = { -2f, -0.7f, 0.7f, 2f };
        foreach (float y in new[] { -2.5f, 0f })
            for (int level = 0; level < columns.Length; level++)
            {
                BoardKit.Place(level, columns[level] - 0.05f, y, floating: true);
                BoardKit.Place(level, columns[level] + 0.05f, y, floating: true);
            }
        Assert.True(game.Host.RunUntil(() => MergeComboSystem.Instance!.ComboCount >= 8, 2f), "no chain of eight");
        // Eight points labels and the combo's, three bursts a merge, five gems from the third merge on.
        var showing = Count(includeInactive: false);
        // Eight merges give 24 bursts, 9 labels and, from the third to the eighth, 30 gems. The
        // burst bound is a little lower than its full number.
        Assert.True(showing.Labels >= 9 && showing.Bursts >= 20 && showing.Gems >= 30, $"the chain showed {showing}");
        // The totals, idle objects included, must not have grown: whatever the chain showed was
        // taken from objects that existed before it.
        Assert.Equal(made, Made());

        static (int Bursts, int Labels, int Gems) Made() => Count(includeInactive: true);

        // With includeInactive the activity test is bypassed and everything is counted, otherwise
        // only what is active in the hierarchy. Gems are told from other images by their name
        // prefix.
        static (int Bursts, int Labels, int Gems) Count(bool includeInactive) => (
            SceneObject.FindAll<BurstEffect>(includeInactive).Count(b => b.SceneObject.ActiveInHierarchy || includeInactive),
            SceneObject.FindAll<FloatingText>(includeInactive).Count(l => l.SceneObject.ActiveInHierarchy || includeInactive),
            SceneObject.FindAll<Image>(includeInactive).Count(i => i.SceneObject.Name.StartsWith("Gem", StringComparison.Ordinal) && (i.SceneObject.ActiveInHierarchy || includeInactive)));
    }

    [Fact]
    public void After_going_home_and_back_a_merge_shows_its_label_and_burst_from_the_pools_made_at_the_start()
    {
        using var game = BoardKit.AtPlay();
        // Idle objects are included, so these are the full pool sizes, to be compared after the
        // round trip.
        int bursts = SceneObject.FindAll<BurstEffect>(includeInactive: true).Count;
        int labels = SceneObject.FindAll<FloatingText>(includeInactive: true).Count;
        game.Click("MenuButton");
        game.Click("HomeButton");
        // Waits for the home panel and also for the game's open object to be gone or inactive, so
        // the new game starts only after the old one has been left.
        Assert.True(game.Host.RunUntil(() => game.IsOpen<HomePanel>() && !(game.Game.open?.ActiveSelf ?? false), 10f), "never home");
        game.Click("NewGameButton");
        game.RunIntoPlay();

        BoardKit.Place(3, -0.2f, -2f, floating: true);
        BoardKit.Place(3, 0.8f, -2.1f, floating: true);
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(4) == 1, 2f), "no merge");
        Assert.Single(BoardKit.Labels("+" + BoardKit.Selector.GetCharDataIndex(3)!.pointWhenAnnihilated));
        Assert.Contains(SceneObject.FindAll<BurstEffect>(), b => b.SceneObject.ActiveInHierarchy);
        // Equal totals show that the second game neither lost the pooled objects nor built another
        // set.
        Assert.Equal(bursts, SceneObject.FindAll<BurstEffect>(includeInactive: true).Count);
        Assert.Equal(labels, SceneObject.FindAll<FloatingText>(includeInactive: true).Count);
    }

    [Fact]
    public void With_NotMerge_equal_characters_only_touch()
    {
        using var game = BoardKit.AtPlay();
        game.Game.NotMerge = true;
        var a = BoardKit.Place(2, 0f, -2f, floating: true);
        // A gap of 0.7 is close enough for level-2 pieces to merge in the other tests, so only the
        // NotMerge flag keeps these apart.
        var b = BoardKit.Place(2, 0.7f, -2f, floating: true);
        game.Host.RunFor(0.5f);
        Assert.True(a.IsAlive() && b.IsAlive());
        Assert.Equal(0, game.Game.currentScore);
        Assert.Equal(0, MergeComboSystem.Instance!.ComboCount);
    }

    [Fact]
    public void A_merge_result_landing_readies_no_held_character()
    {
        using var game = BoardKit.AtPlay();
        var thrower = BoardKit.Thrower;
        var held = thrower.currentChar;
        // Cleared by hand so that a wrongly readied character would show as canThrow turning true.
        // The pick count and the held object's identity guard against the same mistake.
        thrower.canThrow = false;
        int picks = BoardKit.Selector.pickNextCharCount;
        // These pieces are not floating, so the merged result falls and makes contact like a
        // dropped one would.
        BoardKit.Place(1, -0.25f, 0f);
        BoardKit.Place(1, 0.25f, 0f);
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(2) == 1, 2f), "no merge");
        game.Host.RunFor(2f);
        Assert.Equal(1, BoardKit.CountPieces(2));
        Assert.False(thrower.canThrow);
        Assert.Same(held, thrower.currentChar);
        Assert.Equal(picks, BoardKit.Selector.pickNextCharCount);
    }

    [Fact]
    public void A_dropped_characters_first_contact_readies_the_next_held_character_once()
    {
        using var game = BoardKit.Playing();
        var thrower = BoardKit.Thrower;
        // Each readied character takes one pick, which makes this counter the measure of how often
        // the next one was prepared.
        int picks = BoardKit.Selector.pickNextCharCount;
        thrower.LogicSpawnObj();
        var dropped = game.Pieces[^1];
        Assert.True(game.Host.RunUntil(() => thrower.canThrow, 5f));
        var held = thrower.currentChar;
        Assert.True(held.IsAlive());
        Assert.Equal(picks + 1, BoardKit.Selector.pickNextCharCount);
        // In these two seconds the piece may bounce or touch others; later contacts must not pick
        // again or replace the held character.
        game.Host.RunFor(2f);
        Assert.Equal(picks + 1, BoardKit.Selector.pickNextCharCount);
        Assert.Same(held, thrower.currentChar);
        // The dropped piece may have merged away by now. If it is still there, it must have lost
        // its ColliderInfomation after the first contact.
        if (dropped.IsAlive()) Assert.Null(dropped.GetComponent<ColliderInfomation>());
    }
}
