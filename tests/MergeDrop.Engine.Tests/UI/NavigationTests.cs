/*
 * Checks how button navigation decides which buttons can be reached, which one a directional move
 * selects, and what submitting a button does. The constructor lays out six buttons as sketched
 * below, and tests hide, cover or disable some of them. FindReachable fills a shared list that
 * FindInDirection then searches, so the list must be refreshed after a change before a move is
 * tested.
 */
namespace MergeDrop.Engine.Tests.UI;

public class NavigationTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 1000);
    readonly Canvas canvas;
    /// <summary>
    /// Lets test data refer to a button by its name; adding a second button under the same name
    /// replaces the entry.
    /// </summary>
    readonly Dictionary<string, Button> buttons = new();
    readonly List<Button> reachable = new();

    //   A(200,800)  B(500,800)  C(800,800)
    //       D(300,500)     E(650,500)
    //            F(520,150)
    public NavigationTests()
    {
        canvas = UITestScene.PixelCanvas();
        UIBuilder.CreateEventSystem();
        Add("A", 200, 800);
        Add("B", 500, 800);
        Add("C", 800, 800);
        Add("D", 300, 500);
        Add("E", 650, 500);
        Add("F", 520, 150);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    Button Add(string name, float x, float y, Transform? parent = null)
    {
        var b = UITestScene.Box(name, parent ?? canvas.Transform, x, y, 120, 80).SceneObject.AddComponent<Button>();
        buttons[name] = b;
        return b;
    }

    /// <summary>
    /// Joins the reachable names in the order found, and leaves the shared list filled for the
    /// FindInDirection calls that follow.
    /// </summary>
    string Reachable()
    {
        UINavigation.FindReachable(reachable);
        return string.Join("", reachable.Select(b => b.Name));
    }

    /// <summary>
    /// From B downwards E wins over D: the offsets are (150, -300) and (-200, -300), so E is
    /// nearer. From A to the right D is no candidate, as it lies about 72 degrees off the
    /// direction. A null means that nothing lies that way.
    /// </summary>
    [Theory]
    [InlineData("A", 1, 0, "B")]
    [InlineData("D", 1, 0, "E")]
    [InlineData("E", -1, 0, "D")]
    [InlineData("B", 0, -1, "E")]
    [InlineData("A", 0, -1, "D")]
    [InlineData("C", 0, -1, "E")]
    [InlineData("F", 0, 1, "E")]
    [InlineData("F", 1, 1, "E")]
    [InlineData("B", 0, 1, null)]
    [InlineData("C", 1, 0, null)]
    [InlineData("F", 0, -1, null)]
    public void A_move_picks_the_nearest_button_in_a_cone_around_the_direction(string from, float dx, float dy, string? expected)
    {
        UINavigation.FindReachable(reachable);
        var next = UINavigation.FindInDirection(buttons[from], new Vector2(dx, dy), reachable);
        Assert.Equal(expected, next?.Name);
    }

    [Fact]
    public void Covered_inactive_and_non_interactable_buttons_are_not_reachable_and_a_move_passes_over_them()
    {
        Assert.Equal("ABCDEF", Reachable());

        // An overlay drawn after B covers its centre; a label inside D is part of D.
        UITestScene.Box("Cover", canvas.Transform, 500, 800, 200, 200);
        // Sits on the centre of D, at half of its 120 × 80 size, yet must not block D because it
        // is D's own child.
        UITestScene.Box("Label", buttons["D"].Transform, 60, 40, 100, 60);
        buttons["C"].SceneObject.SetActive(false);
        buttons["E"].Interactable = false;
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        host.Step();
        Assert.Equal("ADF", Reachable());
        // B is covered and C inactive, so nothing is left to the right.
        Assert.Null(UINavigation.FindInDirection(buttons["A"], Vector2.UnitX, reachable));
        Assert.Equal("F", UINavigation.FindInDirection(buttons["D"], -Vector2.UnitY, reachable)?.Name);

        // A group that is not interactable switches off the buttons below it at once, without a
        // host step.
        group.Interactable = false;
        Assert.Equal("", Reachable());
        Assert.False(UINavigation.IsReachable(buttons["A"]));
    }

    [Fact]
    public void A_button_under_a_canvas_drawn_above_is_unreachable_until_that_canvas_goes()
    {
        var above = UITestScene.PixelCanvas("Above", 5);
        // Spans y from 300 to 700, which covers the centres of D and E at 500 but not the row at
        // 800 or F at 150.
        UITestScene.Box("Sheet", above.Transform, 500, 500, 1000, 400);
        host.Step();
        Assert.Equal("ABCF", Reachable());
        above.SceneObject.SetActive(false);
        Assert.Equal("ABCDEF", Reachable());
    }

    [Fact]
    public void Submit_clicks_once_with_a_brief_press_and_refuses_a_button_that_cannot_be_clicked()
    {
        var button = buttons["A"];
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Assert.True(button.Submit());
        Assert.Equal(1, clicks);
        Assert.True(button.IsPressed);
        // Runs just past the press time. The release must not count as a second click.
        host.RunFor(Button.SubmitPressSeconds + 0.05f);
        Assert.False(button.IsPressed);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        Assert.False(button.Submit());
        button.Interactable = true;
        button.SceneObject.SetActive(false);
        Assert.False(button.Submit());
        Assert.Equal(1, clicks);
    }
}
