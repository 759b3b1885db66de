using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>Tweens of a rect transform's layout; the rect transform is their target.</summary>
public static class RectTransformTweens
{
    public static Tweener DoAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);

    public static Tweener DoAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.AnchoredX, x => rect.AnchoredX = x, endValue, duration).SetTarget(rect);

    public static Tweener DoAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.AnchoredY, y => rect.AnchoredY = y, endValue, duration).SetTarget(rect);

    public static Tweener DoSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration).SetTarget(rect);

    /// <summary>Shakes the anchored position by up to <paramref name="strength"/> in x and y; ends where it began.</summary>
    public static Tween DoShakeAnchorPos(this RectTransform rect, float duration, float strength = 100f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        ShakeTween.Shake(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y),
            duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut).SetTarget(rect);

    /// <summary>Kicks the anchored position by <paramref name="punch"/> and springs back.</summary>
    public static Tween DoPunchAnchorPos(this RectTransform rect, Vector2 punch, float duration, int vibrato = 10,
        float elasticity = 1f, bool snapping = false) =>
        ShakeTween.Punch(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y),
            duration, new Vector3(punch, 0f), vibrato, elasticity, snapping).SetTarget(rect);
}
