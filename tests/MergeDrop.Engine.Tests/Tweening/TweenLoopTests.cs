/*
 * Checks where looping tweens stand after a given number of frames and which callbacks mark the
 * loop ends. Every test animates a local float from 0 towards 1 in a headless host that advances
 * 1/60 s per step, so expected values follow from frames / 60, the loop length and the loop type.
 */
namespace MergeDrop.Engine.Tests.Tweening;

public class TweenLoopTests
{
    /// <summary>
    /// At frame 75 the return leg is a quarter done, so linear gives 0.75. OutQuad gives 1 - 0.25²
    /// = 0.9375 there, because the way back runs the forward curve in reverse; easing the return
    /// afresh would give 0.5625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 30, 0.5f)]
    [InlineData(Ease.Linear, 60, 1f)]
    [InlineData(Ease.Linear, 75, 0.75f)]
    [InlineData(Ease.Linear, 90, 0.5f)]
    [InlineData(Ease.Linear, 120, 0f)]
    [InlineData(Ease.OutQuad, 15, 0.4375f)]
    [InlineData(Ease.OutQuad, 75, 0.9375f)]
    public void Yoyo_loops_go_there_and_back(Ease ease, int frames, float expected)
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(ease).SetLoops(2, LoopType.Yoyo);

        host.Step(frames);

        Assert.Equal(expected, value, 3);
    }

    /// <summary>
    /// Frame 75 is 0.25 into the second loop: Restart gives 0.25, Incremental adds the finished
    /// loop for 1.25. At frame 180 Restart rests on 1 instead of wrapping to 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 75, 0.25f)]
    [InlineData(LoopType.Restart, 180, 1f)]
    [InlineData(LoopType.Incremental, 75, 1.25f)]
    [InlineData(LoopType.Incremental, 180, 3f)]
    public void Restart_and_incremental_loops_repeat_the_change(LoopType type, int frames, float expected)
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(3, type);

        host.Step(frames);

        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void Each_loop_end_runs_step_complete_and_the_last_one_complete()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        int steps = 0, completes = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.25f).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);

        // Three loops take 45 frames, so all have ended. An odd number of yoyo legs finishes at
        // the far end, hence the value 1.
        host.Step(60);

        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
        Assert.Equal(1f, value);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Endless_loops_keep_going_and_cannot_be_completed()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.Step(600);
        Assert.True(tween.IsPlaying());
        // 600 frames are 10 s, which makes 20 loops of 0.5 s.
        Assert.Equal(20, tween.CompletedLoops);

        // An endless tween has no end to jump to, so this call leaves it playing.
        tween.Complete();

        Assert.True(tween.IsPlaying());
    }
}
