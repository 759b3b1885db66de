/*
 * Checks the geometry an Image reports for its filled, sliced, aspect-preserving and native-size
 * modes, without drawing anything. The constructor puts a 200 × 100 image on a pixel canvas; each
 * test sets its mode and asks for quads, fans or slices. Expected positions are local to the
 * centre of the image, so x runs from -100 to 100 and y from -50 to 50.
 */
namespace MergeDrop.Engine.Tests.UI;

public class ImageTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 1000);
    readonly Image image;
    /// <summary>
    /// Shared output buffers for GetFillFan. Eight entries hold the largest fan expected here, the
    /// 7 points of a full fill.
    /// </summary>
    readonly Vector2[] points = new Vector2[8];
    readonly Vector2[] uvs = new Vector2[8];

    public ImageTests()
    {
        var canvas = UITestScene.PixelCanvas();
        image = UITestScene.Box("img", canvas.Transform, 500, 500, 200, 100);
    }

    public void Dispose() => host.Dispose();

    static Sprite MakeSprite(int w, int h, Vector4 border = default) => Sprite.Create(new Texture2D("t", w, h), 100f, border);

    /// <summary>
    /// A quarter of the 200 width is 50, so origin 0 gives x from -100 to -50 and origin 1 gives 50
    /// to 100. Vertically a quarter of 100 is 25.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -100f, -50f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 50f, -50f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, -100f, -50f, 200f, 25f)]
    [InlineData(FillMethod.Vertical, 1, -100f, 25f, 200f, 25f)]
    public void Linear_fill_shows_the_part_from_its_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        Assert.True(image.GetFilledQuad(out var pos, out var uv));
        UITestScene.AssertNear(new Rect(x, y, w, h), pos);
        Assert.Equal(0.25f, method == FillMethod.Horizontal ? uv.Width : uv.Height, 4);
    }

    [Fact]
    public void Radial_quarter_from_the_top_clockwise_covers_the_top_right_quadrant()
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillClockwise = true;
        image.FillAmount = 0.25f;
        // The fan is the centre, the start at the middle of the top edge, the corner it passes and
        // the end at the middle of the right edge.
        int n = image.GetFillFan(points, uvs);
        Assert.Equal(4, n);
        UITestScene.AssertNear(Vector2.Zero, points[0]);
        UITestScene.AssertNear(new Vector2(0, 50), points[1]);
        UITestScene.AssertNear(new Vector2(100, 50), points[2]);
        UITestScene.AssertNear(new Vector2(100, 0), points[3]);
        UITestScene.AssertNear(new Vector2(1, 0.5f), uvs[3]);
    }

    /// <summary>
    /// Half a turn from the middle of an edge passes two corners: centre, start, 2 corners and end
    /// make 5. A full turn passes four and makes 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 5)]
    [InlineData(1f, 7)]
    public void Radial_fan_grows_with_the_fill_amount(float amount, int expectedPoints)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;
        Assert.Equal(expectedPoints, image.GetFillFan(points, uvs));
    }

    [Fact]
    public void Sliced_image_keeps_its_borders_and_stretches_the_middle()
    {
        image.Sprite = MakeSprite(40, 40, new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;
        var rects = new Rect[9];
        var uvRects = new Rect[9];
        Assert.Equal(9, image.GetSlices(rects, uvRects));
        UITestScene.AssertNear(new Rect(-100, -50, 10, 10), rects[0]);
        // Slice 4 is the middle: 200 - 2 × 10 by 100 - 2 × 10. Its UVs start at 10 / 40 = 0.25.
        UITestScene.AssertNear(new Rect(-90, -40, 180, 80), rects[4]);
        UITestScene.AssertNear(new Rect(0.25f, 0.25f, 0.5f, 0.5f), uvRects[4]);
        image.FillCenter = false;
        Assert.Equal(8, image.GetSlices(rects, uvRects));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        image.Sprite = MakeSprite(50, 50);
        image.PreserveAspect = true;
        UITestScene.AssertNear(new Rect(-50, -50, 100, 100), image.GetDrawingRect());
    }

    [Fact]
    public void Native_size_is_the_sprite_size_in_canvas_units()
    {
        image.Sprite = Sprite.Create(new Texture2D("t", 64, 32), 200f);
        image.SetNativeSize();
        // 64 pixels at 200 per unit are 0.32 units, which become 32 at 100 canvas units each.
        UITestScene.AssertNear(new Vector2(32, 16), image.RectTransform.Size);
    }
}
