/*
 * Turns the canvases' laid-out graphics into textured quads for the window. Collect comes first in
 * each frame: it stores the letterbox, lays the canvases out, fills the shared item list and
 * prepares image textures. Draw then walks that list in order, sets the scissor for each item,
 * passes it to the image, raw image or text path, and empties the list. Outlines are the same
 * graphic drawn several times, shifted, underneath the real one. Canvas coordinates have y
 * pointing up while texture rows run from the top, so each path flips V.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using E = MergeDrop.Engine;

namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Draws every canvas's items in order: images (simple, sliced, filled), raw images and texts,
/// with outlines, canvas-group alpha (already in the item colour) and mask clipping by scissor.
/// The item list is reused; it holds references only while a frame is drawn.
/// </summary>
internal sealed unsafe class CanvasPass
{
    readonly List<UIDrawItem> items = new(256);
    readonly TextureCache textures;
    readonly FontLibrary fonts;
    /// <summary>
    /// Set by Collect and read by Draw, so both work with the same window area.
    /// </summary>
    Letterbox viewport;
    /// <summary>
    /// These fields mirror the scissor last sent to the GPU, so that SetScissor can skip repeats.
    /// Code that changes the scissor elsewhere while Draw runs would make them wrong.
    /// </summary>
    bool scissor;
    int scissorX, scissorY, scissorW, scissorH;

    public CanvasPass(TextureCache textures, FontLibrary fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>
    /// Kept apart from the list, which Draw empties, so the count can still be read after the
    /// frame.
    /// </summary>
    public int LastItemCount { get; private set; }

    /// <summary>Lays the canvases out and gathers this frame's items; uploads the textures they use.</summary>
    public void Collect(Letterbox box)
    {
        viewport = box;
        fonts.BeginFrame();
        // Layout has to be finished before items are gathered, since they carry the resulting
        // rectangles and matrices.
        Canvas.ForceUpdateCanvases();
        items.Clear();
        Canvas.CollectAllDrawItems(items);
        LastItemCount = items.Count;
        // Walks the list's own storage by reference, without copying the items; the list must not
        // grow or shrink inside the loop.
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            if (item.Graphic is E.Image { Sprite: { } sprite }) textures.Prepare(sprite.Texture);
            else if (item.Graphic is RawImage { Texture: { } raw }) textures.Prepare(raw);
        }
    }

    public void Draw()
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            // The hole case is tested first because it handles the item's clip rectangle itself,
            // band by band. A clipped item whose rectangle is empty is skipped.
            if (item.HasHole) DrawAroundHole(item);
            else if (!item.Clipped) { SetScissor(false, default); DrawGraphic(item); }
            else if (SetScissor(true, item.ClipRect)) DrawGraphic(item);
        }
        // Leaves the scissor off for whatever is drawn next. If it was on, the switch first
        // flushes the quads that still depend on it.
        SetScissor(false, default);
        items.Clear();
    }

    /// <summary>A graphic that shows only outside its mask: drawn in up to four bands around the hole.</summary>
    void DrawAroundHole(in UIDrawItem item)
    {
        float w = viewport.Width, h = viewport.Height;
        var hole = item.HoleRect;
        // Below, above, left and right of the hole. In a 540x960 area with a hole from (100, 300)
        // to (200, 500), they are 540x300, 540x460, 100x200 and 340x200. The side bands have only
        // the hole's height, so whole-pixel bands do not overlap and a translucent graphic is not
        // blended twice. A band with no area is dropped by SetScissor.
        Span<E.Rect> bands = stackalloc E.Rect[]
        {
            new(0, 0, w, MathF.Max(0, hole.YMin)),
            new(0, hole.YMax, w, MathF.Max(0, h - hole.YMax)),
            new(0, hole.YMin, MathF.Max(0, hole.XMin), hole.Height),
            new(hole.XMax, hole.YMin, MathF.Max(0, w - hole.XMax), hole.Height),
        };
        foreach (var band in bands)
        {
            var r = item.Clipped ? UIClipping.Intersect(band, item.ClipRect) : band;
            if (SetScissor(true, r)) DrawGraphic(item);
        }
    }

    /// <summary>Switches the scissor (content pixels); false when the rectangle is empty.</summary>
    bool SetScissor(bool on, E.Rect r)
    {
        int x = 0, y = 0, w = 0, h = 0;
        if (on)
        {
            // Rounds outwards so that partly covered pixels stay visible: 10.2 to 20.1 becomes x =
            // 10 and w = 21 - 10 = 11.
            x = (int)MathF.Floor(r.XMin);
            y = (int)MathF.Floor(r.YMin);
            w = (int)MathF.Ceiling(r.XMax) - x;
            h = (int)MathF.Ceiling(r.YMax) - y;
            // The previous scissor stays in force here, so the caller must not draw after a false.
            if (w <= 0 || h <= 0) return false;
        }
        // An unchanged state needs no flush, which lets neighbouring items with the same clip
        // share a batch. The rectangle matters only while the scissor is on.
        if (on == scissor && (!on || (x == scissorX && y == scissorY && w == scissorW && h == scissorH))) return true;
        // Quads already queued are clipped by the scissor in force when they are flushed, so they
        // have to go out before it changes.
        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableScissorTest();
            // The scissor works in framebuffer pixels from the bottom left and ignores the drawing
            // matrices, so the letterbox offset is added by hand.
            Rlgl.Scissor(viewport.X + x, viewport.Y + y, w, h);
        }
        else Rlgl.DisableScissorTest();
        scissor = on;
        scissorX = x; scissorY = y; scissorW = w; scissorH = h;
        return true;
    }

    void DrawGraphic(in UIDrawItem item)
    {
        switch (item.Graphic)
        {
            case Text text: DrawText(text, item); break;
            case E.Image image: DrawImageWithOutline(image, item); break;
            case RawImage raw: DrawRaw(raw, item); break;
        }
    }

    // Images

    void DrawImageWithOutline(E.Image image, in UIDrawItem item)
    {
        if (item.Outline != null)
        {
            var oc = OutlineColor(item);
            Span<Vector2> offsets = stackalloc Vector2[E.Outline.MaxCopies];
            offsets = offsets[..OutlineOffsets(item, offsets)];
            // The shift is multiplied in after the world matrix, so it is in pixels;
            // OutlineOffsets has already applied the canvas scale and rotation to it.
            foreach (var o in offsets) DrawImage(image, item, Matrix3x2.Multiply(item.WorldMatrix, Matrix3x2.CreateTranslation(o)), oc);
        }
        DrawImage(image, item, item.WorldMatrix, Rgba.From(item.Color));
    }

    /// <summary>
    /// The matrix and colour are passed separately from the item because outline copies use a
    /// shifted matrix and the outline's colour.
    /// </summary>
    void DrawImage(E.Image image, in UIDrawItem item, in Matrix3x2 m, Rgba color)
    {
        var sprite = image.Sprite;
        var tex = sprite?.Texture ?? E.Texture2D.WhiteTexture;
        var slot = textures.Get(tex);
        Quads.Texture(slot.Id);
        // Without a sprite, the zero-sized rectangle maps every UV to the same point of the white
        // texture, so the shape is filled with the plain colour.
        var sr = sprite?.Rect ?? new E.Rect(0.5f, 0.5f, 0, 0);
        float tw = tex.Width, th = tex.Height;

        if (image.Type == ImageType.Filled)
        {
            if (image.FillMethod == FillMethod.Radial360)
            {
                Span<Vector2> pos = stackalloc Vector2[8];
                Span<Vector2> uv = stackalloc Vector2[8];
                // The points form a fan around pos[0]: five points give three triangles, and fewer
                // than three draw nothing. The buffers hold eight points, which GetFillFan must
                // not exceed.
                int n = image.GetFillFan(pos, uv);
                for (int i = 1; i + 1 < n; i++)
                    Quads.Triangle(Vector2.Transform(pos[0], m), Vector2.Transform(pos[i], m), Vector2.Transform(pos[i + 1], m),
                        Uv(slot, uv[0], sr, tw, th), Uv(slot, uv[i], sr, tw, th), Uv(slot, uv[i + 1], sr, tw, th), color);
                return;
            }
            if (image.GetFilledQuad(out var fp, out var fu)) RectQuad(slot, m, fp, fu, sr, tw, th, color);
            return;
        }
        // A sliced image without a border has nothing to slice and falls through to the single
        // stretched quad.
        if (image.Type == ImageType.Sliced && image.HasBorder)
        {
            Span<E.Rect> positions = stackalloc E.Rect[9];
            Span<E.Rect> uvs = stackalloc E.Rect[9];
            int n = image.GetSlices(positions, uvs);
            for (int i = 0; i < n; i++) RectQuad(slot, m, positions[i], uvs[i], sr, tw, th, color);
            return;
        }
        RectQuad(slot, m, image.GetDrawingRect(), new E.Rect(0, 0, 1, 1), sr, tw, th, color);
    }

    /// <summary>Sprite-normalised UV (origin bottom left of the sprite's rect) to texture coordinates (rows from the top).</summary>
    static Vector2 Uv(in TextureSlot slot, Vector2 uv, in E.Rect spriteRect, float tw, float th) =>
        slot.Map(new((spriteRect.X + uv.X * spriteRect.Width) / tw, (spriteRect.Y + (1 - uv.Y) * spriteRect.Height) / th));

    /// <summary>
    /// The lower corner of p goes with uv.Min and the upper with uv.Max. As Uv flips the rows, a.Y
    /// is normally the larger: in a texture 100 high with the sprite at Y 20 and height 40, uv 0
    /// gives 0.6 and uv 1 gives 0.2.
    /// </summary>
    static void RectQuad(in TextureSlot slot, in Matrix3x2 m, E.Rect p, E.Rect uv, in E.Rect spriteRect, float tw, float th, Rgba color)
    {
        var a = Uv(slot, uv.Min, spriteRect, tw, th);
        var b = Uv(slot, uv.Max, spriteRect, tw, th);
        Quads.Rect(m, p.XMin, p.YMin, p.XMax, p.YMax, a.X, a.Y, b.X, b.Y, color);
    }

    void DrawRaw(RawImage raw, in UIDrawItem item)
    {
        var tex = raw.Texture ?? E.Texture2D.WhiteTexture;
        var slot = textures.Get(tex);
        Quads.Texture(slot.Id);
        var r = item.LocalRect;
        // UvRect is a fraction of the whole texture, not of a sprite's rectangle. Without a
        // texture, all corners read the middle of the white one.
        var uv = raw.Texture == null ? new E.Rect(0.5f, 0.5f, 0, 0) : raw.UvRect;
        var color = Rgba.From(item.Color);
        Quads.Rect(item.WorldMatrix, r.XMin, r.YMin, r.XMax, r.YMax,
            slot.U(uv.XMin), slot.V(1 - uv.YMin), slot.U(uv.XMax), slot.V(1 - uv.YMax), color);
    }

    // Outlines

    static Rgba OutlineColor(in UIDrawItem item)
    {
        var o = item.Outline!;
        var c = o.EffectColor;
        // The outline fades along with its graphic: alpha 0.5 on both gives 0.25.
        if (o.UseGraphicAlpha) c.A *= item.Color.A;
        return Rgba.From(c);
    }

    /// <summary>
    /// The copies' offsets (canvas units, turned into pixels): four diagonal ones by the effect distance,
    /// or, for more copies, evenly round a circle of the distance's length. Returns how many.
    /// </summary>
    static int OutlineOffsets(in UIDrawItem item, Span<Vector2> offsets)
    {
        var o = item.Outline!;
        var d = o.EffectDistance;
        var m = item.WorldMatrix;
        int n = Math.Min(o.Copies, offsets.Length);
        // Four offsets are written even when Copies is lower, so the span must have room for at
        // least four. TransformNormal applies scale and rotation but leaves out the translation,
        // which the world matrix already brings.
        if (n <= 4)
        {
            offsets[0] = Vector2.TransformNormal(new Vector2(d.X, d.Y), m);
            offsets[1] = Vector2.TransformNormal(new Vector2(d.X, -d.Y), m);
            offsets[2] = Vector2.TransformNormal(new Vector2(-d.X, d.Y), m);
            offsets[3] = Vector2.TransformNormal(new Vector2(-d.X, -d.Y), m);
            return 4;
        }
        // With 8 copies and a distance of (3, 4), the radius is 5 and the copies sit 45 degrees
        // apart, starting at (5, 0).
        float r = d.Length();
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            offsets[i] = Vector2.TransformNormal(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), m);
        }
        return n;
    }

    // Text

    void DrawText(Text text, in UIDrawItem item)
    {
        var layout = text.Layout;
        if (layout.Lines.Length == 0) return;
        var m = item.WorldMatrix;
        // The length of the transformed x axis, which stays the same when the text is rotated.
        float scale = new Vector2(m.M11, m.M12).Length();
        // Text scaled to almost nothing is skipped; DrawGlyphs divides by this scale.
        if (scale <= 1e-6f) return;
        // The size in pixels on screen, by which the face is picked: 48 units at scale 0.5 ask for
        // a 24-pixel face.
        float em = layout.FontSize * scale;
        var face = fonts.GetFace(em);
        Quads.Texture(face.Font.Texture.Id);
        if (item.Outline != null)
        {
            var oc = OutlineColor(item);
            Span<Vector2> offsets = stackalloc Vector2[E.Outline.MaxCopies];
            offsets = offsets[..OutlineOffsets(item, offsets)];
            foreach (var o in offsets) DrawGlyphs(layout, face, Matrix3x2.Multiply(m, Matrix3x2.CreateTranslation(o)), scale, item.Color, oc, true);
        }
        DrawGlyphs(layout, face, m, scale, item.Color, default, false);
    }

    /// <summary>
    /// Draws the whole layout once. With useSingle, every run takes the colour in single, as
    /// outline copies need; otherwise each run resolves its own from textColor.
    /// </summary>
    void DrawGlyphs(TextLayout layout, FontFace face, in Matrix3x2 m, float scale, E.Color textColor, Rgba single, bool useSingle)
    {
        float size = layout.FontSize;
        float em = size * scale;
        // Glyph bitmaps are drawn 1:1 when the face was made for this size: crisp, pixel-aligned.
        float k = em / face.EmPixels;
        // Requires no rotation, skew or mirroring, and a face within 2% of the wanted size: 24.3
        // pixels from a 24-pixel face gives 1.0125 and passes, 25 gives 1.04 and does not.
        bool pixelAligned = MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f && m.M11 > 0 && m.M22 > 0 && MathF.Abs(k - 1f) < 0.02f;
        float texW = face.Font.Texture.Width, texH = face.Font.Texture.Height;
        // Line height beyond the font's own is split evenly above and below the text.
        float lineGapHalf = (layout.LineHeight - fonts.LineHeightPerEm * size) / 2;
        float ascentLocal = fonts.AscentPerEm * size;
        // Turns the face's bitmap pixels into canvas units, for glyphs that go through the matrix.
        float pixelToLocal = k / scale;

        foreach (ref readonly var line in layout.Lines)
        {
            float baseline = line.Top - lineGapHalf - ascentLocal;
            foreach (ref readonly var run in layout.RunsOf(line))
            {
                var color = useSingle ? single : Rgba.From(run.ResolveColor(textColor));
                float pen = line.X + run.X;
                var s = run.Text.Span;
                for (int i = 0; i < s.Length; i++)
                {
                    // Takes i by reference because a character outside the basic plane fills two
                    // chars; the loop's own i++ then moves on to the next character.
                    int c = RaylibTextMeasurer.NextCodepoint(s, ref i);
                    // Taken from the font per em and not from the chosen face, so glyph spacing
                    // does not depend on which bitmap size is used.
                    float advance = fonts.AdvancePerEm(c) * size;
                    // Spaces and control characters draw nothing, but the pen still moves by their
                    // advance.
                    if (c > ' ')
                    {
                        int gi = face.GlyphOf(c);
                        ref var g = ref face.Glyph(gi);
                        ref var rec = ref face.Rect(gi);
                        if (rec.Width > 0 && rec.Height > 0)
                        {
                            float u0 = rec.X / texW, u1 = (rec.X + rec.Width) / texW;
                            float vTop = rec.Y / texH, vBottom = (rec.Y + rec.Height) / texH;
                            // Distance from the baseline down to the bitmap's top edge, so usually
                            // negative: an ascent of 20 and an OffsetY of 5 give -15, which puts
                            // the top edge 15 pixels above the baseline.
                            float top = g.OffsetY - face.AscentPixels;
                            if (pixelAligned)
                            {
                                // The pen becomes window pixels here and is rounded for each
                                // glyph, so rounding errors do not add up along the line. The quad
                                // is then drawn with the identity matrix, as the transform is
                                // already applied.
                                var origin = Vector2.Transform(new Vector2(pen, baseline), m);
                                float x0 = MathF.Round(origin.X) + g.OffsetX;
                                float y1 = MathF.Round(origin.Y) - top;
                                float y0 = y1 - rec.Height;
                                Quads.Rect(Matrix3x2.Identity, x0, y0, x0 + rec.Width, y1, u0, vBottom, u1, vTop, color);
                            }
                            else
                            {
                                // Offsets and sizes are converted to canvas units here, and the
                                // matrix then scales and rotates the quad.
                                float x0 = pen + g.OffsetX * pixelToLocal;
                                float y1 = baseline - top * pixelToLocal;
                                Quads.Rect(m, x0, y1 - rec.Height * pixelToLocal, x0 + rec.Width * pixelToLocal, y1, u0, vBottom, u1, vTop, color);
                            }
                        }
                    }
                    pen += advance;
                }
            }
        }
    }
}
