namespace MergeDrop.Game;

/// <summary>
/// Keyboard and gamepad reach of the pieces on the board while a boost waits for one: which pieces a
/// key may choose, where each lies on the screen, the one the first key shows and the next one in a
/// direction (by the interface's own directional pick). Nothing here allocates.
/// </summary>
public static class PieceNavigation
{
    static readonly Func<CharInfo, Vector2> screenCentre = ScreenCentre;

    /// <summary>True for a piece on the board that a tap could select now: alive, shown, not mid-merge.</summary>
    public static bool IsChoosable(CharInfo? piece)
    {
        if (!piece.IsAlive() || !piece!.IsActiveAndEnabled) return false;
        var combiner = piece.GetComponent<CharCombiner>();
        return combiner == null || !(combiner.isDestroyed || CharCombiner.IsCombining(piece.SceneObject));
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the choosable pieces, in the board registry's order.</summary>
    public static void FindChoosable(List<CharInfo> results)
    {
        results.Clear();
        if (!CharTracker.Exists) return;
        var all = CharTracker.Instance!.Chars;
        for (int i = 0; i < all.Count; i++)
            if (IsChoosable(all[i])) results.Add(all[i]);
    }

    /// <summary>The piece's centre in screen pixels (origin bottom left), where a tap on it would land.</summary>
    public static Vector2 ScreenCentre(CharInfo piece)
    {
        var camera = Camera.Main;
        var p = piece.Transform.Position;
        if (camera == null) return new Vector2(p.X, p.Y);
        var s = camera.WorldToScreenPoint(p);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The square around the piece's body in screen pixels; false without a camera.</summary>
    public static bool TryScreenRect(CharInfo piece, out Rect rect)
    {
        rect = default;
        var camera = Camera.Main;
        if (camera == null || !piece.IsAlive()) return false;
        var collider = piece.GetComponent<CircleCollider2D>();
        float radius = collider != null ? collider.WorldRadius : 0.5f * MathF.Abs(piece.Transform.LossyScale.X);
        var p = piece.Transform.Position;
        var min = camera.WorldToScreenPoint(new Vector3(p.X - radius, p.Y - radius, p.Z));
        var max = camera.WorldToScreenPoint(new Vector3(p.X + radius, p.Y + radius, p.Z));
        rect = Rect.MinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
        return true;
    }

    /// <summary>
    /// The piece the first key shows: the topmost on the screen (nearest the loss line, the one most
    /// often worth a boost), the leftmost among equals. Null on an empty list.
    /// </summary>
    public static CharInfo? PickDefault(IReadOnlyList<CharInfo> candidates)
    {
        CharInfo? best = null;
        float bestTop = float.MinValue, bestX = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!TryScreenRect(candidates[i], out var r)) continue;
            float top = r.YMax, x = r.Center.X;
            if (best == null || top > bestTop + 1f || (MathF.Abs(top - bestTop) <= 1f && x < bestX))
            {
                best = candidates[i];
                bestTop = top;
                bestX = x;
            }
        }
        return best;
    }

    /// <summary>The candidate whose centre lies nearest <paramref name="point"/> (screen pixels), or null.</summary>
    public static CharInfo? Nearest(Vector2 point, IReadOnlyList<CharInfo> candidates)
    {
        CharInfo? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            float d = Vector2.DistanceSquared(ScreenCentre(candidates[i]), point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = candidates[i];
            }
        }
        return best;
    }

    /// <summary>The candidate next to <paramref name="from"/> in <paramref name="direction"/> (screen axes, y up), or null.</summary>
    public static CharInfo? FindInDirection(CharInfo from, Vector2 direction, IReadOnlyList<CharInfo> candidates) =>
        UINavigation.FindInDirection(ScreenCentre(from), direction, candidates, screenCentre, from);
}
