using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>
/// A transform laid out inside its parent's rectangle by anchors, pivot, anchored position and
/// size delta. Its local position is derived from that layout, so resizing a parent moves and
/// stretches its children. On an overlay canvas its world position is the pixel position of its
/// pivot (origin bottom left, y up).
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    float z;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkChanged(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkChanged(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; MarkChanged(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; MarkChanged(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; MarkChanged(); } }

    /// <summary>The rectangle in local space (relative to the pivot).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    public Vector2 Size => ParentSize * (anchorMax - anchorMin) + sizeDelta;

    Rect ParentRect => Parent is RectTransform p ? p.Rect : default;

    Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    Vector2 AnchorReference
    {
        get
        {
            var pr = ParentRect;
            return pr.Min + pr.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorReference + anchoredPosition, z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            z = value.Z;
            MarkChanged();
        }
    }

    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            MarkChanged();
        }
    }

    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            MarkChanged();
        }
    }

    public float AnchoredX { get => anchoredPosition.X; set => AnchoredPosition = new Vector2(value, anchoredPosition.Y); }
    public float AnchoredY { get => anchoredPosition.Y; set => AnchoredPosition = new Vector2(anchoredPosition.X, value); }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize;
        if (axis == 0) sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        MarkChanged();
    }

    /// <summary>Anchors at a single point of the parent (0..1 on each axis), pivot there too.</summary>
    public RectTransform Anchor(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        MarkChanged();
        return this;
    }

    /// <summary>Stretches over the parent, inset by the given offsets.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        MarkChanged();
        return this;
    }

    /// <summary>Corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        float wz = Position.Z;
        corners[0] = new Vector3(Vector2.Transform(new Vector2(r.XMin, r.YMin), m), wz);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(r.XMin, r.YMax), m), wz);
        corners[2] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.YMax), m), wz);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.YMin), m), wz);
    }

    /// <summary>The world-space axis-aligned box around the rectangle (pixels on an overlay canvas).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)),
                                  MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
            var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)),
                                  MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
            return Rect.MinMax(min, max);
        }
    }
}
