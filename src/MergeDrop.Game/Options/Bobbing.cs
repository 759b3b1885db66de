namespace MergeDrop.Game;

/// <summary>The gentle up-and-down of pictures that invite a look (the next character, the boosts), stilled by reduced motion.</summary>
public static class Bobbing
{
    /// <summary>
    /// Kills <paramref name="running"/>, puts the element back at its rest height (taken the first time)
    /// and, unless reduced motion is on, starts it bobbing from there.
    /// </summary>
    public static Tween? Restart(RectTransform rect, Tween? running, ref float restY, float amount, float seconds)
    {
        running?.Kill();
        if (float.IsNaN(restY)) restY = rect.AnchoredY;
        rect.AnchoredY = restY;
        if (PlayerOptions.ReducedMotion) return null;
        return rect.DoAnchorPosY(restY + amount, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>True when a bob runs under reduced motion, or none runs without it: the option changed since.</summary>
    public static bool OutOfStep(Tween? running) => (running != null && running.IsActive()) == PlayerOptions.ReducedMotion;
}
