/*
 * Forwards a text's count-up to ScoreAnimHelper, which sets the value at once without an instance.
 */
namespace MergeDrop.Game;

public static class ScoreTextExtensions
{
    public static void SetAnimatedScore(this Text text, int value, float duration, AnimationCurve? curve) =>
        ScoreAnimHelper.StartAnimation(text, value, duration, curve);
}
