using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>
/// A polyline of constant or tapering width. With a material whose main texture is set, the
/// texture repeats along the line (one tile per world unit times the texture scale) and its
/// offset scrolls it, which is how dashed lines move.
/// </summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector3> positions = new();

    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public float Width { set { StartWidth = value; EndWidth = value; } }
    public Color Color { set { StartColor = value; EndColor = value; } }

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            while (positions.Count > value) positions.RemoveAt(positions.Count - 1);
            while (positions.Count < value) positions.Add(Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public Vector3 GetPosition(int index) => positions[index];

    /// <summary>The point in world space (transformed when the line is in local space).</summary>
    public Vector2 GetWorldPoint(int index)
    {
        var p = positions[index];
        return UseWorldSpace ? new Vector2(p.X, p.Y) : Transform.TransformPoint(new Vector2(p.X, p.Y));
    }

    public override Rect Bounds
    {
        get
        {
            if (positions.Count == 0) return default;
            var min = GetWorldPoint(0);
            var max = min;
            for (int i = 1; i < positions.Count; i++)
            {
                var p = GetWorldPoint(i);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            float w = MathF.Max(StartWidth, EndWidth) / 2;
            return Rect.MinMax(min - new Vector2(w), max + new Vector2(w));
        }
    }
}
