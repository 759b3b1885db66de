using MergeDrop.Game.Content;

namespace MergeDrop.Game.Tests.Content;

public class ContentCheckTests
{
    [Theory]
    [InlineData(3, 2, 3, "character painters")]
    [InlineData(3, 4, 3, "character painters")]
    [InlineData(3, 3, 2, "theme prices")]
    [InlineData(3, 3, 4, "theme prices")]
    public void Theme_without_its_painter_or_price_stops_the_start(int themes, int painters, int prices, string missing)
    {
        var error = Assert.Throws<InvalidOperationException>(() => GameContent.CheckThemes(themes, painters, prices));

        Assert.Contains(missing, error.Message);
    }

    [Fact]
    public void Shipped_content_has_a_painter_and_a_price_for_every_theme()
    {
        var content = new GameContent();

        Assert.Equal(MergeDrop.Game.Content.Art.CharacterArt.ThemeCount, content.themeShop.dataThemeConfig.Count);
        Assert.Equal(0, content.themeShop.dataThemeConfig[0].costTheme);
        Assert.All(content.themeShop.dataThemeConfig.Skip(1), t => Assert.True(t.costTheme > 0, t.name));
    }

    [Fact]
    public void Every_boost_brings_its_behaviour_icon_and_own_keys()
    {
        var boosts = BoostContent.Create();

        Assert.All(boosts, b => { Assert.NotNull(b.createAction); Assert.NotNull(b.icon); });
        Assert.Equal(boosts.Count, boosts.Select(b => b.key).Distinct().Count());
        Assert.Equal(boosts.Count, boosts.Select(b => b.pad).Distinct().Count());
        Assert.Equal(boosts.Count, boosts.Select(b => b.boostType).Distinct().Count());
    }
}
