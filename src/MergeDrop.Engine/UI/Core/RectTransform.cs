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
    Vector2 cachedSize;
    int sizeStamp = -1;
    RectTransform? layoutParent;

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { anchorMin = value; Changed(true); } } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { anchorMax = value; Changed(true); } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; Changed(false); } } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (anchoredPosition != value) { anchoredPosition = value; Changed(false); } } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; Changed(true); } } }

    /// <summary>The rectangle in local space (relative to the pivot).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>Width and height in local units (canvas units under a scaled canvas).</summary>
    public Vector2 Size
    {
        get
        {
            // The stamp changes whenever this transform or an ancestor changes, so the cache is safe.
            if (sizeStamp == WorldStamp) return cachedSize;
            cachedSize = ParentSize * (anchorMax - anchorMin) + sizeDelta;
            sizeStamp = WorldStamp;
            return cachedSize;
        }
    }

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
            Changed(true);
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
            Changed(true);
        }
    }

    public float AnchoredX { get => anchoredPosition.X; set => AnchoredPosition = new Vector2(value, anchoredPosition.Y); }
    public float AnchoredY { get => anchoredPosition.Y; set => AnchoredPosition = new Vector2(anchoredPosition.X, value); }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize;
        var d = sizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Sets both anchors at once (one change instead of two).</summary>
    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        if (anchorMin == min && anchorMax == max) return this;
        anchorMin = min;
        anchorMax = max;
        Changed(true);
        return this;
    }

    /// <summary>Anchors at a single point of the parent (0..1 on each axis), pivot there too.</summary>
    public RectTransform Anchor(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        Changed(true);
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
        Changed(true);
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
    public Rect WorldRect => TransformRect(Rect, WorldMatrix);

    /// <summary>The axis-aligned box around a local rectangle moved by a matrix.</summary>
    internal static Rect TransformRect(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>True when a world point lies inside the rectangle (rotation and scale respected).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(world, inv));
    }

    void Changed(bool sizeMayChange)
    {
        MarkChanged();
        if (sizeMayChange) LayoutRebuilder.NoteRectChanged(this);
    }

    protected override void OnParentChanged()
    {
        var old = layoutParent;
        layoutParent = Parent as RectTransform;
        if (old != null) LayoutRebuilder.NoteChildrenChanged(old);
        if (layoutParent != null) LayoutRebuilder.NoteChildrenChanged(layoutParent);
    }

    // Showing or hiding a child changes what its parent's layout group arranges.
    internal override void ObjectActivated()
    {
        if (layoutParent != null) LayoutRebuilder.NoteChildrenChanged(layoutParent);
    }

    internal override void ObjectDeactivated()
    {
        if (layoutParent != null) LayoutRebuilder.NoteChildrenChanged(layoutParent);
    }
}
