namespace MergeDrop.Engine;

/// <summary>
/// Keyboard and gamepad reach of the interface: which buttons a tap could reach right now, and
/// which of them lies next in a direction (the same pick serves any points on the screen). A button is reachable when it is active and
/// interactable and a ray through the event system at its rectangle's centre hits it (or a child
/// of it) first, so buttons covered by another panel, clipped away by a mask or on a group that
/// lets rays through are left out, as they are for a tap. Nothing here allocates.
/// </summary>
public static class UINavigation
{
    /// <summary>Half-angle of the cone a directional move looks into, in degrees.</summary>
    public const float ConeHalfAngle = 60f;

    // Off-axis distance counts this much more than distance along the direction.
    const float OffAxisWeight = 2f;

    static readonly float coneSlope = MathF.Tan(ConeHalfAngle * MathF.PI / 180f);
    static readonly List<RaycastResult> hits = new(16);

    /// <summary>The screen point a tap on <paramref name="button"/> would land on: its rectangle's centre.</summary>
    public static Vector2 TapPoint(Button button) => button.RectTransform.WorldRect.Center;

    /// <summary>True when a tap at the button's centre would reach it now.</summary>
    public static bool IsReachable(Button? button)
    {
        if (!button.IsAlive() || !button!.IsActiveAndEnabled || !button.IsInteractable()) return false;
        var events = EventSystem.Current;
        if (events == null) return false;
        events.RaycastAll(TapPoint(button), hits);
        var first = hits.Count > 0 ? hits[0].SceneObject : null;
        hits.Clear();
        for (var t = first?.Transform; t != null; t = t.Parent)
            if (t == button.Transform) return true;
        return false;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every reachable, navigable button, canvases bottom first, each in hierarchy order.</summary>
    public static void FindReachable(List<Button> results)
    {
        results.Clear();
        var host = EngineHost.Current;
        if (host == null) return;
        Canvas.ForceUpdateCanvases();
        var canvases = host.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRootCanvas) Collect(canvases[i].Transform, results);
    }

    static void Collect(Transform t, List<Button> results)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return;
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Button b && b.Navigable && IsReachable(b)) { results.Add(b); break; }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], results);
    }

    /// <summary>
    /// The candidate nearest to <paramref name="from"/> in <paramref name="direction"/> (screen
    /// axes, y up), by <see cref="FindInDirection{T}"/> on the buttons' tap points. Null when nothing lies that way.
    /// </summary>
    public static Button? FindInDirection(Button from, Vector2 direction, IReadOnlyList<Button> candidates) =>
        FindInDirection(TapPoint(from), direction, candidates, tapPoint, from);

    static readonly Func<Button, Vector2> tapPoint = TapPoint;

    /// <summary>
    /// The candidate whose screen point (<paramref name="pointOf"/>) lies nearest to
    /// <paramref name="origin"/> in <paramref name="direction"/> (screen axes, y up): only points
    /// inside a cone of <see cref="ConeHalfAngle"/> around the direction count, scored by the distance
    /// along it plus twice the distance across; ties keep list order; <paramref name="skip"/> never
    /// counts. Null when nothing lies that way. Works for anything on the screen, not only buttons.
    /// </summary>
    public static T? FindInDirection<T>(Vector2 origin, Vector2 direction, IReadOnlyList<T> candidates, Func<T, Vector2> pointOf, T? skip = null)
        where T : class
    {
        if (direction == Vector2.Zero) return null;
        var dir = Vector2.Normalize(direction);
        T? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == skip) continue;
            var d = pointOf(c) - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 0.5f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (across > along * coneSlope) continue;
            float score = along + OffAxisWeight * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }
}
