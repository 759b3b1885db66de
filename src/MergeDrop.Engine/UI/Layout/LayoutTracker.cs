namespace MergeDrop.Engine;

/// <summary>
/// Remembers what a layout controller's last pass saw, so a change of its size or of its
/// children's order is noticed with an integer comparison in frames where nothing moved.
/// </summary>
internal sealed class LayoutTracker
{
    public readonly RectTransform Rect;
    int stamp = -1;
    Vector2 size = new(float.NaN);
    int children = -1;

    public LayoutTracker(RectTransform rect) => Rect = rect;

    /// <summary>True when the rectangle changed size or its children were reordered since the last <see cref="Record"/>.</summary>
    public bool Changed()
    {
        int s = Rect.WorldStamp;
        if (s == stamp) return false;
        stamp = s;
        var z = Rect.Size;
        int c = ChildSignature();
        if (z == size && c == children) return false;
        size = z;
        children = c;
        return true;
    }

    public void Record()
    {
        stamp = Rect.WorldStamp;
        size = Rect.Size;
        children = ChildSignature();
    }

    int ChildSignature()
    {
        var list = Rect.Children;
        int h = list.Count;
        for (int i = 0; i < list.Count; i++) h = h * 31 + list[i].InstanceId;
        return h;
    }
}
