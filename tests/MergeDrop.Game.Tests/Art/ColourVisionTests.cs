using MergeDrop.Game.Content.Art;
using static MergeDrop.Game.Tests.Art.ColourVision;

namespace MergeDrop.Game.Tests.Art;

/// <summary>The default theme's levels stay apart for players who do not see every colour.</summary>
public class ColourVisionTests
{
    [Theory]
    [InlineData(Deficiency.None, 30)]
    [InlineData(Deficiency.Deuteranopia, 20)]
    [InlineData(Deficiency.Protanopia, 15)]
    [InlineData(Deficiency.Tritanopia, 30)]
    public void Neighbouring_levels_of_the_default_theme_differ_clearly_in_colour(Deficiency seen, double least)
    {
        for (int level = 1; level < CharacterArt.LevelCount; level++)
        {
            double d = DeltaE00(CharacterArt.MainColor(0, level - 1), CharacterArt.MainColor(0, level), seen);
            Assert.True(d >= least, $"{seen}: levels {level - 1} and {level} are only {d:0.0} apart (CIEDE2000)");
        }
    }

    [Fact]
    public void Deltae00_matches_the_published_test_pairs()
    {
        // Pairs 1, 7 and 17 of the CIEDE2000 test data (Sharma, Wu and Dalal 2005).
        Assert.Equal(2.0425, DeltaE00((50, 2.6772, -79.7751), (50, 0, -82.7485)), 4);
        Assert.Equal(2.3669, DeltaE00((50, 0, 0), (50, -1, 2)), 4);
        Assert.Equal(27.1492, DeltaE00((50, 2.5, 0), (73, 25, -18)), 4);
    }

    /// <summary>
    /// The pictures seen without red-green vision, reduced to light and dark: any two levels still
    /// differ in where their light and dark lie (features and patterns), not only in their hue.
    /// </summary>
    [Fact]
    public void Every_level_of_the_default_theme_has_its_own_shape_in_grey()
    {
        const int size = 48;
        var shapes = new float[CharacterArt.LevelCount][];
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

    /// <summary>Lightness seen with deuteranopia, of the pixels inside the circle, scaled to mean 0 and deviation 1.</summary>
    static float[] Normalised(Texture2D t)
    {
        var values = new List<float>();
        for (int i = 0; i < t.Width * t.Height; i++)
        {
            var p = t.Pixels.AsSpan(i * 4, 4);
            if (p[3] < 250) continue;
            values.Add((float)Lab(Seen(p[0] / 255f, p[1] / 255f, p[2] / 255f, Deficiency.Deuteranopia)).L);
        }
        float mean = values.Average();
        float sd = MathF.Sqrt(values.Select(v => (v - mean) * (v - mean)).Average());
        return values.Select(v => (v - mean) / MathF.Max(sd, 1e-3f)).ToArray();
    }
}
