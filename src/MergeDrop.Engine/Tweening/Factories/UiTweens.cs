/*
 * Hands Tweens.To a getter and setter over a live component property, then makes the component the
 * tween's target.
 */
namespace MergeDrop.Engine;

/// <summary>Tween factories for UI components; each tween targets its component.</summary>
public static class UiTweens
{
    public static Tweener DoFade(this CanvasGroup group, float endValue, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, endValue, duration).SetTarget(group);

    /// <summary>
    /// Each step starts from the current colour, so a red, green or blue changed during the fade is
    /// kept.
    /// </summary>
    public static Tweener DoFade(this Graphic graphic, float endValue, float duration) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endValue, duration).SetTarget(graphic);

    /// <summary>
    /// Writes the whole colour, so it and a DoFade on the same graphic overwrite each other's
    /// alpha.
    /// </summary>
    public static Tweener DoColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, endValue, duration).SetTarget(graphic);

    public static Tweener DoFillAmount(this Image image, float endValue, float duration) =>
        Tweens.To(() => image.FillAmount, f => image.FillAmount = f, endValue, duration).SetTarget(image);
}
