using E = MergeDrop.Engine;

namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Uploads engine textures to the GPU once per version, premultiplied (so bilinear filtering and
/// mipmaps never darken soft edges). Textures up to 512 pixels share atlas pages, so sprites of
/// different textures still draw in one batch: a software rasteriser pays dearly for every draw
/// call. Each cell is padded by its own edge pixels so filtering never reaches a neighbour.
/// The cache slot lives on the texture itself; the cache owns every GPU texture it made.
/// Textures that are destroyed or no longer held give their atlas cell back, and a later texture
/// that fits takes it (ads bring new pictures all the time; the pages must not grow with them).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    const int SweepInterval = 600;
    const int MipmapMinSize = 64;
    const int PageSize = 2048;
    const int MaxAtlasSide = 512;
    const int Pad = 8;
    const int Align = 16;

    sealed class Uploaded
    {
        public TextureCache? Owner;
        public WeakReference<E.Texture2D>? Source;
        public int Version;
        // In an atlas page: the cell's content origin and the whole cell's size, padding included.
        public Page? Page;
        public int X, Y, CellWidth, CellHeight;
        // A texture of its own (small art, point filtering, or repeated along a line).
        public bool HasNative;
        public Raylib_cs.Texture2D Native;
        public bool Repeat;
        public FilterMode Filter;
    }

    sealed class Page
    {
        public Raylib_cs.Texture2D Texture;
        public int CursorX, CursorY, ShelfHeight;
        public bool Dirty;
    }

    /// <summary>A cell given back: its top-left corner (padding included) and size.</summary>
    readonly record struct FreeCell(Page Page, int X, int Y, int Width, int Height);

    readonly List<FreeCell> freeCells = new();

    readonly List<Uploaded> all = new();
    readonly List<Page> pages = new();
    byte[] scratch = Array.Empty<byte>();
    int sweepCountdown = SweepInterval;
    bool anyDirty;

    public int PageCount => pages.Count;

    /// <summary>Uploads what <paramref name="texture"/> needs before drawing starts; mipmaps wait for <see cref="Commit"/>.</summary>
    public void Prepare(E.Texture2D texture, bool repeat = false)
    {
        var up = texture.DeviceHandle as Uploaded;
        if (up == null || up.Owner != this)
        {
            up = new Uploaded { Owner = this, Source = new WeakReference<E.Texture2D>(texture), Version = texture.Version, Filter = texture.FilterMode };
            texture.DeviceHandle = up;
            texture.DeviceVersion = texture.Version;
            all.Add(up);
            if (!repeat && texture.FilterMode == FilterMode.Bilinear && texture.Width <= MaxAtlasSide && texture.Height <= MaxAtlasSide)
                PlaceInAtlas(up, texture);
            else
                CreateNative(up, texture, repeat);
            return;
        }
        if (texture.DeviceVersion != texture.Version)
        {
            Rlgl.DrawRenderBatchActive();
            if (up.Page != null) UploadCell(up.Page, up.X, up.Y, texture);
            if (up.HasNative)
            {
                fixed (byte* p = Premultiplied(texture)) Raylib.UpdateTexture(up.Native, p);
                if (up.Native.Mipmaps > 1) Raylib.GenTextureMipmaps(ref up.Native);
            }
            texture.DeviceVersion = texture.Version;
        }
        if (repeat || up.Page == null)
        {
            if (!up.HasNative) CreateNative(up, texture, repeat);
            if (up.Repeat != repeat)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.SetTextureWrap(up.Native, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
                up.Repeat = repeat;
            }
            if (up.Filter != texture.FilterMode)
            {
                Rlgl.DrawRenderBatchActive();
                up.Filter = texture.FilterMode;
                ApplyFilter(up.Native, up.Filter);
            }
        }
    }

    /// <summary>Rebuilds the mipmaps of atlas pages that changed; call after preparing and before drawing.</summary>
    public void Commit()
    {
        if (!anyDirty) return;
        Rlgl.DrawRenderBatchActive();
        foreach (var page in pages)
        {
            if (!page.Dirty) continue;
            Raylib.GenTextureMipmaps(ref page.Texture);
            page.Dirty = false;
        }
        anyDirty = false;
    }

    /// <summary>The GPU place of <paramref name="texture"/>, uploading it now if it was not prepared.</summary>
    public TextureSlot Get(E.Texture2D texture, bool repeat = false)
    {
        Prepare(texture, repeat);
        Commit();
        var up = (Uploaded)texture.DeviceHandle!;
        if (up.Page != null && !repeat)
        {
            const float inv = 1f / PageSize;
            return new TextureSlot(up.Page.Texture.Id, up.X * inv, up.Y * inv, texture.Width * inv, texture.Height * inv);
        }
        return new TextureSlot(up.Native.Id, 0, 0, 1, 1);
    }

    void PlaceInAtlas(Uploaded up, E.Texture2D texture)
    {
        int cw = AlignUp(texture.Width + 2 * Pad), ch = AlignUp(texture.Height + 2 * Pad);
        up.CellWidth = cw;
        up.CellHeight = ch;
        // The smallest cell given back that holds it (pictures of one kind come back at one size).
        int best = -1;
        for (int i = 0; i < freeCells.Count; i++)
        {
            var f = freeCells[i];
            if (f.Width >= cw && f.Height >= ch && (best < 0 || f.Width * f.Height < freeCells[best].Width * freeCells[best].Height)) best = i;
        }
        if (best >= 0)
        {
            var cell = freeCells[best];
            freeCells.RemoveAt(best);
            up.Page = cell.Page;
            up.X = cell.X + Pad;
            up.Y = cell.Y + Pad;
            up.CellWidth = cell.Width;
            up.CellHeight = cell.Height;
            UploadCell(cell.Page, up.X, up.Y, texture);
            return;
        }
        Page? page = null;
        foreach (var p in pages)
            if (Fits(p, cw, ch)) { page = p; break; }
        if (page == null)
        {
            page = NewPage();
            pages.Add(page);
        }
        if (page.CursorX + cw > PageSize)
        {
            page.CursorX = 0;
            page.CursorY += page.ShelfHeight;
            page.ShelfHeight = 0;
        }
        up.Page = page;
        up.X = page.CursorX + Pad;
        up.Y = page.CursorY + Pad;
        page.CursorX += cw;
        page.ShelfHeight = Math.Max(page.ShelfHeight, ch);
        UploadCell(page, up.X, up.Y, texture);
    }

    static bool Fits(Page p, int cw, int ch)
    {
        if (p.CursorX + cw <= PageSize && p.CursorY + Math.Max(p.ShelfHeight, ch) <= PageSize) return true;
        return p.CursorY + p.ShelfHeight + ch <= PageSize && cw <= PageSize;
    }

    static int AlignUp(int v) => (v + Align - 1) / Align * Align;

    Page NewPage()
    {
        Rlgl.DrawRenderBatchActive();
        uint id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Raylib_cs.Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // Start from transparent everywhere, so padding between cells stays clear at every mip level.
        int bytes = PageSize * 64 * 4;
        if (scratch.Length < bytes) scratch = new byte[bytes];
        Array.Clear(scratch, 0, bytes);
        fixed (byte* p = scratch)
            for (int y = 0; y < PageSize; y += 64) Raylib.UpdateTextureRec(tex, new Rectangle(0, y, PageSize, 64), p);
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return new Page { Texture = tex };
    }

    /// <summary>Writes the texture with a border of its own edge pixels into its cell.</summary>
    void UploadCell(Page page, int x, int y, E.Texture2D texture)
    {
        int w = texture.Width, h = texture.Height, cw = w + 2 * Pad, ch = h + 2 * Pad;
        int bytes = cw * ch * 4;
        if (scratch.Length < bytes) scratch = new byte[bytes];
        var src = texture.Pixels;
        for (int cy = 0; cy < ch; cy++)
        {
            int sy = Math.Clamp(cy - Pad, 0, h - 1);
            for (int cx = 0; cx < cw; cx++)
            {
                int sx = Math.Clamp(cx - Pad, 0, w - 1);
                int s = (sy * w + sx) * 4, d = (cy * cw + cx) * 4;
                int a = src[s + 3];
                scratch[d] = (byte)((src[s] * a + 127) / 255);
                scratch[d + 1] = (byte)((src[s + 1] * a + 127) / 255);
                scratch[d + 2] = (byte)((src[s + 2] * a + 127) / 255);
                scratch[d + 3] = (byte)a;
            }
        }
        Rlgl.DrawRenderBatchActive();
        fixed (byte* p = scratch) Raylib.UpdateTextureRec(page.Texture, new Rectangle(x - Pad, y - Pad, cw, ch), p);
        page.Dirty = true;
        anyDirty = true;
    }

    void CreateNative(Uploaded up, E.Texture2D texture, bool repeat)
    {
        uint id;
        fixed (byte* p = Premultiplied(texture))
            id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var native = new Raylib_cs.Texture2D
        {
            Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        // Art is drawn smaller than it was made; mipmaps keep it smooth instead of shimmering.
        if (texture.FilterMode == FilterMode.Bilinear && texture.Width >= MipmapMinSize && texture.Height >= MipmapMinSize)
            Raylib.GenTextureMipmaps(ref native);
        up.Native = native;
        up.HasNative = true;
        up.Filter = texture.FilterMode;
        up.Repeat = repeat;
        ApplyFilter(native, up.Filter);
        Raylib.SetTextureWrap(native, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    static void ApplyFilter(Raylib_cs.Texture2D native, FilterMode mode)
    {
        var filter = mode == FilterMode.Point ? TextureFilter.Point
            : native.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        Raylib.SetTextureFilter(native, filter);
    }

    byte[] Premultiplied(E.Texture2D texture)
    {
        var src = texture.Pixels;
        if (scratch.Length < src.Length) scratch = new byte[src.Length];
        var dst = scratch;
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            dst[i] = (byte)((src[i] * a + 127) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
        return dst;
    }

    /// <summary>Once in a while, frees the GPU copies of textures destroyed or no longer held, and gives their cells back.</summary>
    public void Tick()
    {
        if (--sweepCountdown > 0) return;
        sweepCountdown = SweepInterval;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var up = all[i];
            bool held = up.Source!.TryGetTarget(out var texture);
            if (held && texture!.IsAlive()) continue;
            if (up.HasNative)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadTexture(up.Native);
            }
            if (up.Page != null) freeCells.Add(new FreeCell(up.Page, up.X - Pad, up.Y - Pad, up.CellWidth, up.CellHeight));
            // Drawn again after all (a texture destroyed but still shown), it is uploaded anew.
            if (held && texture!.DeviceHandle == up) texture.DeviceHandle = null;
            all.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var up in all)
        {
            if (up.HasNative) Raylib.UnloadTexture(up.Native);
            if (up.Source!.TryGetTarget(out var t) && t.DeviceHandle == up) t.DeviceHandle = null;
        }
        all.Clear();
        foreach (var p in pages) Raylib.UnloadTexture(p.Texture);
        pages.Clear();
    }
}
