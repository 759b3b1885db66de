namespace MergeDrop.Bench;

/// <summary>
/// The benchmark scene: a box 6 units wide inside, walls 1 unit thick, floor top at y = 0, and
/// circles of diameter 0.5..1.5 laid out in rows of four above the floor, from a fixed seed.
/// </summary>
internal sealed class PileLayout
{
    public const float InnerWidth = 6f;
    public const float WallThickness = 1f;
    public const float Friction = 0.4f;
    public const float AngularDamping = 0.05f;
    public const float Mass = 1f;

    public PileLayout(int count, int seed)
    {
        var random = new System.Random(seed);
        Positions = new Vector2[count];
        Radii = new float[count];
        for (int i = 0; i < count; i++)
        {
            int row = i / 4, column = i % 4;
            float jitter = (float)(random.NextDouble() - 0.5) * 0.1f;
            Positions[i] = new Vector2(-2.25f + 1.5f * column + jitter, 1f + 1.6f * row);
            Radii[i] = 0.25f + (float)random.NextDouble() * 0.5f;
        }
        WallHeight = Math.Max(20f, 1.6f * (count / 4 + 1) + 10f);
    }

    public Vector2[] Positions { get; }
    public float[] Radii { get; }
    public float WallHeight { get; }

    /// <summary>Centre and size of the floor and the two side walls.</summary>
    public (Vector2 Center, Vector2 Size)[] Walls => new[]
    {
        (new Vector2(0, -WallThickness / 2), new Vector2(InnerWidth + 2 * WallThickness, WallThickness)),
        (new Vector2(-(InnerWidth + WallThickness) / 2, WallHeight / 2), new Vector2(WallThickness, WallHeight)),
        (new Vector2((InnerWidth + WallThickness) / 2, WallHeight / 2), new Vector2(WallThickness, WallHeight)),
    };
}
