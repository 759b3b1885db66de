/*
 * Checks that shakes and punches move their target, stay within their strength and put it back
 * exactly where it began. Each test makes a host, sets a start that is not zero, starts the effect
 * and steps past its length at 60 frames per second. Movement is observed through OnUpdate,
 * because the final position alone would not show that anything had happened.
 */
using System.Numerics;

namespace MergeDrop.Engine.Tests.Tweening;

public class ShakeTests
{
    static readonly Vector3 Start = new(2f, 3f, 0.5f);

    /// <summary>
    /// Returns a reader rather than a value, so the same property can be read before, during and
    /// after the effect. Rotation and anchored position are packed into a Vector3 to share one
    /// distance check.
    /// </summary>
    static Func<Vector3> Prepare(string kind, SceneObject ui, Transform t) => kind switch
    {
        "position" => () => t.LocalPosition,
        "rotation" => () => new Vector3(0f, 0f, t.LocalRotation),
        "punch scale" => () => t.LocalScale,
        "anchored position" => () => new Vector3(ui.RectTransform.AnchoredPosition, 0f),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [InlineData("position", true, false)]
    [InlineData("position", false, false)]
    [InlineData("position", true, true)]
    [InlineData("rotation", true, false)]
    [InlineData("punch scale", true, false)]
    [InlineData("anchored position", false, true)]
    public void Shakes_move_and_end_exactly_where_they_began(string kind, bool fadeOut, bool snapping)
    {
        using var host = HeadlessHost.ForTest();
        var t = new SceneObject("Shaken").Transform;
        var ui = SceneObject.CreateUI("Panel");
        t.LocalPosition = Start;
        t.LocalRotation = 30f;
        t.LocalScale = new Vector3(1.5f);
        // Fractional on purpose of the snapping case: whole-number steps must not leave the panel
        // at a rounded position.
        ui.RectTransform.AnchoredPosition = new Vector2(10.25f, -4.5f);
        var read = Prepare(kind, ui, t);
        var before = read();
        var tween = kind switch
        {
            "position" => t.DoShakePosition(0.5f, 0.4f, 20, 90f, snapping, fadeOut),
            "rotation" => t.DoShakeRotation(0.5f, 15f, 20, 90f, fadeOut),
            "punch scale" => t.DoPunchScale(new Vector3(0.3f), 0.5f),
            _ => ui.RectTransform.DoShakeAnchorPos(0.5f, 8f, 20, 90f, snapping, fadeOut),
        };
        float moved = 0f;
        tween.OnUpdate(() => moved = MathF.Max(moved, Vector3.Distance(read(), before)));

        // Half a second is 30 frames, and one more allows for rounding.
        host.Step(31);

        Assert.True(moved > 0.01f, $"the {kind} shake never moved");
        Assert.False(tween.IsActive());
        Assert.Equal(before, read());
    }

    [Fact]
    public void Shake_stays_within_its_strength()
    {
        using var host = HeadlessHost.ForTest();
        var t = new SceneObject("Shaken").Transform;
        t.LocalPosition = Start;
        float farthest = 0f;
        t.DoShakePosition(1f, new Vector3(0.5f, 0.25f, 0f), 30, 90f, false, false)
            .SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                var d = t.LocalPosition - Start;
                // Each axis is divided by its own strength, so 1 is the limit for both: an offset
                // of 0.1 counts as 0.2 on X and 0.4 on Y.
                farthest = MathF.Max(farthest, MathF.Max(MathF.Abs(d.X) / 0.5f, MathF.Abs(d.Y) / 0.25f));
            });

        host.Step(61);

        // The lower bound rejects a shake that hardly moves; the upper one leaves a little room
        // for float error.
        Assert.InRange(farthest, 0.3f, 1.0001f);
    }

    [Fact]
    public void A_killed_shake_can_be_completed_back_to_its_start()
    {
        using var host = HeadlessHost.ForTest();
        var t = new SceneObject("Shaken").Transform;
        t.LocalPosition = Start;
        t.DoShakePosition(1f, 1f);
        host.Step(10);
        Assert.NotEqual(Start, t.LocalPosition);

        // Finds the tween by its target. Completing a shake means returning to the start, not
        // staying at the current offset.
        Tweens.Kill(t, complete: true);

        Assert.Equal(Start, t.LocalPosition);
    }
}
