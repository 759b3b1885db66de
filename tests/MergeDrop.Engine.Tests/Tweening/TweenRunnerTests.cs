/*
 * Checks the update walk over running tweens: that it allocates nothing once warm, and that it
 * copes with callbacks or setters that add tweens, kill them all or throw in the middle of it. The
 * allocation test drives the runner directly, so that other work of a host frame is not measured;
 * the others go through Step, where one frame is 1/60 s.
 */
using System.Numerics;

namespace MergeDrop.Engine.Tests.Tweening;

public class TweenRunnerTests
{
    [Fact]
    public void The_per_frame_update_allocates_nothing()
    {
        using var host = HeadlessHost.ForTest();
        var parent = new SceneObject("Parent").Transform;
        float value = 0f;
        int counter = 0;
        // The loops are endless, so no tween ends during the measurement, and the mix covers
        // moves, shakes, sequences, callbacks and both loop types.
        for (int i = 0; i < 20; i++)
        {
            var t = new SceneObject("Child" + i, parent).Transform;
            t.DoMove(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => counter++);
            t.DoShakePosition(0.4f, 0.2f).SetLoops(-1);
            Tweens.Sequence()
                .Append(t.DoScale(1.2f, 0.3f))
                .AppendCallback(() => counter++)
                .Append(Tweens.To(() => value, v => value = v, 1f, 0.3f))
                .SetLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
        }
        var runner = host.Tweens;
        // Warm-up of 2 s, longer than the longest loop of 0.7 s, so first-run costs and first loop
        // turns fall before the count begins.
        for (int i = 0; i < 120; i++) runner.Update(1f / 60f, 1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++) runner.Update(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that callbacks really ran, so that zero bytes cannot come from an idle runner.
        Assert.True(counter > 0);
    }

    [Fact]
    public void Tweens_created_by_callbacks_start_on_the_next_frame()
    {
        using var host = HeadlessHost.ForTest();
        float first = 0f, second = 0f;
        Tweener? next = null;
        Tweens.To(() => first, v => first = v, 1f, 0.5f)
            .OnComplete(() => next = Tweens.To(() => second, v => second = v, 1f, 0.5f).SetEase(Ease.Linear));

        // Frame 30 completes the first tween and creates the second, which must not move in that
        // same frame.
        host.Step(30);
        Assert.NotNull(next);
        Assert.Equal(0f, second);

        // 15 frames of a 30-frame tween give 0.5. Had it also advanced in the frame that created
        // it, the value would be 16/30, about 0.533.
        host.Step(15);
        Assert.Equal(0.5f, second, 3);
    }

    [Fact]
    public void Kill_all_from_a_callback_stops_the_rest_of_the_walk()
    {
        using var host = HeadlessHost.ForTest();
        float a = 0f, b = 0f;
        // This tween is created first and updated first, so it kills the other before that one has
        // written b even once.
        Tweens.To(() => a, v => a = v, 1f, 1f).OnUpdate(() => Tweens.KillAll());
        var other = Tweens.To(() => b, v => b = v, 1f, 1f);

        host.Step(3);

        Assert.False(other.IsActive());
        Assert.Equal(0f, b);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void An_exception_in_a_setter_is_logged_and_kills_only_that_tween()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var fine = Tweens.To(() => value, v => value = v, 1f, 1f);

        // The exception must not escape Step: it goes to the log, its tween dies and the next one
        // is still updated.
        host.Step(5);

        Assert.False(broken.IsActive());
        Assert.True(fine.IsPlaying());
        Assert.True(host.Log.Contains("boom", LogLevel.Error));
    }
}
