/*
 * Checks the interface art by sampling pixels and sprite data rather than comparing with stored
 * images. Each theory gets its sprite ids from the whole UiArt list, from a range of the enum or
 * from inline rows, fetches the art through UiArt and probes chosen points with PixelStats or
 * GetPixel. The limits are loose enough to let the drawing change while its shape, tiling and
 * shading rules hold.
 */
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game.Tests.Art;

public class UiArtTests
{
    public static IEnumerable<object[]> AllSprites() => UiArt.All.Select(id => new object[] { id });

    /// <summary>
    /// Selects by enum order, so a value inserted between Home and CoinPileLarge joins the icon
    /// test, and one moved outside leaves it.
    /// </summary>
    public static IEnumerable<object[]> Icons() =>
        UiArt.All.Where(id => id >= UiSprite.Home && id <= UiSprite.CoinPileLarge).Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(AllSprites))]
    public void Every_sprite_has_visible_pixels_and_a_centred_pivot(UiSprite id)
    {
        var sprite = UiArt.Get(id);
        var t = sprite.Texture;

        int visible = 0;
        // Starts at 3 and steps by 4 to visit the alpha bytes alone. More than a fiftieth must be
        // non-zero: over 327 pixels for a 128×128 texture.
        for (int i = 3; i < t.Pixels.Length; i += 4) if (t.Pixels[i] > 0) visible++;
        Assert.True(visible > t.Width * t.Height / 50, $"{id} is nearly empty");
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(id.ToString(), sprite.Name);
    }

    [Theory]
    [InlineData(UiSprite.Panel)]
    [InlineData(UiSprite.ButtonGreen)]
    [InlineData(UiSprite.ButtonRedPressed)]
    [InlineData(UiSprite.Tab)]
    [InlineData(UiSprite.LoadingBarFrame)]
    [InlineData(UiSprite.RoundedWhite)]
    public void Sliced_sprite_has_round_corners_inside_its_border(UiSprite id)
    {
        var sprite = UiArt.Get(id);
        var t = sprite.Texture;
        var b = sprite.Border;

        Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0);
        // Opposite borders must leave a strip between them, since that middle is what stretches
        // when the sprite is sliced.
        Assert.True(b.X + b.Z < t.Width && b.Y + b.W < t.Height);
        Assert.Equal(0, PixelStats.Alpha(t, 0, 0));
        Assert.Equal(0, PixelStats.Alpha(t, t.Width - 1, t.Height - 1));
        Assert.Equal(255, PixelStats.Alpha(t, t.Width / 2, t.Height / 2));
    }

    [Theory]
    [InlineData(UiSprite.ButtonGreen, UiSprite.ButtonGreenPressed)]
    [InlineData(UiSprite.ButtonBlue, UiSprite.ButtonBluePressed)]
    [InlineData(UiSprite.ButtonOrange, UiSprite.ButtonOrangePressed)]
    [InlineData(UiSprite.ButtonRed, UiSprite.ButtonRedPressed)]
    [InlineData(UiSprite.ButtonGrey, UiSprite.ButtonGreyPressed)]
    [InlineData(UiSprite.RoundButtonGreen, UiSprite.RoundButtonGreenPressed)]
    public void Pressed_button_is_darker_than_its_normal_look(UiSprite normal, UiSprite pressed)
    {
        float up = PixelStats.MeanLuma(UiArt.Texture(normal));
        float down = PixelStats.MeanLuma(UiArt.Texture(pressed));

        // The margin of 3 is on the 0..255 brightness scale, so a difference that small or smaller
        // does not pass as a pressed look.
        Assert.True(down < up - 3, $"{pressed} ({down:0}) is not darker than {normal} ({up:0})");
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Icon_leaves_its_corners_clear(UiSprite id)
    {
        var t = UiArt.Texture(id);

        Assert.Equal(0, PixelStats.Alpha(t, 0, 0));
        Assert.Equal(0, PixelStats.Alpha(t, t.Width - 1, 0));
    }

    [Theory]
    [InlineData(UiSprite.AimDash)]
    [InlineData(UiSprite.LossLine)]
    public void Dash_tiles_horizontally_with_a_gap_at_both_ends(UiSprite id)
    {
        var sprite = UiArt.Get(id);
        var t = sprite.Texture;
        int mid = t.Height / 2;

        // Clear first and last columns keep a gap between repeated tiles, and a width of one world
        // unit makes one tile equal one unit of line.
        Assert.Equal(0, PixelStats.Alpha(t, 0, mid));
        Assert.Equal(0, PixelStats.Alpha(t, t.Width - 1, mid));
        Assert.Equal(255, PixelStats.Alpha(t, t.Width / 2, mid));
        Assert.Equal(1f, sprite.WorldSize.X, 4);
    }

    /// <summary>The line's colour tints a white body; the dark rim keeps the dash readable on the palest box.</summary>
    [Theory]
    [InlineData(UiSprite.AimDash)]
    [InlineData(UiSprite.LossLine)]
    public void Dash_is_white_inside_a_dark_rim(UiSprite id)
    {
        var t = UiArt.Texture(id);
        int mid = t.Height / 2;
        Assert.Equal("#FFFFFFFF", t.GetPixel(t.Width / 2, mid).ToHex());
        // Walks down the middle column to the first row that is at least half opaque, then samples
        // one row further in, past the blended edge. The rim's channels must sum below 1.2, where
        // white would give 3.
        int y = 0;
        while (y < mid && t.GetPixel(t.Width / 2, y).A < 0.5f) y++;
        var rim = t.GetPixel(t.Width / 2, y + 1);
        Assert.True(rim.R + rim.G + rim.B < 1.2f && rim.A > 0.5f, $"no dark rim above the body: {rim.ToHex()} at y {y + 1}");
    }

    [Fact]
    public void Effect_sprites_are_one_world_unit_wide()
    {
        // At one unit wide, a sprite's horizontal scale equals its width in the world.
        foreach (var id in new[] { UiSprite.Ripple, UiSprite.Sparkle, UiSprite.StarParticle, UiSprite.Glow, UiSprite.BoxWall, UiSprite.BoxFloor })
            Assert.Equal(1f, UiArt.Get(id).WorldSize.X, 4);
        Assert.Equal(1.28f, UiArt.Get(UiSprite.Coin).WorldSize.X, 4);
    }

    [Fact]
    public void Unknown_sprite_id_logs_a_warning_and_gives_the_plain_rounded_box()
    {
        // The host has to exist before the lookup so that its log can catch the warning.
        using var host = HeadlessHost.ForTest();

        var sprite = UiArt.Get((UiSprite)9999);

        Assert.Same(UiArt.Get(UiSprite.RoundedWhite), sprite);
        Assert.True(host.Log.Contains("UiArt: unknown sprite 9999", LogLevel.Warning));
    }
}
