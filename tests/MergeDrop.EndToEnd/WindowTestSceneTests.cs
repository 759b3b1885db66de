/*
 * Checks the test scene's drawing and one scripted click against the screenshots and dumps of a
 * single window run. xUnit creates one WindowRunFixture for the class, and the first test to ask
 * it for a result starts the game; the others reuse that run. Tests about drawing look at the
 * files made before the click, and the click tests compare them with those made after it.
 */
namespace MergeDrop.EndToEnd;

/// <summary>The real executable in a window draws the test scene where it must stand, and a scripted click lands.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTestSceneTests : IClassFixture<WindowRunFixture>
{
    readonly WindowRunFixture fixture;

    public WindowTestSceneTests(WindowRunFixture fixture) => this.fixture = fixture;

    /// <summary>
    /// Has to come first in each test, because asking the fixture for Run, Screenshot or Dump
    /// launches the game. SkipReason is set in the fixture's constructor, so reading it starts
    /// nothing.
    /// </summary>
    void SkipWithoutDisplay() => Skip.If(fixture.SkipReason != null, fixture.SkipReason);

    [SkippableFact]
    public void Window_run_exits_cleanly_without_errors_in_the_log()
    {
        SkipWithoutDisplay();
        var run = fixture.Run;
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // The spaces make this match the whole word only, not a longer one such as "Errors".
        Assert.DoesNotContain(" Error ", run.Log);
        Assert.DoesNotContain(" Warning ", run.Log);
        Assert.Contains("Script line 6: quit.", run.Log);
    }

    [SkippableFact]
    public void Screenshot_is_the_content_area_of_the_window()
    {
        SkipWithoutDisplay();
        var shot = fixture.Screenshot("before.png");
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Pixels.AssertNear(shot, 10, 10, Pixels.Background, "background");
    }

    /// <summary>
    /// The points bracket the disc's edge around (150, 720): 80 above and 70 to the left are still
    /// red, while 110 away in either direction is background.
    /// </summary>
    [SkippableTheory]
    [InlineData(150, 720, true)]
    [InlineData(150, 800, true)]
    [InlineData(80, 720, true)]
    [InlineData(150, 830, false)]
    [InlineData(40, 720, false)]
    public void World_sprite_is_a_disc_at_its_camera_position(int x, int y, bool inside)
    {
        SkipWithoutDisplay();
        var shot = fixture.Screenshot("before.png");
        Pixels.AssertNear(shot, x, y, inside ? Pixels.Red : Pixels.Background, "red disc");
    }

    /// <summary>
    /// The points lie 48 pixels from (405, 720) on both axes, one in each quarter. Going clockwise
    /// from the bottom the fill covers bottom left, top left and top right, so bottom right comes
    /// last.
    /// </summary>
    [SkippableTheory]
    [InlineData(357, 768, true)]  // top left quarter
    [InlineData(453, 768, true)]  // top right
    [InlineData(357, 672, true)]  // bottom left
    [InlineData(453, 672, false)] // bottom right: the quarter left unfilled
    public void Radial_fill_shows_three_quarters_clockwise_from_the_bottom(int x, int y, bool filled)
    {
        SkipWithoutDisplay();
        var shot = fixture.Screenshot("before.png");
        Pixels.AssertNear(shot, x, y, filled ? Pixels.Green : Pixels.Background, "radial fill");
    }

    /// <summary>
    /// All points share one height, so only the sides are tested: the visible part starts between x
    /// = 30 and 100 and ends between 200 and 240.
    /// </summary>
    [SkippableTheory]
    [InlineData(100, 80, true)]
    [InlineData(200, 80, true)]
    [InlineData(240, 80, false)] // the bar goes on here, but the mask ends
    [InlineData(30, 80, false)]
    public void Rect_mask_clips_its_child_to_its_rectangle(int x, int y, bool visible)
    {
        SkipWithoutDisplay();
        var shot = fixture.Screenshot("before.png");
        Pixels.AssertNear(shot, x, y, visible ? Pixels.Yellow : Pixels.Background, "masked bar");
    }

    [SkippableFact]
    public void Canvas_group_alpha_blends_its_children_with_what_is_below()
    {
        SkipWithoutDisplay();
        var shot = fixture.Screenshot("before.png");
        var bg = Pixels.Background;
        // White at half opacity over the background gives the mean of each channel: (26 + 255) / 2
        // = 140, then 143 and 153. AssertNear's tolerance takes up the rounding.
        var half = ((byte)((255 + bg.R) / 2), (byte)((255 + bg.G) / 2), (byte)((255 + bg.B) / 2));
        Pixels.AssertNear(shot, 405, 80, half, "half-transparent box");
    }

    [SkippableFact]
    public void Text_is_drawn_inside_its_rectangle_and_nowhere_else()
    {
        SkipWithoutDisplay();
        var shot = fixture.Screenshot("before.png");
        // Covers x 20 to 519 and y 440 to 519, which is 40000 pixels. A pixel counts only if all
        // three channels exceed 200, so the scene's coloured shapes add nothing.
        int inText = Pixels.CountBright(shot, 20, 440, 500, 80);
        int belowText = Pixels.CountBright(shot, 20, 300, 500, 80);
        Assert.True(inText > 1500, $"only {inText} bright pixels where the text should be");
        Assert.Equal(0, belowText);
    }

    [SkippableFact]
    public void Scripted_click_turns_the_button_orange()
    {
        SkipWithoutDisplay();
        // The point is 30 pixels inside the button's left edge and at half its height, going by
        // the rectangle checked in the dump test.
        Pixels.AssertNear(fixture.Screenshot("before.png"), 150, 230, Pixels.Blue, "button before the click");
        Pixels.AssertNear(fixture.Screenshot("after.png"), 150, 230, Pixels.Orange, "button after the click");
    }

    [SkippableFact]
    public void Dump_shows_the_button_and_the_click()
    {
        SkipWithoutDisplay();
        var before = fixture.Dump("before.json");
        var after = fixture.Dump("after.json");
        Assert.Equal(0, before.GetProperty("testScene").GetProperty("clicks").GetInt32());
        Assert.Equal(1, after.GetProperty("testScene").GetProperty("clicks").GetInt32());
        Assert.Equal("Done", after.GetProperty("testScene").GetProperty("buttonLabel").GetString());
        Assert.True(after.GetProperty("testScene").GetProperty("humPlaying").GetBoolean());
        // Relies on the button being the first one on the first canvas; the name check below
        // catches a change in that order.
        var button = after.GetProperty("canvases")[0].GetProperty("buttons")[0];
        Assert.Equal("TestButton", button.GetProperty("name").GetString());
        Assert.True(button.GetProperty("interactable").GetBoolean());
        var rect = button.GetProperty("rect");
        // The order is x, y, width, height, with y from the bottom, and the match must be exact.
        // The button thus spans y 180 to 280, which puts its middle at the 230 used for the pixel
        // checks.
        Assert.Equal(new[] { 120.0, 180.0, 300.0, 100.0 }, rect.EnumerateArray().Select(e => e.GetDouble()).ToArray());
        Assert.Equal("Test", after.GetProperty("activeScene").GetProperty("name").GetString());
    }
}
