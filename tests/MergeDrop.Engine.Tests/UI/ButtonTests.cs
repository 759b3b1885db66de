/*
 * Checks a button from pointer input through to its click listeners, tint and scale. The
 * constructor builds a 1000 × 1000 screen with a pixel canvas, an event system and a 200 × 100
 * button centred at (500, 500), then steps one frame. Tests move the pointer with Press, Release
 * or the host's Tap and read the click counter and the button's state. xUnit creates a new
 * instance for each test, so the scene and the counter start fresh.
 */
namespace MergeDrop.Engine.Tests.UI;

public class ButtonTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 1000);
    readonly Canvas canvas;
    readonly Button button;
    int clicks;

    public ButtonTests()
    {
        canvas = UITestScene.PixelCanvas();
        UIBuilder.CreateEventSystem();
        button = UITestScene.Box("button", canvas.Transform, 500, 500, 200, 100).SceneObject.AddComponent<Button>();
        // The counter most tests rely on. A test that removes all listeners drops this one too and
        // must add its own if it wants to count.
        button.OnClick.AddListener(() => clicks++);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The step lets the event system handle the press before the caller asserts anything.
    /// </summary>
    void Press(Vector2 at) { host.PointerDown(at); host.Step(); }

    /// <summary>
    /// Moving first makes the release happen at the given point, so a test can press on the button
    /// and let go elsewhere.
    /// </summary>
    void Release(Vector2 at) { host.PointerMove(at); host.PointerUp(); host.Step(); }

    [Fact]
    public void Press_and_release_over_the_button_clicks_once()
    {
        Press(new Vector2(500, 500));
        Assert.Equal(0, clicks);
        Assert.True(button.IsPressed);
        Release(new Vector2(520, 510));
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
        // Idle frames after the release must not repeat the click.
        host.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Release_elsewhere_does_not_click()
    {
        Press(new Vector2(500, 500));
        Release(new Vector2(900, 900));
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Press_elsewhere_and_release_over_the_button_does_not_click()
    {
        Press(new Vector2(900, 900));
        Release(new Vector2(500, 500));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Not_interactable_button_does_not_click()
    {
        // The tap lands on the button, so only this flag can hold the click back; the disabled
        // tint shows within the same tap.
        button.Interactable = false;
        host.Tap(new Vector2(500, 500));
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.TintColor);
    }

    [Fact]
    public void Non_interactable_canvas_group_above_blocks_the_click()
    {
        // The group sits on the canvas while the button's own flag stays untouched, so the block
        // comes from an ancestor. Switching the group back on is enough for the next tap to count.
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.Tap(new Vector2(500, 500));
        Assert.Equal(0, clicks);
        group.Interactable = true;
        host.Tap(new Vector2(500, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Click_on_a_child_graphic_bubbles_to_the_button()
    {
        var label = UIBuilder.CreateText("label", button.Transform, "OK");
        // As a stretched raycast target the label covers the button and takes the hit; the click
        // then has to climb to the parent that handles it.
        label.RaycastTarget = true;
        label.RectTransform.Stretch();
        host.Tap(new Vector2(500, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Listener_added_during_a_click_runs_from_the_next_click()
    {
        int late = 0;
        // Every click adds one more late listener. The first click adds one that must not run yet;
        // the second runs that one and adds another, so late is 1 while clicks is 2.
        button.OnClick.AddListener(() => button.OnClick.AddListener(() => late++));
        host.Tap(new Vector2(500, 500));
        Assert.Equal(0, late);
        host.Tap(new Vector2(500, 500));
        Assert.Equal(1, late);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Removed_listeners_no_longer_run()
    {
        button.OnClick.RemoveAllListeners();
        host.Tap(new Vector2(500, 500));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Pressed_button_is_tinted_and_scale_transition_punches_and_restores()
    {
        Press(new Vector2(500, 500));
        Assert.Equal(button.PressedColor, button.TargetGraphic!.TintColor);
        Release(new Vector2(900, 900));
        Assert.Equal(button.NormalColor, button.TargetGraphic.TintColor);

        button.Transition = SelectionTransition.Scale;
        Press(new Vector2(500, 500));
        Assert.Equal(button.PressedScale, button.Transform.LocalScale.X, 4);
        Release(new Vector2(900, 900));
        // The scale eases back after the release, so it gets ten frames before the check; the
        // pressed scale is expected after a single one.
        host.Step(10);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Runs one pointer path for both transitions: hover, press, release over the button, disable,
    /// enable, leave. After each stage the tint and the scale are compared together, so a state
    /// that leaks into the wrong channel is caught.
    /// </summary>
    [Theory]
    [InlineData(SelectionTransition.ColorTint)]
    [InlineData(SelectionTransition.Scale)]
    public void Hover_shows_between_normal_and_pressed_and_goes_back_exactly(SelectionTransition transition)
    {
        button.Transition = transition;
        // A resting scale other than 1 shows that the transition multiplies the button's own scale
        // instead of replacing it, and that leaving brings back exactly 2.
        button.Transform.LocalScale = new Vector3(2f);
        bool tints = transition == SelectionTransition.ColorTint;
        var graphic = button.TargetGraphic!;
        // With ColorTint the scale must stay at 2; with Scale it must be 2 times the given factor.
        // The label names the stage in the failure message.
        void Expect(Color tint, float scale, string when)
        {
            // The scale transition tints only to show it is disabled.
            var wantTint = tints || tint == button.DisabledColor ? tint : Color.White;
            Assert.True(wantTint == graphic.TintColor, $"{when}: tint {graphic.TintColor}");
            float want = 2f * (tints ? 1f : scale);
            Assert.True(MathF.Abs(want - button.Transform.LocalScale.X) < 1e-4f, $"{when}: scale {button.Transform.LocalScale.X}, wanted {want}");
        }

        // Panels stay open with the game clock stopped: the ease runs on real time.
        Time.TimeScale = 0f;
        host.PointerMove(new Vector2(550, 520));
        host.Step();
        Assert.True(button.IsHovered);
        if (!tints) Assert.InRange(button.Transform.LocalScale.X, 2f, 2f * button.HoverScale - 1e-4f); // easing, not a jump
        host.Step(10);
        Expect(button.HighlightedColor, button.HoverScale, "hovered");

        Press(new Vector2(550, 520));
        Expect(button.PressedColor, button.PressedScale, "pressed");
        Release(new Vector2(550, 520));
        host.Step(10);
        Expect(button.HighlightedColor, button.HoverScale, "released over it");

        button.Interactable = false;
        host.Step(10);
        Expect(button.DisabledColor, 1f, "disabled");
        // The pointer has not left, so enabling must lead back to the hovered look and not to the
        // normal one.
        button.Interactable = true;
        host.Step(10);
        Expect(button.HighlightedColor, button.HoverScale, "enabled again");

        host.PointerMove(new Vector2(900, 900));
        host.Step(10);
        Assert.False(button.IsHovered);
        Expect(button.NormalColor, 1f, "left");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_hovered_button_that_is_deactivated_rests_and_hovers_again_when_back_under_the_pointer()
    {
        button.Transition = SelectionTransition.Scale;
        host.PointerMove(new Vector2(500, 500));
        host.Step(10);
        Assert.Equal(button.HoverScale, button.Transform.LocalScale.X, 4);

        // Hover and scale are checked with no frame in between, so deactivating has to reset them
        // at once. The three frames after that show that no leftover ease moves the scale again.
        button.SceneObject.SetActive(false);
        Assert.False(button.IsHovered);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        host.Step(3);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);

        // The pointer stays where it was, so hover has to return from its position alone, without
        // a new move.
        button.SceneObject.SetActive(true);
        host.Step(10);
        Assert.True(button.IsHovered);
        Assert.Equal(button.HoverScale, button.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Throwing_listener_is_logged_and_the_others_still_run()
    {
        // Drops the constructor's counter so that the throwing listener comes first; a click count
        // of 1 then proves that the one after it still ran.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks++);
        host.Tap(new Vector2(500, 500));
        Assert.Equal(1, clicks);
        Assert.True(host.Log.Contains("boom", LogLevel.Error));
    }
}
