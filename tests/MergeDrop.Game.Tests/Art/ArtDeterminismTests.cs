/*
 * Checks that drawing the same picture twice gives the same result, for characters and interface
 * sprites alike. Each test draws two fresh copies, compares their encoded PNG bytes, and then
 * compares the raw pixels with the texture that the normal lookup returns. Randomness or leftover
 * state in the drawing code would show up as a difference.
 */
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game.Tests.Art;

public class ArtDeterminismTests
{
    [Theory]
    [InlineData(0, 0, 40)]
    [InlineData(0, 9, 128)]
    [InlineData(1, 6, 96)]
    [InlineData(2, 10, 200)]
    public void Drawing_a_character_twice_gives_identical_bytes(int theme, int level, int pixels)
    {
        var first = CharacterArt.DrawFresh(theme, level, pixels);
        var second = CharacterArt.DrawFresh(theme, level, pixels);

        Assert.Equal(ArtRenderer.EncodePng(first), ArtRenderer.EncodePng(second));
        Assert.Equal(first.Pixels, CharacterArt.Texture(theme, level, pixels).Pixels);
    }

    [Theory]
    [InlineData(UiSprite.Logo)]
    [InlineData(UiSprite.AdBadge)]
    [InlineData(UiSprite.HomeBackground)]
    [InlineData(UiSprite.CoinPileLarge)]
    public void Drawing_an_interface_sprite_twice_gives_identical_bytes(UiSprite id)
    {
        var first = UiArt.DrawFresh(id);
        var second = UiArt.DrawFresh(id);

        Assert.Equal(ArtRenderer.EncodePng(first), ArtRenderer.EncodePng(second));
        Assert.Equal(first.Pixels, UiArt.Texture(id).Pixels);
    }
}
