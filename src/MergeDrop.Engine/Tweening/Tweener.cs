namespace MergeDrop.Engine;

/// <summary>A tween of one value from its start (captured at the first update after the delay) to an end value.</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(float duration) : base(duration) { }

    /// <summary>
    /// Turns the tween around: it goes from the given end value (added to the current one when relative)
    /// to the current value. With <paramref name="setImmediately"/> the value jumps there now and the
    /// current value is taken now; otherwise both happen at the first update after the delay.
    /// </summary>
    public abstract Tweener From(bool setImmediately = true);
}
