using MergeDrop.Game.Content.Art;
using static MergeDrop.Game.Tests.Art.ColourVision;

namespace MergeDrop.Game.Tests.Art;

public class ColourVisionTests
{
    // Below this two flat colours read as "the same" at a glance (CIEDE2000).
    const double Apart = 10;

    [Fact]
    public void The_colour_difference_matches_published_pairs()
    {
        // Equal colours are 0 apart, a small grey step is about its lightness step, red and green are far apart.
        Assert.Equal(0, Difference(Color.Hex("#808080"), Color.Hex("#808080"), Vision.Normal), 6);
        Assert.InRange(Difference(Color.Hex("#777777"), Color.Hex("#888888"), Vision.Normal), 5.0, 7.0);
        Assert.InRange(Difference(Color.Hex("#FF0000"), Color.Hex("#00FF00"), Vision.Normal), 80, 90);
        // Red and green are the classic pair a red-green deficiency brings together.
        Assert.True(Difference(Color.Hex("#E03030"), Color.Hex("#5A8A00"), Vision.Deuteranopia)
                    < Difference(Color.Hex("#E03030"), Color.Hex("#5A8A00"), Vision.Normal) / 2);
    }

    public static TheoryData<int, Vision> Every_theme_and_vision()
    {
        var data = new TheoryData<int, Vision>();
        for (int theme = 0; theme < CharacterArt.ThemeCount; theme++)
            foreach (var vision in Enum.GetValues<Vision>()) data.Add(theme, vision);
        return data;
    }

    [Theory]
    [MemberData(nameof(Every_theme_and_vision))]
    public void Neighbouring_levels_stay_apart_by_colour_or_by_their_level_badge(int theme, Vision vision)
    {
        for (int level = 0; level + 1 < CharacterArt.LevelCount; level++)
        {
            var a = CharacterArt.MainColor(theme, level);
            var b = CharacterArt.MainColor(theme, level + 1);
            if (Difference(a, b, vision) >= Apart) continue;
            double inkApart = BadgeInkDifference(level, level + 1);
            Assert.True(inkApart > 0.04, $"{CharacterArt.CharacterName(theme, level)} and {CharacterArt.CharacterName(theme, level + 1)} " +
                                         $"look alike with {vision} and their badges differ in only {inkApart:P1} of their pixels");
        }
    }

    [Theory]
    [InlineData(Vision.Normal)]
    [InlineData(Vision.Protanopia)]
    [InlineData(Vision.Deuteranopia)]
    [InlineData(Vision.Tritanopia)]
    public void The_badge_number_reads_with_any_vision(Vision vision)
    {
        var texture = LevelBadgeArt.Sprite(0).Texture;
        int c = texture.Width / 2;
        var disc = texture.GetPixel(c - texture.Width / 4, c);
        var ink = texture.GetPixel(texture.Width / 20, c);
        Assert.True(Contrast(disc, ink, vision) > 7, $"contrast {Contrast(disc, ink, vision):F1}");
    }

    /// <summary>The share of pixels where one badge has dark ink and the other has not.</summary>
    static double BadgeInkDifference(int levelA, int levelB)
    {
        var a = LevelBadgeArt.Sprite(levelA).Texture;
        var b = LevelBadgeArt.Sprite(levelB).Texture;
        int differ = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (IsInk(a.GetPixel(x, y)) != IsInk(b.GetPixel(x, y))) differ++;
        return differ / (double)(a.Width * a.Height);
    }

    static bool IsInk(Color c) => c.A > 0.5f && c.R + c.G + c.B < 1.5f;
}
