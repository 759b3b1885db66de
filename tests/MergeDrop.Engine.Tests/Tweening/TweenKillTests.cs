/*
 * Checks how tweens end: by an explicit kill, by finishing, by target, through a destroyed target
 * or all at once. Each test opens a headless host, starts tweens through the static calls,
 * advances frames with Step and then reads the animated value, the callback counters and the state
 * queries. A step is worth 1/60 s, so 30 steps bring a one-second linear tween to 0.5.
 */
using System.Numerics;

namespace MergeDrop.Engine.Tests.Tweening;

public class TweenKillTests
{
    /// <summary>
    /// The kill comes at 30/60 = 0.5. Without completion the value stays there and OnComplete is
    /// not run; with it the value jumps to 1 and OnComplete runs once. OnKill runs once either way.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_where_it_stands_or_jumps_to_the_end(bool complete, float expected, int expectedCompletes)
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        int completes = 0, kills = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completes++).OnKill(() => kills++);
        host.Step(30);

        tween.Kill(complete);
        // These frames would carry a live tween on to 1, so a value still at 0.5 shows that the
        // kill held.
        host.Step(30);

        Assert.Equal(expected, value, 3);
        Assert.Equal(expectedCompletes, completes);
        Assert.Equal(1, kills);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Completing_kills_the_tween_unless_auto_kill_is_off()
    {
        using var host = HeadlessHost.ForTest();
        float a = 0f, b = 0f;
        var killed = Tweens.To(() => a, v => a = v, 1f, 0.25f);
        var kept = Tweens.To(() => b, v => b = v, 1f, 0.25f).SetAutoKill(false);

        // 20 frames are 0.33 s, past the 0.25 s both tweens last, so only the auto-kill setting
        // tells them apart.
        host.Step(20);

        Assert.False(killed.IsActive());
        Assert.True(kept.IsActive());
        Assert.True(kept.IsComplete());
        Assert.False(kept.IsPlaying());
    }

    [Fact]
    public void Kill_by_target_kills_only_that_targets_tweens()
    {
        using var host = HeadlessHost.ForTest();
        var box = new SceneObject("Box").Transform;
        var other = new SceneObject("Other").Transform;
        box.DoMoveX(5f, 1f);
        box.DoScale(2f, 1f);
        var survivor = other.DoMoveX(5f, 1f);
        host.Step(6);

        // After 0.1 s all three tweens are under way. Completing the two on box puts position and
        // scale at their end values, and the return value counts just those two.
        int killed = Tweens.Kill(box, complete: true);
        host.Step(6);

        Assert.Equal(2, killed);
        Assert.False(Tweens.IsTweening(box));
        Assert.Equal(new Vector3(5f, 0f, 0f), box.Position);
        Assert.Equal(Vector3.One * 2f, box.LocalScale);
        Assert.True(survivor.IsPlaying());
        Assert.True(Tweens.IsTweening(other));
    }

    [Fact]
    public void A_tween_whose_target_was_destroyed_is_killed_silently()
    {
        using var host = HeadlessHost.ForTest();
        var so = new SceneObject("Piece");
        int updates = 0, completes = 0, kills = 0;
        var tween = so.Transform.DoMoveX(10f, 1f)
            .OnUpdate(() => updates++).OnComplete(() => completes++).OnKill(() => kills++);
        host.Step(10);
        Object.Destroy(so);
        // The counter and position are read only after this frame, so the test holds whether or
        // not the tween moves once more in it.
        host.Step();
        int updatesBefore = updates;
        var positionBefore = so.Transform.LocalPosition;

        host.Step(10);
        // A completing kill on a tween that is already dead must do nothing: no jump to x = 10 and
        // no callbacks.
        tween.Kill(complete: true);
        host.Step(60);

        Assert.False(tween.IsActive());
        Assert.Equal(updatesBefore, updates);
        Assert.Equal(0, completes);
        Assert.Equal(0, kills);
        Assert.Equal(positionBefore, so.Transform.LocalPosition);
        // Neither callback ran, yet the task is finished, so code awaiting the tween is not left
        // hanging.
        Assert.True(tween.AsTask().IsCompleted);
    }

    [Fact]
    public void A_sequence_skips_its_tweens_of_destroyed_objects()
    {
        using var host = HeadlessHost.ForTest();
        var gone = new SceneObject("Gone");
        float value = 0f;
        var sequence = Tweens.Sequence()
            .Append(gone.Transform.DoMoveX(10f, 0.5f))
            .Join(Tweens.To(() => value, v => value = v, 1f, 0.5f));
        host.Step(6);
        Object.Destroy(gone);
        host.Step();
        var positionBefore = gone.Transform.LocalPosition;

        // With the 7 frames before, this passes the sequence's 30 frames, so it can finish
        // although one of its tweens lost its target.
        host.Step(30);

        Assert.Equal(positionBefore, gone.Transform.LocalPosition);
        Assert.Equal(1f, value);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void Kill_all_counts_every_live_top_level_tween()
    {
        using var host = HeadlessHost.ForTest();
        float x = 0f;
        Tweens.To(() => x, v => x = v, 1f, 1f);
        Tweens.To(() => x, v => x = v, 1f, 1f).SetLoops(-1);
        // The sequence counts as one and its inner tween is not counted, which gives 3 rather than
        // 4.
        Tweens.Sequence().Append(Tweens.To(() => x, v => x = v, 1f, 1f));
        host.Step();

        Assert.Equal(3, Tweens.KillAll());
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
