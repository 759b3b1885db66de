namespace MergeDrop.Engine;

/// <summary>
/// Settings and queries of the current host's 2D physics world. Queries see colliders enabled and
/// transforms moved since the last step. Layer masks are bit sets (<c>1 &lt;&lt; layer</c>, <see cref="LayerMask"/>).
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 2;
    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    static PhysicsWorld World => EngineHost.Require().Physics;

    /// <summary>Metres per second squared; (0, -9.81) on a new host.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries report triggers (true on a new host).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Whether a ray that starts inside a collider hits it at distance 0 (true on a new host).</summary>
    public static bool QueriesStartInColliders
    {
        get => World.QueriesStartInColliders;
        set => World.QueriesStartInColliders = value;
    }

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restores) contacts between two layers.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    /// <summary>A collider containing the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => World.OverlapPoint(point, layerMask);

    /// <summary>A collider overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCircle(center, radius, layerMask);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider overlapping the circle; returns the count.</summary>
    public static int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCircle(center, radius, results, layerMask);

    /// <summary>
    /// The first collider along the ray. A zero <paramref name="direction"/> returns the collider
    /// containing <paramref name="origin"/> (distance 0, zero normal).
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, distance, layerMask);
}
