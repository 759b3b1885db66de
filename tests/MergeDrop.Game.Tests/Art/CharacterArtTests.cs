/*
 * Checks the character pictures: their size in the world, their round outline, how well levels can
 * be told apart, how they are cached, and what happens with bad arguments. The tests go through
 * the static CharacterArt lookups and inspect the returned sprite or its texture. Those that
 * expect a warning create a headless host first and search its log afterwards.
 */
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game.Tests.Art;

public class CharacterArtTests
{
    public static IEnumerable<object[]> Themes() => Enumerable.Range(0, CharacterArt.ThemeCount).Select(t => new object[] { t });

    [Theory]
    [InlineData(0, 0, 0.5f)]
    [InlineData(1, 5, 1.7f)]
    [InlineData(2, 10, 3.5f)]
    public void Sprite_world_size_equals_the_diameter(int theme, int level, float diameter)
    {
        var sprite = CharacterArt.Sprite(theme, level, diameter);

        // The pixel count is left to the default here, so the scale has to be worked out from the
        // diameter whatever the texture's size.
        Assert.Equal(diameter, sprite.WorldSize.X, 4);
        Assert.Equal(diameter, sprite.WorldSize.Y, 4);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(sprite.Texture.Width, sprite.Texture.Height);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(96)]
    [InlineData(256)]
    public void Picture_fills_its_circle_and_nothing_outside(int pixels)
    {
        for (int theme = 0; theme < CharacterArt.ThemeCount; theme++)
            for (int level = 0; level < CharacterArt.LevelCount; level++)
            {
                var t = CharacterArt.Texture(theme, level, pixels);
                Assert.Equal(pixels, t.Width);
                float r = pixels / 2f;
                for (int y = 0; y < pixels; y++)
                    for (int x = 0; x < pixels; x++)
                    {
                        // Distances are measured from pixel centres, hence the half. At 40 pixels
                        // the radius is 20, so alpha must be 0 beyond 20.75 and 255 within 18.5;
                        // the band between is left free for the smoothed edge.
                        float dx = x + 0.5f - r, dy = y + 0.5f - r, d = MathF.Sqrt(dx * dx + dy * dy);
                        byte a = PixelStats.Alpha(t, x, y);
                        if (d > r + 0.75f && a != 0) Assert.Fail($"theme {theme} level {level}: pixel ({x},{y}) outside the circle has alpha {a}");
                        if (d < r - 1.5f && a != 255) Assert.Fail($"theme {theme} level {level}: pixel ({x},{y}) inside the circle has alpha {a}");
                    }
            }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Neighbouring_levels_have_clearly_different_dominant_hues(int theme)
    {
        var hues = new float[CharacterArt.LevelCount];
        for (int level = 0; level < hues.Length; level++) hues[level] = PixelStats.DominantHue(CharacterArt.Texture(theme, level, 96));

        for (int level = 1; level < hues.Length; level++)
        {
            // Hue is an angle, so the distance has to wrap around: 350 and 10 degrees are 20
            // apart, not 340.
            float d = PixelStats.HueDistance(hues[level - 1], hues[level]);
            Assert.True(d >= 20, $"{CharacterArt.ThemeName(theme)} levels {level - 1} and {level}: hues {hues[level - 1]:0} and {hues[level]:0} are only {d:0} degrees apart");
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_character_of_a_theme_has_its_own_name_and_colour(int theme)
    {
        var names = new HashSet<string>();
        var colours = new HashSet<string>();
        for (int level = 0; level < CharacterArt.LevelCount; level++)
        {
            // Add returns false for a value already in the set, so a repeated name or colour fails
            // at the level that repeats it.
            Assert.True(names.Add(CharacterArt.CharacterName(theme, level)));
            Assert.True(colours.Add(CharacterArt.MainColor(theme, level).ToHex()));
        }
    }

    [Fact]
    public void Icon_is_the_requested_size_at_interface_scale()
    {
        var icon = CharacterArt.Icon(1, 3, 80);

        Assert.Equal(80, icon.Texture.Width);
        Assert.Equal(UiArt.PixelsPerUnit, icon.PixelsPerUnit);
        // Leaving out the size gives the standard icon size.
        Assert.Equal(CharacterArt.IconPixels, CharacterArt.Icon(1, 3).Texture.Width);
    }

    [Fact]
    public void A_picture_is_drawn_once_and_shared()
    {
        var a = CharacterArt.Sprite(0, 4, 1.2f, 120);
        var b = CharacterArt.Sprite(0, 4, 1.2f, 120);
        var icon = CharacterArt.Icon(0, 4, 120);

        // The same arguments return the same sprite object. An icon of equal pixel size shares the
        // texture but is a separate sprite, since its scale differs.
        Assert.Same(a, b);
        Assert.Same(a.Texture, icon.Texture);
        Assert.NotSame(a, icon);
    }

    [Fact]
    public void Looking_up_a_drawn_picture_allocates_nothing()
    {
        // These first calls draw and cache the pictures, so the measured loop below covers lookups
        // only.
        CharacterArt.Sprite(2, 7, 2.3f, 150);
        CharacterArt.Icon(2, 7);
        UiArt.Get(UiSprite.Coin);

        // The counter covers the current thread only, so work on other threads doesn't disturb it.
        // A single small allocation per lookup would already fail the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            CharacterArt.Sprite(2, 7, 2.3f, 150);
            CharacterArt.Icon(2, 7);
            UiArt.Get(UiSprite.Coin);
        }
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
    }

    [Fact]
    public void Higher_levels_get_more_pixels_on_the_board()
    {
        for (int level = 1; level < CharacterArt.LevelCount; level++)
            Assert.True(CharacterArt.DefaultPixels(level) > CharacterArt.DefaultPixels(level - 1));
        // The strict rise checked above makes 256, at the top level, the largest default size.
        Assert.Equal(256, CharacterArt.DefaultPixels(CharacterArt.LevelCount - 1));
    }

    [Theory]
    [InlineData(3, 0, "theme 3")]
    [InlineData(0, 11, "level 11")]
    [InlineData(-1, -1, "theme -1")]
    public void Unknown_character_logs_a_warning_and_falls_back_to_the_nearest(int theme, int level, string mentioned)
    {
        using var host = HeadlessHost.ForTest();

        var sprite = CharacterArt.Sprite(theme, level, 1f, 48);

        Assert.True(host.Log.Contains(mentioned, LogLevel.Warning));
        // Out-of-range numbers are clamped separately: theme 3 becomes 2, level 11 becomes 10, and
        // -1 becomes 0 for both.
        Assert.Equal(CharacterArt.CharacterName(Math.Clamp(theme, 0, 2), Math.Clamp(level, 0, 10)), sprite.Name);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void Bad_diameter_logs_a_warning_and_uses_one_unit(float diameter)
    {
        using var host = HeadlessHost.ForTest();

        var sprite = CharacterArt.Sprite(0, 0, diameter, 48);

        Assert.True(host.Log.Contains("diameter", LogLevel.Warning));
        Assert.Equal(1f, sprite.WorldSize.X, 4);
    }

    [Fact]
    public void Unknown_theme_name_falls_back_to_the_default_theme()
    {
        using var host = HeadlessHost.ForTest();

        Assert.Equal("Droplings", CharacterArt.ThemeName(0));
        // Names fall back to theme 0, whereas sprites take the nearest theme, which for 7 would be
        // 2.
        Assert.Equal("Droplings", CharacterArt.ThemeName(7));
        Assert.True(host.Log.Contains("no theme 7", LogLevel.Warning));
    }
}
