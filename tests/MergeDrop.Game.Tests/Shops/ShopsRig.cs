/*
 * Brings a booted game to the home frame, opens the theme and coin shops from their tabs, and
 * turns their cells into plain values that tests can compare. OpenHome has to come first, since
 * the tabs belong to the home frame. The openers assert that the wanted panel is on top, so a
 * failed step stops the test there and not at a later check.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Shops;

/// <summary>Steps a booted game into the home frame and taps the shops' cells.</summary>
static class ShopsRig
{
    public static void OpenHome(GameHarness game)
    {
        game.Host.Step();
        game.SettleAds();
        game.Game.HomeState(false);
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is HomePanel, 5f), "never reached the home frame");
        // The opening transition covers the screen for a second.
        game.Host.RunFor(1.2f);
    }

    public static ThemePanel OpenThemes(GameHarness game)
    {
        game.Click("ThemeTab");
        game.Host.RunFor(0.3f);
        var panel = game.Hud.GetActive<ThemePanel>();
        Assert.NotNull(panel);
        Assert.Same(panel, game.Hud.GetTopPopup());
        return panel!;
    }

    public static ShopPanel OpenShop(GameHarness game)
    {
        game.Click("ShopTab");
        game.Host.RunFor(0.3f);
        var panel = game.Hud.GetActive<ShopPanel>();
        Assert.NotNull(panel);
        Assert.Same(panel, game.Hud.GetTopPopup());
        return panel!;
    }

    public static List<CellShopUI> Packs(ShopPanel panel)
    {
        var list = new List<CellShopUI>();
        // Follows the child order under content, so the list matches the order in which the packs
        // are laid out.
        for (int i = 0; i < panel.content!.ChildCount; i++)
            list.Add(panel.content.GetChild(i).SceneObject.GetComponent<CellShopUI>()!);
        return list;
    }

    public static CellThemeUI Cell(ThemePanel panel, string name)
    {
        // Returns the first cell whose shown name matches exactly; a cell without a name text is
        // passed over.
        foreach (var cell in panel.cellList)
            if (cell.nameThemeTxt?.Value == name) return cell;
        throw new Xunit.Sdk.XunitException($"no theme cell '{name}'");
    }

    /// <summary>Taps the cell, then lets the frame end so a rebuild's old cells are gone.</summary>
    public static void Tap(GameHarness game, Button button)
    {
        game.Host.Tap(button.RectTransform.WorldRect.Center);
        game.Host.Step();
    }

    public static void Tap(GameHarness game, CellThemeUI cell) => Tap(game, cell.buyBtn!);

    /// <summary>
    /// Gives one entry per saved theme in stored order, such as "X:bought:selected" for a theme X
    /// in use, or "X:-:-" for one neither bought nor selected.
    /// </summary>
    public static string[] Saved(GameHarness game)
    {
        var list = new List<string>();
        foreach (var s in game.Save.Data.themeData.themes)
            list.Add($"{s.name}:{(s.isBuyed ? "bought" : "-")}:{(s.isSelected ? "selected" : "-")}");
        return list.ToArray();
    }

    /// <summary>What each cell shows: "price", "tick" or "owned".</summary>
    public static string[] Shown(ThemePanel panel)
    {
        var list = new List<string>();
        foreach (var cell in panel.cellList)
        {
            // The price is tested first, so a cell showing both price and tick counts as priced.
            // "owned" is what remains when neither is active.
            string state = cell.buy!.ActiveSelf ? "price " + cell.costTxt!.Value : cell.tick!.ActiveSelf ? "tick" : "owned";
            list.Add(cell.nameThemeTxt!.Value + ":" + state);
        }
        return list.ToArray();
    }
}
