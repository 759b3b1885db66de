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

    /// <summary>The default theme is what a player meets first: its neighbours differ by colour alone, with any vision.</summary>
    [Theory]
    [InlineData(Vision.Normal, 30)]
    [InlineData(Vision.Deuteranopia, 20)]
    [InlineData(Vision.Protanopia, 15)]
    [InlineData(Vision.Tritanopia, 30)]
    public void Neighbouring_levels_of_the_default_theme_differ_clearly_in_colour(Vision vision, double least)
    {
        for (int level = 1; level < CharacterArt.LevelCount; level++)
        {
            double d = Difference(CharacterArt.MainColor(0, level - 1), CharacterArt.MainColor(0, level), vision);
            Assert.True(d >= least, $"{vision}: levels {level - 1} and {level} are only {d:0.0} apart (CIEDE2000)");
        }
    }

    /// <summary>
    /// The pictures seen without red-green vision, reduced to light and dark: any two levels still
    /// differ in where their light and dark lie (features and patterns), not only in their hue.
    /// </summary>
    [Fact]
    public void Every_level_of_the_default_theme_has_its_own_shape_in_grey()
    {
        const int size = 48;
        var shapes = new double[CharacterArt.LevelCount][];
        for (int level = 0; level < shapes.Length; level++) shapes[level] = Normalised(CharacterArt.Texture(0, level, size));
        for (int i = 0; i < shapes.Length; i++)
            for (int j = i + 1; j < shapes.Length; j++)
            {
                double d = 0;
                for (int k = 0; k < shapes[i].Length; k++) d += Math.Abs(shapes[i][k] - shapes[j][k]);
                d /= shapes[i].Length;
                Assert.True(d > 0.35, $"levels {i} and {j} look alike in grey: mean difference {d:0.00} standard deviations");
            }
    }

    /// <summary>Luminance seen with deuteranopia of the pixels inside the circle, scaled to mean 0 and deviation 1.</summary>
    static double[] Normalised(Texture2D t)
    {
        var values = new List<double>();
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                var c = t.GetPixel(x, y);
                if (c.A < 0.98f) continue;
                var (r, g, b) = Seen(c, Vision.Deuteranopia);
                values.Add(Math.Cbrt(0.2126 * r + 0.7152 * g + 0.0722 * b));
            }
        double mean = values.Average();
        double sd = Math.Sqrt(values.Select(v => (v - mean) * (v - mean)).Average());
        return values.Select(v => (v - mean) / Math.Max(sd, 1e-6)).ToArray();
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
