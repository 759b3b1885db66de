/*
 * Checks the built-in game content for gaps that would otherwise show only during play. Themes
 * must have one character for each level, a painter and a price, and boosts must have an action,
 * an icon and keys of their own.
 */
using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;
using SkiaSharp;

namespace MergeDrop.Game.Tests.Content;

public class ContentCheckTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(12)]
    public void Theme_without_a_character_for_every_level_stops_the_start(int characters)
    {
        var looks = Enumerable.Range(0, characters).Select(i => new CharacterLook("C" + i, SKColors.Red)).ToArray();
        // The first theme is a valid one, so the error has to name the second, and the check has
        // to look beyond the first entry.
        var themes = new[] { CharacterCatalog.Themes[0], new ThemeEntry("Odd", 100, CharacterCatalog.Themes[0].Paint, looks) };

        var error = Assert.Throws<InvalidOperationException>(() => GameContent.CheckThemes(themes, CharacterCatalog.LevelCount));

        Assert.Contains("theme Odd has " + characters, error.Message);
    }

    [Fact]
    public void Shipped_content_has_a_painter_and_a_price_for_every_theme()
    {
        var content = new GameContent();

        Assert.Equal(CharacterArt.ThemeCount, content.themeShop.dataThemeConfig.Count);
        // The first theme is free and the others must cost something, so a price that was left
        // out, and so reads 0, fails the test.
        Assert.Equal(0, content.themeShop.dataThemeConfig[0].costTheme);
        Assert.All(content.themeShop.dataThemeConfig.Skip(1), t => Assert.True(t.costTheme > 0, t.name));
    }

    [Fact]
    public void Every_boost_brings_its_behaviour_icon_and_own_keys()
    {
        var boosts = BoostContent.Create();

        Assert.All(boosts, b => { Assert.NotNull(b.createAction); Assert.NotNull(b.icon); });
        // Distinct drops repeated values, so equal counts mean that no two boosts share a key. The
        // same holds for the pad and the type below.
        Assert.Equal(boosts.Count, boosts.Select(b => b.key).Distinct().Count());
        Assert.Equal(boosts.Count, boosts.Select(b => b.pad).Distinct().Count());
        Assert.Equal(boosts.Count, boosts.Select(b => b.boostType).Distinct().Count());
    }
}
