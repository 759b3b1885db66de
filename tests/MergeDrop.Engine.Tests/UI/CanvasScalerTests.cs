/*
 * Checks how a canvas scaler turns a screen size into a scale factor, and how the root canvas and
 * its children are laid out with it. The factor tests call ComputeScaleFactor with sizes of their
 * own, independent of the host's screen; the layout tests use the host's real size. Expected
 * factors rest on a 1080 × 1920 reference, where the scale is 1.
 */
namespace MergeDrop.Engine.Tests.UI;

public class CanvasScalerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces the host to get another screen size; Dispose then
    /// releases whichever is current.
    /// </summary>
    HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The match value blends the logarithms of both ratios. For 1080 × 1080 at 0.5 these are 1 and
    /// 0.5625, giving √0.5625 = 0.75, where a plain average would give 0.78125.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    [InlineData(2160, 1920, 0.5f, 1.41421356f)]
    public void Scale_factor_blends_width_and_height_fits_logarithmically(int w, int h, float match, float expected)
    {
        var scaler = UIBuilder.CreateCanvas("c").GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ComputeScaleFactor(w, h), 4);
    }

    /// <summary>
    /// Expand takes the smaller ratio and Shrink the larger. For 540 × 1920 the ratios are 0.5 and
    /// 1, so Expand gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Expand, 1080, 1080, 0.5625f)]
    [InlineData(ScreenMatchMode.Shrink, 1080, 1080, 1f)]
    [InlineData(ScreenMatchMode.Expand, 540, 1920, 0.5f)]
    public void Expand_keeps_the_reference_visible_and_shrink_fills_the_screen(ScreenMatchMode mode, int w, int h, float expected)
    {
        var scaler = UIBuilder.CreateCanvas("c").GetComponent<CanvasScaler>()!;
        scaler.ScreenMatchMode = mode;
        Assert.Equal(expected, scaler.ComputeScaleFactor(w, h), 4);
    }

    [Fact]
    public void Constant_pixel_size_uses_its_fixed_factor()
    {
        var scaler = UIBuilder.CreateCanvas("c").GetComponent<CanvasScaler>()!;
        scaler.UIScaleMode = UIScaleMode.ConstantPixelSize;
        scaler.ConstantScaleFactor = 2f;
        // The odd screen size must have no influence in this mode.
        Assert.Equal(2f, scaler.ComputeScaleFactor(333, 777));
        Assert.Equal(2f, scaler.GetComponent<Canvas>()!.ScaleFactor);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(800, 600)]
    public void Root_canvas_covers_the_screen_in_canvas_units_and_children_land_on_pixels(int w, int h)
    {
        host.Dispose();
        host = HeadlessHost.ForTest(width: w, height: h);
        var canvas = UIBuilder.CreateCanvas("c", matchWidthOrHeight: 0.5f);
        float s = canvas.ScaleFactor;
        Assert.Equal(canvas.GetComponent<CanvasScaler>()!.ComputeScaleFactor(w, h), s, 5);
        // At 800 × 600 the scale is √(0.7407 × 0.3125), about 0.481, so the canvas measures about
        // 1663 × 1247 units and still covers 800 × 600 pixels.
        UITestScene.AssertNear(new Vector2(w / s, h / s), canvas.RectTransform.Size);
        UITestScene.AssertNear(new Rect(0, 0, w, h), canvas.RectTransform.WorldRect, 0.05f);

        // A 100-unit square in the top right corner sits at 100 × scale pixels from the corner.
        var corner = SceneObject.CreateUI("corner", canvas.Transform).RectTransform.Anchor(Vector2.One, Vector2.Zero, new Vector2(100, 100));
        UITestScene.AssertNear(new Vector2(w, h), new Vector2(corner.Position.X, corner.Position.Y), 0.05f);
        UITestScene.AssertNear(new Rect(w - 100 * s, h - 100 * s, 100 * s, 100 * s), corner.WorldRect, 0.05f);
    }

    [Fact]
    public void Canvas_refits_when_the_screen_size_changes()
    {
        var canvas = UITestScene.PixelCanvas();
        var full = UIBuilder.CreateStretched("full", canvas.Transform);
        host.Step();
        host.SetScreenSize(800, 600);
        // The new size is picked up during a frame, so the check needs this step. The stretched
        // child must follow its canvas without being touched.
        host.Step();
        UITestScene.AssertNear(new Vector2(800, 600), canvas.RectTransform.Size);
        UITestScene.AssertNear(new Rect(0, 0, 800, 600), full.WorldRect);
    }
}
