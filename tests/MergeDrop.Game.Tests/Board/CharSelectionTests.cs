/*
 * Checks which character the dropper holds, which one waits in the preview and how later ones are
 * drawn. Some tests boot the whole game and read the thrower, selector and panel; others build a
 * bare CharSelector on a headless host with a small hand-made table. In both, the selector has
 * already made its first advance pick once it is up, so pickNextCharCount normally starts at 1.
 * Opening characters are served in order, after which the weighted table decides.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Board;

public class CharSelectionTests
{
    /// <summary>
    /// Sets up the held template alone, which is what the picks return; a test that needs the
    /// physical prefab has to add it itself.
    /// </summary>
    static CharData Char(string name, int level) =>
        new(name) { charIndex = level, NophysicsPrefab = Prefab.Create(name + "_Held", _ => { }) };

    /// <summary>
    /// Starts a selector from an opening list and (character, weight) pairs. The configuration is
    /// handed over inside the setup callback, because the first advance pick has already happened
    /// when this returns, as the tests that read _nextChar straight away show.
    /// </summary>
    static CharSelector Selector(IEnumerable<CharData> opening, params (CharData Data, float Chance)[] table)
    {
        var config = new CharacterRandomConfig();
        config.guaranteedFirstChars.AddRange(opening);
        foreach (var (data, chance) in table)
            config.randomChars.Add(new CharacterRandomConfig.CharProbability { charData = data, chance = chance });
        return SceneKit.Service<CharSelector>("CharSelector", s =>
        {
            s.dontDestroyOnLoad = false;
            s.randomConfig = config;
        });
    }

    static Sprite? Preview(GameHarness game) => game.Hud.GetActive<GamePlayPanel>()!.nextChar!.Sprite;

    /// <summary>
    /// Reads the level from the held object itself, so it reflects what was really spawned and not
    /// what the selector meant to serve.
    /// </summary>
    static int HeldLevel() => BoardKit.Thrower.currentChar!.GetComponent<SpriteIndex>()!.index;

    [Fact]
    public void The_opening_sequence_is_held_in_order_with_the_next_one_in_the_preview()
    {
        using var game = new GameHarness();
        var theme = GameBoot.Content!.themes[0];
        var opening = GameBoot.Content.randomConfig.guaranteedFirstChars;
        // The shared configuration is changed after the harness is built but before play begins,
        // since the first picks are made on entering the play scene.
        opening.Clear();
        opening.AddRange(new[] { theme.characters[3], theme.characters[4], theme.characters[5] });
        game.RunIntoPlay();
        game.Host.RunFor(0.2f);
        Assert.Equal(3, HeldLevel());
        Assert.Same(theme.characters[4].icon, Preview(game));
        Assert.Equal(1, BoardKit.Selector.pickNextCharCount);

        game.Click("TutorialDropButton");
        Assert.True(game.Host.RunUntil(() => BoardKit.Thrower.canThrow, 5f));
        Assert.Equal(4, HeldLevel());
        // The preview lags behind the hand: when throwing is allowed again it still shows the
        // character now held, and moves on to the next within 0.15 s.
        Assert.Same(theme.characters[4].icon, Preview(game));
        game.Host.RunFor(0.15f);
        Assert.Same(theme.characters[5].icon, Preview(game));

        BoardKit.Thrower.LogicSpawnObj();
        Assert.True(game.Host.RunUntil(() => BoardKit.Thrower.canThrow, 5f));
        Assert.Equal(5, HeldLevel());
        BoardKit.Thrower.LogicSpawnObj();
        Assert.True(game.Host.RunUntil(() => BoardKit.Thrower.canThrow, 5f));
        // The three opening characters are used up, so this one came from the table and its level
        // is known only as a range.
        Assert.InRange(HeldLevel(), 0, 4);
        // One pick at the start and one for each of the three drops.
        Assert.Equal(4, BoardKit.Selector.pickNextCharCount);
    }

    [Fact]
    public void Held_character_and_preview_show_the_selected_theme_while_the_table_names_the_default_one()
    {
        using var game = new GameHarness();
        var themes = GameBoot.Content!.themes;
        // Both themes are owned but only the second is selected, and the entries are matched to
        // themes by name. They must be saved before play starts, when the selector chooses its
        // theme.
        game.Save.Data.themeData.themes.Add(new ThemeStatus { name = themes[0].themeName, isBuyed = true });
        game.Save.Data.themeData.themes.Add(new ThemeStatus { name = themes[1].themeName, isBuyed = true, isSelected = true });
        game.RunIntoPlay();
        game.Host.RunFor(0.2f);

        var opening = GameBoot.Content.randomConfig.guaranteedFirstChars;
        // The opening list points at the first theme's characters, yet the held one belongs to the
        // second: the level index is carried over, not the character object.
        Assert.Same(themes[0].characters[opening[0].charIndex], opening[0]);
        Assert.Same(themes[1], BoardKit.Selector.currentTheme);
        var held = BoardKit.Thrower.currentChar!;
        Assert.Same(themes[1], held.GetComponent<SpriteIndex>()!.themeData);
        Assert.Equal(themes[1].characters[opening[0].charIndex].NophysicsPrefab!.Name, held.Name);
        int next = opening[1].charIndex;
        // Guards the next check, which would prove nothing if both themes shared an icon.
        Assert.NotSame(themes[0].characters[next].icon, themes[1].characters[next].icon);
        Assert.Same(themes[1].characters[next].icon, Preview(game));
        Assert.Same(themes[1].characters[next].NophysicsPrefab, BoardKit.Selector._nextChar);
        Assert.False(game.Host.Log.Contains("Selected theme not found"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("NoSuchTheme")]
    public void Without_a_matching_selected_theme_the_first_theme_is_used_with_an_error(string? selectedName)
    {
        using var game = new GameHarness();
        // The null row leaves the save without a selected theme; the other row selects a name that
        // no theme has. Both must end in the same fallback.
        if (selectedName != null) game.Save.Data.themeData.themes.Add(new ThemeStatus { name = selectedName, isSelected = true });
        game.RunIntoPlay();
        Assert.Same(GameBoot.Content!.themes[0], BoardKit.Selector.currentTheme);
        Assert.True(game.Host.Log.Contains("CharSelector: Selected theme not found. Using default theme.", LogLevel.Error));
    }

    [Fact]
    public void Opening_A_B_C_serves_A_held_B_then_C_in_advance_then_draws()
    {
        using var host = HeadlessHost.ForTest();
        CharData a = Char("A", 0), b = Char("B", 1), c = Char("C", 2), x = Char("X", 3);
        var selector = Selector(new[] { a, b, c }, (x, 1));
        Assert.Same(b.NophysicsPrefab, selector._nextChar);
        // Taking the held character neither moves the advance pick nor raises the count, which
        // stays at 1 from the start.
        Assert.Same(a.NophysicsPrefab, selector.PickRandomChar());
        Assert.Equal(1, selector.pickNextCharCount);
        selector.PickNextChar();
        Assert.Same(c.NophysicsPrefab, selector._nextChar);
        // The count has reached the end of the three-entry opening, so this pick falls to the
        // table, where X is the sole candidate.
        selector.PickNextChar();
        Assert.Same(x.NophysicsPrefab, selector._nextChar);
        Assert.Equal(3, selector.pickNextCharCount);
    }

    [Fact]
    public void Weights_one_zero_three_never_draw_the_zero_and_draw_the_first_about_a_quarter_of_the_time()
    {
        using var host = HeadlessHost.ForTest();
        CharData a = Char("A", 0), x = Char("X", 1), y = Char("Y", 2), z = Char("Z", 3);
        var selector = Selector(new[] { a }, (x, 1), (y, 0), (z, 3));
        const int draws = 4000;
        int xs = 0, ys = 0, zs = 0;
        for (int i = 0; i < draws; i++)
        {
            // With a single opening character the very first advance pick is already a draw.
            if (i > 0) selector.PickNextChar();
            var next = selector._nextChar;
            if (next == x.NophysicsPrefab) xs++;
            else if (next == y.NophysicsPrefab) ys++;
            else if (next == z.NophysicsPrefab) zs++;
        }
        Assert.Equal(0, ys);
        Assert.Equal(draws, xs + zs);
        // The expected share is 1 / (1 + 0 + 3) = 0.25. Over 4000 draws the standard deviation is
        // about 0.007, so a band of 0.03 either way leaves room for chance while still catching
        // wrong weights.
        Assert.InRange(xs / (float)draws, 0.22f, 0.28f);
        Assert.Equal(draws, selector.pickNextCharCount);
    }

    [Fact]
    public void A_zero_total_weight_picks_nothing_and_keeps_the_count()
    {
        using var host = HeadlessHost.ForTest();
        // With one opening character the first advance pick goes straight to the table, so both
        // warnings are logged during construction, without a further call.
        var selector = Selector(new[] { Char("A", 0) }, (Char("X", 1), 0), (Char("Y", 2), 0));
        Assert.True(host.Log.Contains("CharSelector: Total chance is zero.", LogLevel.Warning));
        Assert.True(host.Log.Contains("CharSelector: No char picked.", LogLevel.Warning));
        Assert.Null(selector._nextChar);
        Assert.Equal(0, selector.pickNextCharCount);
    }

    [Fact]
    public void An_empty_opening_holds_nothing_and_warns()
    {
        using var host = HeadlessHost.ForTest();
        var selector = Selector(Array.Empty<CharData>(), (Char("X", 1), 1));
        // The advance pick can still draw X from the table; it is the held character that has no
        // source when the opening is empty.
        Assert.Null(selector.PickRandomChar());
        Assert.True(host.Log.Contains("CharSelector: guaranteedFirstChars is empty.", LogLevel.Warning));
    }

    /// <summary>
    /// The rows sit on both sides of each end of a ten-level theme: 0 and 9 exist, -1 and 10 do not
    /// and must give null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void Level_lookups_answer_inside_the_theme_only(int index, bool found)
    {
        using var host = HeadlessHost.ForTest();
        var selector = Selector(new[] { Char("A", 0) }, (Char("X", 1), 1));
        var theme = new ThemeData("Ten");
        for (int i = 0; i < 10; i++)
        {
            var c = Char("L" + i, i);
            c.prefab = Prefab.Create("L" + i, _ => { });
            theme.characters.Add(c);
        }
        // Assigned by hand after startup, so the lookups work on exactly these ten levels.
        selector.currentTheme = theme;
        Assert.Equal(10, selector.GetCharListLength());
        Assert.Equal(found, selector.GetCharDataIndex(index) != null);
        Assert.Equal(found, selector.GetCharPrefabByIndex(index) != null);
        if (found) Assert.Same(theme.characters[index].prefab, selector.GetCharPrefabByIndex(index));
    }
}
