/*
 * Checks how a sequence lays out tweens, intervals and callbacks on one timeline, and how it
 * loops, nests, pauses and dies. Each test makes its own host first, because stepping the host is
 * what advances the tweens. A frame lasts 1/60 second, so 30 steps are half a second. Tweens are
 * linear where a value is checked midway, so expected values are plain fractions of elapsed time.
 */
namespace MergeDrop.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Holds what the tweens from Build write, plus the order in which its callbacks ran.
    /// </summary>
    sealed class Values
    {
        public float A, B, C, D;
        public readonly List<string> Calls = new();
    }

    static Tweener Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tweens.To(get, set, end, duration).SetEase(Ease.Linear);

    // a: 0..1   b (joined): 0..0.5   d (inserted): 0.25..0.75   interval: 1..1.5   callback: 1.5   c: 1.5..2.5
    static Sequence Build(Values v) => Tweens.Sequence()
        .Append(Linear(() => v.A, x => v.A = x, 1f, 1f))
        .Join(Linear(() => v.B, x => v.B = x, 1f, 0.5f))
        .AppendInterval(0.5f)
        .AppendCallback(() => v.Calls.Add("callback"))
        .Append(Linear(() => v.C, x => v.C = x, 1f, 1f))
        .Insert(0.25f, Linear(() => v.D, x => v.D = x, 1f, 0.5f))
        .OnComplete(() => v.Calls.Add("complete"));

    [Fact]
    public void Join_insert_intervals_and_callbacks_lay_out_the_timeline()
    {
        using var host = HeadlessHost.ForTest();
        var v = new Values();
        var sequence = Build(v);
        // 1 for a, 0.5 for the interval and 1 for c. The joined and inserted tweens lie inside the
        // first second and add nothing.
        Assert.Equal(2.5f, sequence.Duration, 4);

        // At 0.25 s a is a quarter done, b is halfway, and d is only just due.
        host.Step(15);
        Assert.Equal((0.25f, 0.5f, 0f, 0f), (Round(v.A), Round(v.B), v.C, v.D));

        host.Step(30);
        Assert.Equal((0.75f, 1f, 0f, 1f), (Round(v.A), v.B, v.C, v.D));

        // Frame 75 is 1.25 s, inside the interval, so nothing moves and the callback at 1.5 s is
        // still to come.
        host.Step(30);
        Assert.Equal((1f, 0f), (v.A, v.C));
        Assert.Empty(v.Calls);

        host.Step(30);
        Assert.Equal(new[] { "callback" }, v.Calls);
        Assert.Equal(0.25f, v.C, 3);

        // 151 frames in all, one more than the 150 that make 2.5 s, which leaves room for rounding
        // in the summed frame times.
        host.Step(46);
        Assert.Equal(new[] { "callback", "complete" }, v.Calls);
        Assert.Equal(1f, v.C);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void Prepend_interval_shifts_the_whole_timeline()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        // Prepending after the append has to move what is already placed: at 0.75 s the tween has
        // run for only 0.25 s.
        var sequence = Tweens.Sequence().Append(Linear(() => value, x => value = x, 1f, 1f)).PrependInterval(0.5f);
        Assert.Equal(1.5f, sequence.Duration, 4);

        host.Step(45);

        Assert.Equal(0.25f, value, 3);
    }

    [Fact]
    public void Appended_tweens_take_their_start_value_when_they_begin()
    {
        using var host = HeadlessHost.ForTest();
        var box = new SceneObject("Box").Transform;
        Tweens.Sequence()
            .Append(box.DoMoveX(1f, 1f).SetEase(Ease.Linear))
            .Append(box.DoMoveX(3f, 1f).SetEase(Ease.Linear));

        // At 1.5 s the second move is halfway from 1 to 3, giving 2. A start value taken while
        // building would be 0 and give 1.5.
        host.Step(90);

        Assert.Equal(2f, box.Position.X, 3);
    }

    [Fact]
    public void A_sequence_plays_inside_another_one()
    {
        using var host = HeadlessHost.ForTest();
        float a = 0f, b = 0f;
        int calls = 0;
        var inner = Tweens.Sequence()
            .Append(Linear(() => a, x => a = x, 1f, 1f))
            .AppendCallback(() => calls++);
        var outer = Tweens.Sequence().Append(inner).Append(Linear(() => b, x => b = x, 1f, 1f)).SetLoops(2, LoopType.Yoyo);
        Assert.Equal(2f, outer.Duration);

        host.Step(90);
        Assert.Equal((1f, 0.5f, 1), (a, MathF.Round(b, 3), calls));

        // Frame 210 is 3.5 s, which on the way back is position 0.5 of the outer timeline: b is at
        // 0 again, a is half rewound, and the inner callback at 1 s has been crossed a second
        // time.
        host.Step(120);
        Assert.Equal((0.5f, 0f, 2), (MathF.Round(a, 3), b, calls));
    }

    [Fact]
    public void Restart_loops_rewind_the_tweens_and_run_callbacks_again()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        int calls = 0;
        Tweens.Sequence()
            .AppendCallback(() => calls++)
            .Append(Linear(() => value, x => value = x, 1f, 1f))
            .SetLoops(3, LoopType.Restart);

        // At 1.25 s the second loop is a quarter through, so the callback at position 0 has run
        // once in each of two loops.
        host.Step(75);

        Assert.Equal(2, calls);
        Assert.Equal(0.25f, value, 3);
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_backwards_passing_callbacks_again()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        var calls = new List<float>();
        Tweens.Sequence()
            .Append(Linear(() => value, x => value = x, 1f, 1f))
            .InsertCallback(0.5f, () => calls.Add(value))
            .SetLoops(2, LoopType.Yoyo);

        host.Step(45);
        Assert.Single(calls);
        // Frame 105 is 1.75 s, so the timeline has turned at 1 s and come back to 0.25, crossing
        // the callback at 0.5 again.
        host.Step(60);

        Assert.Equal(2, calls.Count);
        Assert.Equal(0.25f, value, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Callbacks_at_a_yoyo_turn_run_once_per_pass(bool nested)
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        int atStart = 0, atEnd = 0;
        var timeline = Tweens.Sequence()
            .InsertCallback(0f, () => atStart++)
            .Append(Linear(() => value, x => value = x, 1f, 1f))
            .AppendCallback(() => atEnd++);
        // Nested, the loops belong to the outer sequence, and the counts must come out the same.
        var looped = nested ? Tweens.Sequence().Append(timeline) : timeline;
        looped.SetLoops(4, LoopType.Yoyo);

        host.Step(250);

        // Four passes go forward, back, forward, back. The start is touched at the beginning, at
        // the middle turn and at the end, making 3; the end is touched at two turns, making 2. A
        // turn counts once, not once for each pass that meets there.
        Assert.Equal((3, 2), (atStart, atEnd));
        Assert.False(looped.IsActive());
    }

    [Fact]
    public void Tweens_inside_a_sequence_do_not_run_on_their_own()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        var inner = Linear(() => value, x => value = x, 1f, 1f);
        var sequence = Tweens.Sequence().Append(inner);
        sequence.Pause();

        host.Step(30);
        // The sequence owns this tween, so killing it directly has no effect, and only the
        // sequence is counted as active.
        inner.Kill();

        Assert.Equal(0f, value);
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.True(inner.IsActive());
        sequence.Play();
        host.Step(30);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_and_skips_the_rest()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        bool called = false;
        var inner = Linear(() => value, x => value = x, 1f, 1f);
        var sequence = Tweens.Sequence().Append(inner).AppendCallback(() => called = true);
        host.Step(30);

        // The value stays where it was at the kill: killing neither completes nor rewinds.
        sequence.Kill();
        host.Step(60);

        Assert.False(inner.IsActive());
        Assert.False(called);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void A_started_sequence_refuses_additions()
    {
        using var host = HeadlessHost.ForTest();
        float value = 0f;
        var sequence = Tweens.Sequence().AppendInterval(1f);
        // One frame is enough to start the sequence, after which its layout is closed and an
        // append only logs a warning.
        host.Step();

        sequence.Append(Tweens.To(() => value, x => value = x, 1f, 1f));

        Assert.Equal(1f, sequence.Duration);
        Assert.True(host.Log.Contains("has started", LogLevel.Warning));
    }

    /// <summary>
    /// Removes float noise so that tuples can be compared with exact equality.
    /// </summary>
    static float Round(float x) => MathF.Round(x, 3);
}
