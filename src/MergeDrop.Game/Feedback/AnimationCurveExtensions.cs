namespace MergeDrop.Game;

/// <summary>Maps a designer curve onto the ease the count-ups use.</summary>
public static class AnimationCurveExtensions
{
    public static Ease ToEase(this AnimationCurve? curve)
    {
        if (curve != null && IsStraightLine(curve)) return Ease.Linear;
        return Ease.InOutSine;
    }

    static bool IsStraightLine(AnimationCurve c) =>
        c.Keys.Length == 2
        && c.Keys[0] == new Keyframe(0, 0, 1, 1)
        && c.Keys[1] == new Keyframe(1, 1, 1, 1);
}
