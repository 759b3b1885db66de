namespace MergeDrop.Engine;

/// <summary>
/// Draws a sprite (or a plain colour without one). Geometry helpers give the renderer what to draw
/// in the rectangle's local space; texture coordinates (UV) are normalised inside the sprite's
/// rectangle with (0, 0) at its bottom left, so the renderer maps v to texture rows from the top
/// as sprite.Rect.Y + (1 - v) × sprite.Rect.Height.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    /// <summary>Canvas units per sprite pixel are 100 / the sprite's pixels per unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    Sprite? sprite;
    float fillAmount = 1f;
    int fillOrigin;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value) return;
            sprite = value;
            SetLayoutDirty();
        }
    }

    public ImageType Type { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>0..1, the part shown by a filled image.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }

    /// <summary>Where the fill starts; see <see cref="FillMethod"/> for the values.</summary>
    public int FillOrigin { get => fillOrigin; set => fillOrigin = Math.Clamp(value, 0, 3); }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Scales the borders of a sliced image (2 = borders twice as thick).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit => sprite == null ? 1f : sprite.PixelsPerUnit / ReferencePixelsPerUnit;

    public bool HasBorder => sprite != null && sprite.Border != Vector4.Zero;

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 NativeSize => sprite == null ? Vector2.Zero : sprite.Rect.Size / PixelsPerUnit;

    public override void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = RectTransform;
        rt.SetAnchors(rt.AnchorMin, rt.AnchorMin);
        rt.SizeDelta = NativeSize;
    }

    /// <summary>The local rectangle drawn: the whole rectangle, or the sprite's aspect fitted inside it about the pivot.</summary>
    public Rect GetDrawingRect()
    {
        var r = RectTransform.Rect;
        if (!PreserveAspect || sprite == null || Type == ImageType.Sliced || r.Width <= 0 || r.Height <= 0) return r;
        float spriteRatio = sprite.Rect.Width / sprite.Rect.Height;
        float rectRatio = r.Width / r.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            float h = r.Width / spriteRatio;
            return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
        }
        float w = r.Height * spriteRatio;
        return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
    }

    /// <summary>
    /// The nine slices of a sliced image (fewer when borders are zero or the middle is not filled):
    /// local rectangles and their UV rectangles. Borders shrink evenly when the rectangle is smaller
    /// than they are. Needs spans of 9. Returns the number written.
    /// </summary>
    public int GetSlices(Span<Rect> positions, Span<Rect> uvs)
    {
        var r = RectTransform.Rect;
        if (sprite == null || !HasBorder)
        {
            positions[0] = r;
            uvs[0] = new Rect(0, 0, 1, 1);
            return 1;
        }
        var b = sprite.Border; // left, bottom, right, top in pixels
        float ppu = PixelsPerUnit * (PixelsPerUnitMultiplier > 0 ? PixelsPerUnitMultiplier : 1f);
        float left = b.X / ppu, bottom = b.Y / ppu, right = b.Z / ppu, top = b.W / ppu;
        if (left + right > r.Width && left + right > 0) { float k = r.Width / (left + right); left *= k; right *= k; }
        if (bottom + top > r.Height && bottom + top > 0) { float k = r.Height / (bottom + top); bottom *= k; top *= k; }
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + left, r.XMax - right, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + bottom, r.YMax - top, r.YMax };
        float sw = sprite.Rect.Width, sh = sprite.Rect.Height;
        Span<float> us = stackalloc float[] { 0, b.X / sw, 1 - b.Z / sw, 1 };
        Span<float> vs = stackalloc float[] { 0, b.Y / sh, 1 - b.W / sh, 1 };
        int n = 0;
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !FillCenter) continue;
                float w = xs[x + 1] - xs[x], h = ys[y + 1] - ys[y];
                if (w <= 0 || h <= 0) continue;
                positions[n] = new Rect(xs[x], ys[y], w, h);
                uvs[n] = new Rect(us[x], vs[y], us[x + 1] - us[x], vs[y + 1] - vs[y]);
                n++;
            }
        return n;
    }

    /// <summary>The visible part of a horizontally or vertically filled image; false when nothing shows.</summary>
    public bool GetFilledQuad(out Rect position, out Rect uv)
    {
        var r = GetDrawingRect();
        float f = fillAmount;
        position = r;
        uv = new Rect(0, 0, 1, 1);
        if (f <= 0f) return false;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * f;
            position = fillOrigin == 1 ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
            uv = fillOrigin == 1 ? new Rect(1 - f, 0, f, 1) : new Rect(0, 0, f, 1);
        }
        else if (FillMethod == FillMethod.Vertical)
        {
            float h = r.Height * f;
            position = fillOrigin == 1 ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
            uv = fillOrigin == 1 ? new Rect(0, 1 - f, 1, f) : new Rect(0, 0, 1, f);
        }
        return true;
    }

    /// <summary>
    /// The visible part of a filled image as a triangle fan: point 0 is the centre, triangles are
    /// (0, i, i + 1). Works for every fill method. Needs spans of 8. Returns the number of points (0 when empty).
    /// </summary>
    public int GetFillFan(Span<Vector2> positions, Span<Vector2> uvs)
    {
        var r = GetDrawingRect();
        if (fillAmount <= 0f) return 0;
        if (FillMethod != FillMethod.Radial360)
        {
            if (!GetFilledQuad(out var q, out var uq)) return 0;
            positions[0] = q.Center; uvs[0] = uq.Center;
            positions[1] = q.Min; uvs[1] = uq.Min;
            positions[2] = new Vector2(q.XMax, q.YMin); uvs[2] = new Vector2(uq.XMax, uq.YMin);
            positions[3] = q.Max; uvs[3] = uq.Max;
            positions[4] = new Vector2(q.XMin, q.YMax); uvs[4] = new Vector2(uq.XMin, uq.YMax);
            positions[5] = q.Min; uvs[5] = uq.Min;
            return 6;
        }
        // Angles are taken in the unit square, so the sweep looks the same on any aspect.
        float start = fillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = fillAmount * 360f;
        float dir = FillClockwise ? -1f : 1f;
        int n = 0;
        Put(positions, uvs, ref n, r, Vector2.Zero);
        Put(positions, uvs, ref n, r, OnSquare(start));
        Span<float> corners = stackalloc float[4];
        for (int k = 0; k < 4; k++)
        {
            float a = 45f + 90f * k;
            float rel = ((a - start) * dir % 360f + 360f) % 360f;
            corners[k] = rel;
        }
        corners.Sort();
        for (int k = 0; k < 4; k++)
        {
            if (corners[k] <= 0f || corners[k] >= sweep) continue;
            Put(positions, uvs, ref n, r, OnSquare(start + dir * corners[k]));
        }
        Put(positions, uvs, ref n, r, OnSquare(start + dir * sweep));
        return n;
    }

    static Vector2 OnSquare(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }

    static void Put(Span<Vector2> positions, Span<Vector2> uvs, ref int n, Rect r, Vector2 unit)
    {
        positions[n] = r.Center + unit * r.Size * 0.5f;
        uvs[n] = new Vector2(0.5f, 0.5f) + unit * 0.5f;
        n++;
    }

    // Layout: an image prefers its sprite's size.
    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }
    public virtual float MinWidth => 0;
    public virtual float PreferredWidth => NativeSize.X;
    public virtual float FlexibleWidth => -1;
    public virtual float MinHeight => 0;
    public virtual float PreferredHeight => NativeSize.Y;
    public virtual float FlexibleHeight => -1;
    public virtual int LayoutPriority => 0;
}
