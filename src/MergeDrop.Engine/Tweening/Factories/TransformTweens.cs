using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>Tweens of a transform; the transform is their target. Rotations are degrees about z, not wrapped.</summary>
public static class TransformTweens
{
    public static Tweener DoMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener DoMoveX(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.Position.X, x =>
        {
            var p = transform.Position;
            transform.Position = new Vector3(x, p.Y, p.Z);
        }, endValue, duration).SetTarget(transform);

    public static Tweener DoMoveY(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.Position.Y, y =>
        {
            var p = transform.Position;
            transform.Position = new Vector3(p.X, y, p.Z);
        }, endValue, duration).SetTarget(transform);

    public static Tweener DoLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener DoLocalMoveX(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition.X, x =>
        {
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector3(x, p.Y, p.Z);
        }, endValue, duration).SetTarget(transform);

    public static Tweener DoLocalMoveY(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition.Y, y =>
        {
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector3(p.X, y, p.Z);
        }, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener DoScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tweener DoScale(this Transform transform, float endValue, float duration) =>
        transform.DoScale(new Vector3(endValue), duration);

    public static Tweener DoScaleX(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.LocalScale.X, x =>
        {
            var s = transform.LocalScale;
            transform.LocalScale = new Vector3(x, s.Y, s.Z);
        }, endValue, duration).SetTarget(transform);

    public static Tweener DoScaleY(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.LocalScale.Y, y =>
        {
            var s = transform.LocalScale;
            transform.LocalScale = new Vector3(s.X, y, s.Z);
        }, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the world rotation to <paramref name="degrees"/>; 360 from 0 is a full turn.</summary>
    public static Tweener DoRotate(this Transform transform, float degrees, float duration) =>
        Tweens.To(() => transform.Rotation, r => transform.Rotation = r, degrees, duration).SetTarget(transform);

    public static Tweener DoLocalRotate(this Transform transform, float degrees, float duration) =>
        Tweens.To(() => transform.LocalRotation, r => transform.LocalRotation = r, degrees, duration).SetTarget(transform);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and springs back to it.</summary>
    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        ShakeTween.Punch(() => transform.LocalScale, v => transform.LocalScale = v, duration, punch, vibrato, elasticity, false)
            .SetTarget(transform);

    public static Tween DoPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f, bool snapping = false) =>
        ShakeTween.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, punch, vibrato, elasticity, snapping)
            .SetTarget(transform);

    public static Tween DoPunchRotation(this Transform transform, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        ShakeTween.Punch(() => new Vector3(0f, 0f, transform.LocalRotation), v => transform.LocalRotation = v.Z,
            duration, new Vector3(0f, 0f, punch), vibrato, elasticity, false).SetTarget(transform);

    /// <summary>Shakes the local position in x and y by up to <paramref name="strength"/>; ends where it began.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.DoShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis; ends where it began.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        ShakeTween.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato,
            randomness, snapping, fadeOut).SetTarget(transform);

    /// <summary>
    /// As <see cref="DoShakePosition(Transform, float, Vector3, int, float, bool, bool)"/>, with the kicks drawn from
    /// <paramref name="random"/> instead of the host's source: the same source state shakes the same way.
    /// </summary>
    public static Tween DoShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato,
        float randomness, bool snapping, bool fadeOut, System.Random random) =>
        ShakeTween.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato,
            randomness, snapping, fadeOut, random).SetTarget(transform);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees; ends where it began.</summary>
    public static Tween DoShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        ShakeTween.Shake(() => new Vector3(0f, 0f, transform.LocalRotation), v => transform.LocalRotation = v.Z, duration,
            new Vector3(0f, 0f, strength), vibrato, randomness, false, fadeOut).SetTarget(transform);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> in x and y; ends where it began.</summary>
    public static Tween DoShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        ShakeTween.Shake(() => transform.LocalScale, v => transform.LocalScale = v, duration,
            new Vector3(strength, strength, 0f), vibrato, randomness, false, fadeOut).SetTarget(transform);

    /// <summary>Kills the tweens of this transform; returns how many.</summary>
    public static int DoKill(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);
}
