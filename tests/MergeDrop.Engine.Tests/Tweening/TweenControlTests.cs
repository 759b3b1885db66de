/*
 * Checks the controls on a single tween: moving the playhead, completing, reversing with From,
 * relative ends, and waiting through tasks or coroutines. Each test makes a host, drives it at 60
 * frames per second and reads the value that the tween's setter wrote. Several calls must take
 * effect at once, so their results are checked before the next step.
 */
using System.Collections;
using System.Numerics;

namespace MergeDrop.Engine.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void Pause_play_goto_and_restart_move_the_playhead()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        int starts = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnStart(() => starts++);
        host.Step(15);

        tween.Pause();
        host.Step(30);
        Assert.Equal(0.25f, value, 3);
        Assert.False(tween.IsPlaying());

        tween.Play();
        host.Step(15);
        Assert.Equal(0.5f, value, 3);

        // Goto also leaves the tween paused: ten more frames do not move it from 0.8.
        tween.Goto(0.8f);
        host.Step(10);
        Assert.Equal(0.8f, value, 3);
        Assert.Equal(0.8f, tween.Elapsed, 3);

        // Rewinds at once, resumes playing, and lets OnStart fire a second time.
        tween.Restart();
        Assert.Equal(0f, value);
        host.Step(6);
        Assert.Equal(0.1f, value, 3);
        Assert.Equal(2, starts);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_runs_on_complete_once()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        int completes = 0;
        var tween = Tweens.To(() => value, v => value = v, 4f, 1f).SetLoops(2, LoopType.Incremental).OnComplete(() => completes++);
        host.Step(3);

        // Incremental loops build on each other, 0 to 4 and then 4 to 8, so completing jumps to 8.
        // The second call finds a finished tween and must not run the callback again.
        tween.Complete();
        tween.Complete();

        Assert.Equal(8f, value);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void From_starts_at_the_given_value_and_goes_to_the_current_one()
    {
        using var host = HeadlessHost.ForTest();
        var box = new SceneObject("Box").Transform;
        box.Position = new Vector3(1f, 2f, 0f);

        // From swaps the ends: the box jumps to 5 immediately and travels back to 1, passing 3
        // halfway.
        box.DoMove(new Vector3(5f, 2f, 0f), 1f).SetEase(Ease.Linear).From();
        Assert.Equal(new Vector3(5f, 2f, 0f), box.Position);

        host.Step(30);
        Assert.Equal(3f, box.Position.X, 3);
        host.Step(30);
        Assert.Equal(new Vector3(1f, 2f, 0f), box.Position);
    }

    [Fact]
    public void Relative_end_values_are_offsets_from_the_start()
    {
        using var host = HeadlessHost.ForTest();
        var rect = SceneObject.CreateUI("Panel").RectTransform;
        rect.AnchoredPosition = new Vector2(100f, 50f);

        // Read as an offset, -20 takes Y from 50 to 30, and X is left alone.
        rect.DoAnchorPosY(-20f, 0.5f).SetRelative();
        host.Step(30);

        Assert.Equal(new Vector2(100f, 30f), rect.AnchoredPosition);
    }

    [Fact]
    public void Int_tweens_set_rounded_values_and_custom_curves_shape_them()
    {
        using var host = HeadlessHost.ForTest();
        int score = 0;
        var seen = new List<int>();
        // The curve replaces a named ease: halfway gives 0.5² = 0.25, so the score is 25.
        Tweens.To(() => score, v => { score = v; seen.Add(v); }, 100, 1f).SetEase(t => t * t);

        host.Step(30);
        Assert.Equal(25, score);
        host.Step(30);

        Assert.Equal(100, score);
        // Equal to its own sorted copy, so the score never steps back, though repeats are allowed.
        Assert.Equal(seen.OrderBy(x => x), seen);
    }

    [Fact]
    public void Camera_and_color_tweens_reach_their_end_values()
    {
        using var host = HeadlessHost.ForTest();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var color = Color.Black;
        camera.DoOrthoSize(8f, 0.5f);
        Tweens.To(() => color, c => color = c, Color.White.WithAlpha(0.5f), 0.5f);

        host.Step(30);

        Assert.Equal(8f, camera.OrthographicSize);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), color);
    }

    [Fact]
    public void Tasks_and_coroutine_waits_end_with_the_tween()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        var completed = Tweens.To(() => value, v => value = v, 1f, 0.5f);
        var killed = Tweens.To(() => value, v => value = v, 1f, 5f);
        var task = completed.AsTask();
        var wait = completed.WaitForCompletion();
        var killedTask = killed.AsTask();

        host.Step(15);
        Assert.False(task.IsCompleted);
        Assert.True(wait.KeepWaiting);
        // A kill ends the wait too, and without another step, so code awaiting a killed tween is
        // not left hanging.
        killed.Kill();
        Assert.True(killedTask.IsCompleted);

        host.Step(15);
        Assert.True(task.IsCompleted);
        Assert.False(wait.KeepWaiting);
    }

    /// <summary>
    /// Sets Done only once the wait on the tween has let the routine continue.
    /// </summary>
    sealed class Waiter : Behaviour
    {
        public bool Done;
        public IEnumerator Run(Tween tween)
        {
            yield return tween.WaitForCompletion();
            Done = true;
        }
    }

    [Fact]
    public void A_coroutine_resumes_after_the_tween_it_waits_for()
    {
        using var host = HeadlessHost.ForTest();
        var waiter = new SceneObject("Waiter").AddComponent<Waiter>();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f);
        waiter.StartCoroutine(waiter.Run(tween));

        host.Step(20);
        Assert.False(waiter.Done);
        // The tween ends at frame 30; stopping at 32 leaves a little room for the routine to
        // resume.
        host.Step(12);

        Assert.True(waiter.Done);
    }
}
