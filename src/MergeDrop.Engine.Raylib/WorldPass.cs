/*
 * Collects the renderers of one frame, sorts them and turns them into textured quads in view
 * pixels. A frame runs Clear, Add for each renderer, PrepareTextures and then Draw, which empties
 * the list again. Sprites become one rectangle or a sliced one, lines one quad per segment. Both
 * take their GPU texture from the shared TextureCache and pass their corners to Quads.
 */
using System.Numerics;
using E = MergeDrop.Engine;

namespace MergeDrop.Engine.Raylib;

/// <summary>
/// Draws world sprites and lines through the main camera, by sorting order and then hierarchy order.
/// The lists are reused frame after frame; they hold references only for the frame being drawn.
/// </summary>
internal sealed class WorldPass
{
    struct Entry
    {
        public Renderer Renderer;
        /// <summary>
        /// Copied when the renderer is added, so a later change of its sorting order does not
        /// affect this frame.
        /// </summary>
        public int Order;
        /// <summary>
        /// List.Sort is not stable; this number keeps renderers of equal order in the order they
        /// were added.
        /// </summary>
        public int Sequence;
    }

    // A cached delegate: sorting through an IComparer makes a new delegate on every call.
    static readonly Comparison<Entry> byOrder = (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    readonly List<Entry> entries = new(256);
    readonly TextureCache textures;
    int sequence;

    public WorldPass(TextureCache textures) => this.textures = textures;

    /// <summary>Starts a frame's collection.</summary>
    public void Clear()
    {
        entries.Clear();
        sequence = 0;
    }

    /// <summary>Called by the scene walk for each enabled world renderer, in hierarchy order.</summary>
    public void Add(Renderer renderer) =>
        entries.Add(new Entry { Renderer = renderer, Order = renderer.SortingOrder, Sequence = sequence++ });

    public int Count => entries.Count;

    /// <summary>Uploads every texture the collected renderers use, before any is drawn.</summary>
    public void PrepareTextures()
    {
        // Uploading here lets the first Get in Draw rebuild the mipmaps of the changed atlas pages
        // together, instead of interrupting the batch for each new texture. Lines ask for repeat,
        // which gives them a texture of their own, since an atlas cell cannot wrap.
        foreach (var e in entries)
        {
            if (e.Renderer is SpriteRenderer { Sprite: { } sprite }) textures.Prepare(sprite.Texture);
            else if (e.Renderer is LineRenderer { Material.MainTexture: { } lineTexture }) textures.Prepare(lineTexture, repeat: true);
        }
    }

    public void Draw(Camera camera, int screenWidth, int screenHeight)
    {
        if (entries.Count == 0) return;
        entries.Sort(byOrder);
        // OrthographicSize is half the visible height in world units: a 960 pixel screen at size 5
        // gives 96 pixels per unit. The floor avoids a division by zero.
        float pixelsPerUnit = screenHeight / 2f / MathF.Max(1e-4f, camera.OrthographicSize);
        var cp = camera.Transform.Position;
        // Applied left to right: the camera moves to the origin, units become pixels, and the
        // origin moves to the screen centre. Y keeps its direction.
        var view = Matrix3x2.CreateTranslation(-cp.X, -cp.Y)
                   * Matrix3x2.CreateScale(pixelsPerUnit)
                   * Matrix3x2.CreateTranslation(screenWidth / 2f, screenHeight / 2f);
        foreach (var e in entries)
        {
            if (e.Renderer is SpriteRenderer sprite) DrawSprite(sprite, view);
            else if (e.Renderer is LineRenderer line) DrawLine(line, view);
        }
        // Lets go of the renderers; drawing again needs a new collection.
        entries.Clear();
    }

    void DrawSprite(SpriteRenderer sr, in Matrix3x2 view)
    {
        var sprite = sr.Sprite;
        if (sprite == null) return;
        var tint = sr.Color;
        if (sr.Material != null) tint *= sr.Material.Color;
        var color = Rgba.From(tint);
        // Tested before the texture is fetched, so an invisible sprite causes no upload or texture
        // change.
        if (color.Invisible) return;
        var tex = sprite.Texture;
        var slot = textures.Get(tex);
        Quads.Texture(slot.Id);
        var m = sr.Transform.WorldMatrix * view;
        var r = sprite.Rect;
        // The sprite's pixel rectangle becomes 0..1 over its own texture, and the slot then moves
        // that into the atlas page, if there is one.
        float u0 = slot.U(r.XMin / tex.Width), u1 = slot.U(r.XMax / tex.Width);
        float vTop = slot.V(r.YMin / tex.Height), vBottom = slot.V(r.YMax / tex.Height);
        // Flipping swaps only texture coordinates; the corners stay where they are.
        if (sr.FlipX) (u0, u1) = (u1, u0);
        if (sr.FlipY) (vTop, vBottom) = (vBottom, vTop);
        var local = sr.LocalRect;
        var border = sprite.Border;
        if (sr.DrawMode == SpriteDrawMode.Sliced && border != Vector4.Zero)
        {
            // Borders are in texture pixels, so they are needed twice: in local units for the
            // geometry and in GPU texture coordinates for sampling.
            var borderLocal = border / sprite.PixelsPerUnit;
            // Size of one texture pixel in the GPU texture. In a 2048 pixel atlas page this is
            // 1/2048, so a 16 pixel border spans 0.0078.
            float su = slot.ScaleU / tex.Width, sv = slot.ScaleV / tex.Height;
            var uvBorder = new Vector4(border.X * su, border.Y * sv, border.Z * su, border.W * sv);
            // After a flip the coordinates run backwards, so the border steps change sign to keep
            // pointing inward.
            if (sr.FlipX) uvBorder = new Vector4(-uvBorder.X, uvBorder.Y, -uvBorder.Z, uvBorder.W);
            if (sr.FlipY) uvBorder = new Vector4(uvBorder.X, -uvBorder.Y, uvBorder.Z, -uvBorder.W);
            Quads.Sliced(m, local, borderLocal, u0, vBottom, u1, vTop, uvBorder, color);
            return;
        }
        Quads.Rect(m, local.XMin, local.YMin, local.XMax, local.YMax, u0, vBottom, u1, vTop, color);
    }

    void DrawLine(LineRenderer lr, in Matrix3x2 view)
    {
        int n = lr.PositionCount;
        if (n < 2) return;
        float total = 0;
        // Width and colour follow the distance along the line, not the point index, so the full
        // length is needed first.
        for (int i = 1; i < n; i++) total += Vector2.Distance(lr.GetWorldPoint(i - 1), lr.GetWorldPoint(i));
        if (total <= 1e-6f) return;

        var material = lr.Material;
        var lineTexture = material?.MainTexture;
        var tint = material?.Color ?? E.Color.White;
        var offset = material?.MainTextureOffset ?? Vector2.Zero;
        var scale = material?.MainTextureScale ?? Vector2.One;
        if (lineTexture != null) Quads.Texture(textures.Get(lineTexture, repeat: true).Id);
        else
        {
            // Untextured: every corner samples the middle of the white texture.
            var white = textures.Get(E.Texture2D.WhiteTexture);
            Quads.Texture(white.Id);
            // The white texture may be a cell of an atlas page, so its middle has to be mapped
            // through the slot. The zero scale then holds all corners on that point.
            offset = white.Map(new Vector2(0.5f, 0.5f));
            scale = Vector2.Zero;
        }

        float along = 0;
        for (int i = 0; i < n - 1; i++)
        {
            var a = lr.GetWorldPoint(i);
            var b = lr.GetWorldPoint(i + 1);
            var seg = b - a;
            float len = seg.Length();
            // Coinciding points have no direction, and dividing by their length would spoil the
            // normal.
            if (len <= 1e-6f) continue;
            // With segments of length 3 and 1, the second runs from 0.75 to 1. A width going from
            // 0.4 to 0.2 is 0.25 at its start, so wa is 0.125.
            float ta = along / total, tb = (along + len) / total;
            float wa = (lr.StartWidth + (lr.EndWidth - lr.StartWidth) * ta) / 2;
            float wb = (lr.StartWidth + (lr.EndWidth - lr.StartWidth) * tb) / 2;
            var normal = new Vector2(-seg.Y, seg.X) / len;
            var ca = Rgba.From(E.Color.Lerp(lr.StartColor, lr.EndColor, ta) * tint);
            var cb = Rgba.From(E.Color.Lerp(lr.StartColor, lr.EndColor, tb) * tint);
            // Texture coordinates grow with world length, so the pattern repeats scale.X times per
            // unit and continues unbroken from one segment to the next.
            float ua = along * scale.X + offset.X, ub = (along + len) * scale.X + offset.X;
            float v0 = offset.Y + scale.Y, v1 = lineTexture != null ? offset.Y : offset.Y + scale.Y;
            // Positions, texture coordinates and colours share one corner order: a and b on the
            // negative side of the normal, then b and a on the positive side.
            Quads.Quad(
                Vector2.Transform(a - normal * wa, view), Vector2.Transform(b - normal * wb, view),
                Vector2.Transform(b + normal * wb, view), Vector2.Transform(a + normal * wa, view),
                new Vector2(ua, v0), new Vector2(ub, v0), new Vector2(ub, v1), new Vector2(ua, v1),
                ca, cb, cb, ca);
            along += len;
        }
    }
}
