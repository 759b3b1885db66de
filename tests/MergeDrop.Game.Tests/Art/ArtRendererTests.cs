/*
 * Checks the pixel format that ArtRenderer hands over after drawing on a Skia canvas: straight
 * alpha, top row first, and colour carried into transparent neighbours. Each test draws a simple
 * shape on a tiny canvas and reads single pixels back.
 */
using MergeDrop.Game.Content.Art;
using SkiaSharp;

namespace MergeDrop.Game.Tests.Art;

public class ArtRendererTests
{
    [Theory]
    [InlineData(200, 100, 50, 128)]
    [InlineData(255, 255, 255, 64)]
    [InlineData(10, 220, 90, 200)]
    public void Half_transparent_colour_comes_back_straight_not_premultiplied(byte r, byte g, byte b, byte a)
    {
        var t = ArtRenderer.Render("test", 4, 4, c => c.Clear(new SKColor(r, g, b, a)));

        var p = t.GetPixel(1, 1);
        Assert.Equal(a, p.A8);
        // Premultiplied, a red of 200 at alpha 128 would come back as about 100. The tolerance of
        // 2 allows for rounding when the alpha is divided out again.
        Assert.InRange(p.R8, r - 2, r + 2);
        Assert.InRange(p.G8, g - 2, g + 2);
        Assert.InRange(p.B8, b - 2, b + 2);
    }

    [Fact]
    public void Top_row_of_the_drawing_is_the_first_row_of_the_texture()
    {
        var t = ArtRenderer.Render("test", 8, 8, c =>
        {
            using var red = new SKPaint { Color = SKColors.Red };
            c.DrawRect(0, 0, 8, 2, red);
        });

        Assert.Equal(Color.Red.ToHex(), t.GetPixel(3, 0).ToHex());
        Assert.Equal(0, t.GetPixel(3, 7).A8);
    }

    [Fact]
    public void Transparent_pixels_beside_a_shape_carry_its_colour_for_clean_filtering()
    {
        var t = ArtRenderer.Render("test", 8, 8, c =>
        {
            using var white = new SKPaint { Color = SKColors.White };
            c.DrawRect(0, 0, 4, 8, white);
        });

        // The shape covers columns 0 to 3, so column 4 is the first transparent one. Were it
        // black, smooth scaling would blend a dark fringe into the edge.
        var beside = t.GetPixel(4, 4);
        Assert.Equal(0, beside.A8);
        Assert.Equal(255, beside.R8);
        Assert.Equal(255, beside.G8);
    }
}
