using Raylib_cs;
using E = MergeDrop.Engine;

namespace MergeDrop.Engine;

/// <summary>
/// Uploads engine textures to the GPU once per version, premultiplied (so bilinear filtering and
/// mipmaps never darken soft edges). The cache slot lives on the texture itself; textures that are
/// no longer referenced are swept now and then. The cache owns every GPU texture it made.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    const int SweepInterval = 600;
    const int MipmapMinSize = 64;

    sealed class Uploaded
    {
        public TextureCache? Owner;
        public Raylib_cs.Texture2D Native;
        public WeakReference<E.Texture2D>? Source;
        public bool Repeat;
        public FilterMode Filter;
    }

    readonly List<Uploaded> all = new();
    byte[] scratch = Array.Empty<byte>();
    int sweepCountdown = SweepInterval;

    public Raylib_cs.Texture2D Get(E.Texture2D texture, bool repeat = false)
    {
        var up = texture.DeviceHandle as Uploaded;
        if (up == null || up.Owner != this)
        {
            up = new Uploaded { Owner = this, Source = new WeakReference<E.Texture2D>(texture), Filter = texture.FilterMode };
            up.Native = Create(texture);
            ApplyFilter(up);
            Raylib.SetTextureWrap(up.Native, TextureWrap.Clamp);
            texture.DeviceHandle = up;
            texture.DeviceVersion = texture.Version;
            all.Add(up);
        }
        else if (texture.DeviceVersion != texture.Version)
        {
            Rlgl.DrawRenderBatchActive();
            fixed (byte* p = Premultiplied(texture)) Raylib.UpdateTexture(up.Native, p);
            if (up.Native.Mipmaps > 1) Raylib.GenTextureMipmaps(ref up.Native);
            texture.DeviceVersion = texture.Version;
        }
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
            ApplyFilter(up);
        }
        return up.Native;
    }

    Raylib_cs.Texture2D Create(E.Texture2D texture)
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
        return native;
    }

    static void ApplyFilter(Uploaded up)
    {
        var filter = up.Filter == FilterMode.Point ? TextureFilter.Point
            : up.Native.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        Raylib.SetTextureFilter(up.Native, filter);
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

    /// <summary>Once in a while, frees the GPU copies of textures nobody holds any more.</summary>
    public void Tick()
    {
        if (--sweepCountdown > 0) return;
        sweepCountdown = SweepInterval;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Source!.TryGetTarget(out _)) continue;
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(all[i].Native);
            all.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var up in all)
        {
            Raylib.UnloadTexture(up.Native);
            if (up.Source!.TryGetTarget(out var t) && t.DeviceHandle == up) t.DeviceHandle = null;
        }
        all.Clear();
    }
}
