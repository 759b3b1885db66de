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
        button.OnClick.AddListener(() => clicks++);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    void Press(Vector2 at) { host.PointerDown(at); host.Step(); }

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
        button.Interactable = false;
        host.Tap(new Vector2(500, 500));
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.TintColor);
    }

    [Fact]
    public void Non_interactable_canvas_group_above_blocks_the_click()
    {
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
        label.RaycastTarget = true;
        label.RectTransform.Stretch();
        host.Tap(new Vector2(500, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Listener_added_during_a_click_runs_from_the_next_click()
    {
        int late = 0;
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
        Release(new Vector2(500, 500));
        Assert.Equal(button.NormalColor, button.TargetGraphic.TintColor);

        button.Transition = SelectionTransition.Scale;
        Press(new Vector2(500, 500));
        Assert.Equal(button.PressedScale, button.Transform.LocalScale.X, 4);
        Release(new Vector2(500, 500));
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Throwing_listener_is_logged_and_the_others_still_run()
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks++);
        host.Tap(new Vector2(500, 500));
        Assert.Equal(1, clicks);
        Assert.True(host.Log.Contains("boom", LogLevel.Error));
    }
}
