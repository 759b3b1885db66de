/*
 * Plays the theme shop in a complete headless game and compares views of the same state: the saved
 * list (ShopsRig.Saved), what the cells display (ShopsRig.Shown) and, in several tests, the text
 * of save.json. Most tests open the home screen, prepare coins or saved themes, then open the shop
 * and tap cells. A tap on an unowned theme tries to buy it and a tap on an owned one selects it,
 * so owning and using a new theme takes two taps. Themes put into the save before the shop opens
 * are completed from the configured ones by that opening.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Shops;

public class ThemeShopTests
{
    [Fact]
    public void First_opening_seeds_the_list_once_with_the_first_theme_bought_and_ticked()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        // The list is empty until the shop opens, so the entries checked below are made by the
        // opening and not by loading a save.
        Assert.Empty(game.Save.Data.themeData.themes);
        // A baseline, because saves may already have been logged on the way here; only the
        // difference counts.
        int saves = game.Host.Log.Count("[SaveSystem] Saved data to");

        var panel = ShopsRig.OpenThemes(game);

        Assert.Equal(new[] { "Droplings:bought:selected", "Critters:-:-", "Cosmos:-:-" }, ShopsRig.Saved(game));
        Assert.Equal(new[] { "Droplings:tick", "Critters:price 500", "Cosmos:price 1000" }, ShopsRig.Shown(panel));
        Assert.Equal(saves + 1, game.Host.Log.Count("[SaveSystem] Saved data to"));
        var file = File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json"));
        Assert.Contains("\"Cosmos\"", file);

        // Copies the list, since panel.cellList is read again after reopening and comparing a list
        // with itself would pass whatever happened to its cells.
        var cells = new List<CellThemeUI>(panel.cellList);
        game.Click("HomeTab");
        game.Host.RunFor(0.3f);
        ShopsRig.OpenThemes(game);
        Assert.Equal(cells, panel.cellList);
        Assert.Equal(3, game.Save.Data.themeData.themes.Count);
        // Still one save: reopening with a complete list has nothing to add and must not write
        // again.
        Assert.Equal(saves + 1, game.Host.Log.Count("[SaveSystem] Saved data to"));
    }

    [Fact]
    public void Buying_with_exactly_enough_coins_leaves_zero_and_rebuilds_the_cells_without_selecting()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        var panel = ShopsRig.OpenThemes(game);
        // Exactly the price of Critters, the boundary that must still count as enough: 500 - 500 =
        // 0.
        game.Save.Data.coin = 500;
        var raised = new List<int>();
        // Registered after the coins were set, so the list collects only what the purchase raises:
        // one event carrying the new balance, 0.
        GameBoot.Content!.coinEC.Register(raised.Add);
        var old = ShopsRig.Cell(panel, "Critters");

        ShopsRig.Tap(game, old);

        Assert.Equal(0, game.Save.Data.coin);
        Assert.Equal(new[] { 0 }, raised);
        Assert.Equal(new[] { "Droplings:bought:selected", "Critters:bought:-", "Cosmos:-:-" }, ShopsRig.Saved(game));
        // A purchase replaces the cells, so a cell held from before it is dead. Tests that tap
        // again must look the cell up anew with ShopsRig.Cell.
        Assert.False(old.IsAlive());
        Assert.Equal(new[] { "Droplings:tick", "Critters:owned", "Cosmos:price 1000" }, ShopsRig.Shown(panel));
        // One child per theme; old cells left behind by the rebuild would raise the count.
        Assert.Equal(3, panel.content!.ChildCount);
        // Taking the text after the first "Critters" leaves out the Droplings entry, whose own
        // true flag would otherwise satisfy the check.
        Assert.Contains("\"isBuyed\": true", File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json")).Split("Critters")[1]);
        Assert.Equal("0", game.Hud.GetActive<BaseHomePanel>()!.coinTxt!.Value);
    }

    [Fact]
    public void One_coin_short_opens_the_notice_and_changes_nothing()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        var panel = ShopsRig.OpenThemes(game);
        // One below the price of 500, the other side of the boundary from a purchase with exactly
        // enough.
        game.Save.Data.coin = 499;
        var cell = ShopsRig.Cell(panel, "Critters");
        // Taken after the shop opened, because seeding the list saves once by itself.
        int saves = game.Host.Log.Count("[SaveSystem] Saved data to");

        ShopsRig.Tap(game, cell);

        var notice = Assert.IsType<NotifPanel>(game.Hud.GetTopPopup());
        Assert.Equal("You haven't enough money!\n Tung tung sahur", notice.infoTxt!.Value);
        Assert.Equal(499, game.Save.Data.coin);
        Assert.Equal(new[] { "Droplings:bought:selected", "Critters:-:-", "Cosmos:-:-" }, ShopsRig.Saved(game));
        // The same cell object is still in place: a refused purchase does not rebuild the cells as
        // a successful one does.
        Assert.Same(cell, ShopsRig.Cell(panel, "Critters"));
        Assert.Equal(new[] { "Droplings:tick", "Critters:price 500", "Cosmos:price 1000" }, ShopsRig.Shown(panel));
        Assert.Equal(saves, game.Host.Log.Count("[SaveSystem] Saved data to"));
    }

    [Fact]
    public void Selecting_a_bought_theme_ticks_only_its_cell_and_saves()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        var panel = ShopsRig.OpenThemes(game);
        // Pays for both themes with nothing left: 1500 - 1000 - 500 = 0.
        game.Save.Data.coin = 1500;
        ShopsRig.Tap(game, ShopsRig.Cell(panel, "Cosmos"));
        ShopsRig.Tap(game, ShopsRig.Cell(panel, "Critters"));
        Assert.Equal(0, game.Save.Data.coin);

        // Cosmos is owned by now, so this second tap selects it instead of buying it.
        ShopsRig.Tap(game, ShopsRig.Cell(panel, "Cosmos"));

        Assert.Equal(new[] { "Droplings:owned", "Critters:owned", "Cosmos:tick" }, ShopsRig.Shown(panel));
        Assert.Equal(new[] { "Droplings:bought:-", "Critters:bought:-", "Cosmos:bought:selected" }, ShopsRig.Saved(game));

        // Going back to the first theme shows that selecting also clears the flag and the tick of
        // the theme selected before.
        ShopsRig.Tap(game, ShopsRig.Cell(panel, "Droplings"));

        Assert.Equal(new[] { "Droplings:tick", "Critters:owned", "Cosmos:owned" }, ShopsRig.Shown(panel));
        Assert.Equal(new[] { "Droplings:bought:selected", "Critters:bought:-", "Cosmos:bought:-" }, ShopsRig.Saved(game));
    }

    [Fact]
    public void A_configured_theme_missing_from_the_saved_list_is_appended_for_sale_and_saved()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        // Added before the shop opens, with Critters left out, so the opening has a gap to fill in
        // a list that is not empty.
        game.Save.Data.themeData.themes.Add(new ThemeStatus { name = "Droplings", isBuyed = true, isSelected = true });
        game.Save.Data.themeData.themes.Add(new ThemeStatus { name = "Cosmos", isBuyed = true });

        var panel = ShopsRig.OpenThemes(game);

        // The two orders differ: the missing theme goes to the end of the saved list, while the
        // cells keep the configured order. Saved entries must therefore be matched to cells by
        // name, not by index.
        Assert.Equal(new[] { "Droplings:bought:selected", "Cosmos:bought:-", "Critters:-:-" }, ShopsRig.Saved(game));
        Assert.Equal(new[] { "Droplings:tick", "Critters:price 500", "Cosmos:owned" }, ShopsRig.Shown(panel));
        Assert.Contains("\"Critters\"", File.ReadAllText(Path.Combine(game.Host.DataPath, "save.json")));
    }

    [Fact]
    public void A_saved_name_that_differs_only_in_case_is_not_the_same_theme()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        game.Save.Data.themeData.themes.Add(new ThemeStatus { name = "Droplings", isBuyed = true, isSelected = true });
        game.Save.Data.themeData.themes.Add(new ThemeStatus { name = "critters", isBuyed = true });
        game.Save.Data.themeData.themes.Add(new ThemeStatus { name = "Cosmos" });
        game.Save.Data.coin = 500;

        var panel = ShopsRig.OpenThemes(game);

        // The bought "critters" entry does not count for "Critters", which is appended unbought
        // and offered at full price.
        Assert.Equal(new[] { "Droplings:tick", "Critters:price 500", "Cosmos:price 1000" }, ShopsRig.Shown(panel));
        ShopsRig.Tap(game, ShopsRig.Cell(panel, "Critters"));
        ShopsRig.Tap(game, ShopsRig.Cell(panel, "Critters"));
        // Four entries remain. The lower-case one keeps its own flags, and the appended one was
        // bought by the first tap and selected by the second.
        Assert.Equal(new[] { "Droplings:bought:-", "critters:bought:-", "Cosmos:-:-", "Critters:bought:selected" }, ShopsRig.Saved(game));
    }

    [Fact]
    public void The_next_round_after_selecting_the_second_theme_uses_its_characters()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        var panel = ShopsRig.OpenThemes(game);
        game.Save.Data.coin = 500;
        ShopsRig.Tap(game, ShopsRig.Cell(panel, "Critters"));
        ShopsRig.Tap(game, ShopsRig.Cell(panel, "Critters"));
        game.Click("HomeTab");
        game.Host.RunFor(0.3f);

        game.Click("NewGameButton");
        game.RunIntoPlay();

        // The name is checked next, so a changed theme order fails there and not in the
        // comparisons that rely on index 1.
        var critters = game.Game.allThemes[1];
        Assert.Equal("Critters", critters.themeName);
        Assert.Same(critters, CharSelector.Instance!.currentTheme);
        // Both the piece waiting to be thrown and the piece dropped below are checked, as each
        // carries its own reference to theme data.
        var held = ThrowCharController.Instance!.currentChar!.GetComponent<SpriteIndex>()!;
        Assert.Same(critters, held.themeData);
        game.Click("TutorialDropButton");
        Assert.Same(critters.characters[0], game.Pieces[0].data);
        Assert.False(game.Host.Log.Contains("Selected theme not found"));
    }

    /// <summary>
    /// In both cases the entry saved as "Fruity" must come back as "Droplings" with its flags kept;
    /// the cases differ in which of the two themes is selected.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Fruity","isBuyed":true,"isSelected":true},{"name":"Critters","isBuyed":true,"isSelected":false}""", "Droplings:bought:selected", "Critters:bought:-")]
    [InlineData("""{"name":"Fruity","isBuyed":true,"isSelected":false},{"name":"Critters","isBuyed":true,"isSelected":true}""", "Droplings:bought:-", "Critters:bought:selected")]
    public void A_save_naming_the_first_default_theme_loads_into_todays_default_without_an_error(string themes, string first, string second)
    {
        // The random part gives each case a folder of its own. The save has to be written before
        // the harness is built, because the harness receives this path at construction.
        var dir = Path.Combine(Path.GetTempPath(), "mergedrop-old-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "save.json"),
            "{\"coin\":1200,\"highScore\":40,\"themeData\":{\"themes\":[" + themes + "]},\"isFirstPlay\":false,\"ownedChars\":[0,1,2]}");
        using var game = new GameHarness(dataPath: dir);
        game.RunIntoPlay();

        // Only two entries at this point: loading renames but does not add Cosmos. That happens
        // when the shop opens, which is why the count at the end is 3.
        Assert.Equal(new[] { first, second }, ShopsRig.Saved(game));
        // Derives the theme in play from the expected string: "Droplings:bought:selected" gives
        // theme 0, "Droplings:bought:-" gives theme 1.
        var expected = first.EndsWith(":selected", StringComparison.Ordinal) ? game.Game.allThemes[0] : game.Game.allThemes[1];
        Assert.Same(expected, CharSelector.Instance!.currentTheme);
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Level == LogLevel.Error);
        // Checked before the shop opens, so the new name must have reached the disk without the
        // help of the shop's own save.
        Assert.DoesNotContain("Fruity", File.ReadAllText(Path.Combine(dir, "save.json")));
        Assert.Equal(1200, game.Save.Data.coin);

        game.Game.HomeState(false);
        // Going home takes game time, so the test steps for up to 6 seconds until the home panel
        // is on top and open is inactive, and only then opens the shop.
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is HomePanel && !game.Game.open!.ActiveSelf, 6f), "home never opened");
        var panel = ShopsRig.OpenThemes(game);
        Assert.Equal(first.EndsWith(":selected", StringComparison.Ordinal) ? "Droplings:tick" : "Droplings:owned", ShopsRig.Shown(panel)[0]);
        Assert.Equal(3, game.Save.Data.themeData.themes.Count);
    }

    [Fact]
    public void The_dump_holds_the_saved_list_and_what_each_cell_shows()
    {
        using var game = new GameHarness();
        ShopsRig.OpenHome(game);
        var panel = ShopsRig.OpenThemes(game);

        var json = Json.ToJson(panel.DumpState());

        // With a freshly seeded list the selected entry is Droplings, and the cost of 1000, dumped
        // as a string, belongs to Cosmos.
        Assert.Contains("\"isSelected\": true", json);
        Assert.Contains("\"cost\": \"1000\"", json);
        Assert.Contains("\"priceShown\": true", json);
    }
}
