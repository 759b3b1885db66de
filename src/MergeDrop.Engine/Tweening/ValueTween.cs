/*
 * Moves a value from a start to an end through a getter and a setter delegate, with one sealed
 * class per value type supplying the arithmetic. Capture reads the getter once and fixes
 * startValue, endValue and change, either when Startup runs or earlier through an immediate From.
 * After that, Render turns the progress it gets from the base class into a value and hands it to
 * the setter. Render depends on those captured fields, so Capture has to come first.
 */
using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>A getter/setter tween; subclasses give the arithmetic of their value type.</summary>
internal abstract class ValueTween<T> : Tweener where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    T startValue;
    T endValue;
    T change;
    bool fromMode;
    /// <summary>
    /// Set once and cleared nowhere, so the getter is read a single time per tween.
    /// </summary>
    bool captured;

    protected ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    public override Tweener From(bool setImmediately = true)
    {
        if (StartupDone || fromMode)
        {
            Debug.LogWarning("From() must be set before a tween starts; ignored.");
            return this;
        }
        fromMode = true;
        // With a destroyed target neither delegate runs here; the capture is left to Startup.
        if (setImmediately && !TargetDestroyed)
        {
            Capture();
            setter(startValue);
        }
        return this;
    }

    private protected override void Startup()
    {
        // After an immediate From the value already sits at the start, so a second capture would
        // take that start for the end.
        if (!captured) Capture();
    }

    /// <summary>
    /// With a current value of 10 and a given end of 5, a relative tween runs 10 to 15, and a
    /// relative From runs 15 to 10 with a change of -5. The relative flag is read here, so it has
    /// to be set before an immediate From.
    /// </summary>
    void Capture()
    {
        captured = true;
        T current = getter();
        if (fromMode)
        {
            startValue = relative ? Add(current, endValue) : endValue;
            // Must follow the line above, which still needs the given end.
            endValue = current;
        }
        else
        {
            startValue = current;
            if (relative) endValue = Add(current, endValue);
        }
        change = Subtract(endValue, startValue);
    }

    private protected override void Render(float local, int loop, bool callbacks)
    {
        float p = Progress(local, loop, out int increments);
        // Increments add whole changes to the progress: start 10, change 5, increments 2 and p 0.5
        // give 22.5.
        setter(Evaluate(startValue, change, increments + p));
    }

    protected abstract T Add(T a, T b);
    protected abstract T Subtract(T a, T b);
    /// <summary>start + change × progress.</summary>
    protected abstract T Evaluate(T start, T change, float progress);
}

internal sealed class FloatTween : ValueTween<float>
{
    public FloatTween(Func<float> getter, Action<float> setter, float end, float duration) : base(getter, setter, end, duration) { }
    protected override float Add(float a, float b) => a + b;
    protected override float Subtract(float a, float b) => a - b;
    protected override float Evaluate(float start, float change, float progress) => start + change * progress;
}

/// <summary>Runs on floats and rounds what it sets.</summary>
internal sealed class IntTween : ValueTween<int>
{
    public IntTween(Func<int> getter, Action<int> setter, int end, float duration) : base(getter, setter, end, duration) { }
    protected override int Add(int a, int b) => a + b;
    protected override int Subtract(int a, int b) => a - b;
    /// <summary>
    /// Halves go away from zero: 0 to 5 at progress 0.5 sets 3, where the default rounding would
    /// set 2.
    /// </summary>
    protected override int Evaluate(int start, int change, float progress) =>
        (int)MathF.Round(start + change * progress, MidpointRounding.AwayFromZero);
}

internal sealed class Vector2Tween : ValueTween<Vector2>
{
    public Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) : base(getter, setter, end, duration) { }
    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    protected override Vector2 Evaluate(Vector2 start, Vector2 change, float progress) => start + change * progress;
}

internal sealed class Vector3Tween : ValueTween<Vector3>
{
    public Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) : base(getter, setter, end, duration) { }
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    protected override Vector3 Evaluate(Vector3 start, Vector3 change, float progress) => start + change * progress;
}

/// <summary>Channel by channel, unclamped, so overshooting eases stay smooth.</summary>
internal sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(Func<Color> getter, Action<Color> setter, Color end, float duration) : base(getter, setter, end, duration) { }
    protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    protected override Color Evaluate(Color s, Color c, float p) => new(s.R + c.R * p, s.G + c.G * p, s.B + c.B * p, s.A + c.A * p);
}
