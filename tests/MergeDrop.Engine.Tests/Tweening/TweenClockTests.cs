/*
 * Checks which clock drives a tween and when its delay, start and completion fall. Each test makes
 * a host, creates linear tweens where values are checked midway, and steps frames of 1/60 second.
 * Time.TimeScale is changed while tweens exist, so it has to be applied frame by frame.
 */
namespace MergeDrop.Engine.Tests.Tweening;

public class TweenClockTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.5f)]
    public void Time_scale_drives_scaled_tweens_but_not_unscaled_ones(float timeScale, float expectedScaled)
    {
        using var host = HeadlessHost.ForTest();
        float scaled = 0f, unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time, so it reaches 0.5 after 30 frames at
        // whatever scale.
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.TimeScale = timeScale;

        host.Step(30);

        Assert.Equal(expectedScaled, scaled, 3);
        Assert.Equal(0.5f, unscaled, 3);
    }

    [Fact]
    public void A_frozen_tween_resumes_where_it_stopped()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        bool completed = false;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        host.Step(30);
        Time.TimeScale = 0f;
        // Two seconds frozen, longer than the whole tween, so any leak of real time would complete
        // it.
        host.Step(120);
        Assert.Equal(0.5f, value, 3);
        Assert.False(completed);

        Time.TimeScale = 1f;
        // 30 frames remain, plus one for rounding.
        host.Step(31);

        Assert.Equal(1f, value);
        Assert.True(completed);
    }

    [Fact]
    public void Delay_holds_the_tween_and_its_start_callback()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        int starts = 0;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);

        host.Step(15);
        Assert.Equal(0f, value);
        Assert.Equal(0, starts);

        // Frame 45 is 0.75 s: the 0.5 s delay is over and the tween is a quarter done.
        host.Step(30);
        Assert.Equal(0.25f, value, 3);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Start_value_is_captured_when_the_delay_ends()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        Tweens.To(() => value, v => value = v, 20f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.Step(15);
        value = 10f;

        // One second in all, half of it delay, so the tween is halfway from 10 to 20. Capturing
        // the start at creation would give 10 instead of 15.
        host.Step(45);

        Assert.Equal(15f, value, 2);
    }

    [Fact]
    public void A_tween_completes_after_its_duration_in_whole_frames()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f);

        // Half a second is exactly 30 frames: still active after 29, finished on the next, with no
        // spare frame allowed.
        host.Step(29);
        Assert.True(tween.IsActive());
        host.Step();

        Assert.False(tween.IsActive());
        Assert.Equal(1f, value);
    }
}
