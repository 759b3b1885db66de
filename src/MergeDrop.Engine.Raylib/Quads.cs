using System.Numerics;
using E = MergeDrop.Engine;

namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>A premultiplied colour as the GPU receives it.</summary>
internal readonly struct Rgba
{
    public readonly byte R, G, B, A;

    public Rgba(byte r, byte g, byte b, byte a) { R = r; G = g; B = b; A = a; }

    public static Rgba From(E.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Rgba(To8(c.R * a), To8(c.G * a), To8(c.B * a), To8(a));
    }

    static byte To8(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public bool Invisible => A == 0 && R == 0 && G == 0 && B == 0;
}

/// <summary>
/// Textured quads into Raylib's batch, in content pixels. Triangles are quads with a repeated
/// corner, so everything stays one draw mode and batches as long as the texture does not change.
/// </summary>
internal static class Quads
{
    public static void Texture(uint id) => Rlgl.SetTexture(id);

    public static void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
                            Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Rgba c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(t0.X, t0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
    }

    public static void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
                            Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3,
                            Rgba c0, Rgba c1, Rgba c2, Rgba c3)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c0.R, c0.G, c0.B, c0.A); Rlgl.TexCoord2f(t0.X, t0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.Color4ub(c1.R, c1.G, c1.B, c1.A); Rlgl.TexCoord2f(t1.X, t1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.Color4ub(c2.R, c2.G, c2.B, c2.A); Rlgl.TexCoord2f(t2.X, t2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.Color4ub(c3.R, c3.G, c3.B, c3.A); Rlgl.TexCoord2f(t3.X, t3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
    }

    public static void Triangle(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 t0, Vector2 t1, Vector2 t2, Rgba c) =>
        Quad(p0, p1, p2, p2, t0, t1, t2, t2, c);

    /// <summary>An axis-aligned local rectangle through <paramref name="m"/>; uv.Min is the bottom-left texture coordinate.</summary>
    public static void Rect(in Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Rgba c)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Quad(Vector2.Transform(new Vector2(x0, y0), m), Vector2.Transform(new Vector2(x1, y0), m),
             Vector2.Transform(new Vector2(x1, y1), m), Vector2.Transform(new Vector2(x0, y1), m),
             new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1), c);
    }

    /// <summary>
    /// Nine-slice: corners keep their size, edges stretch one way, the centre both. Borders are
    /// (left, bottom, right, top) in local units and in texture coordinates; when the rectangle is
    /// smaller than its borders they shrink together.
    /// </summary>
    public static void Sliced(in Matrix3x2 m, E.Rect local, Vector4 border, float u0, float vBottom, float u1, float vTop, Vector4 uvBorder, Rgba c)
    {
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        if (l + r > local.Width && l + r > 0) { float k = local.Width / (l + r); l *= k; r *= k; }
        if (b + t > local.Height && b + t > 0) { float k = local.Height / (b + t); b *= k; t *= k; }
        Span<float> xs = stackalloc float[] { local.XMin, local.XMin + l, local.XMax - r, local.XMax };
        Span<float> ys = stackalloc float[] { local.YMin, local.YMin + b, local.YMax - t, local.YMax };
        Span<float> us = stackalloc float[] { u0, u0 + uvBorder.X, u1 - uvBorder.Z, u1 };
        Span<float> vs = stackalloc float[] { vBottom, vBottom - uvBorder.Y, vTop + uvBorder.W, vTop };
        for (int yi = 0; yi < 3; yi++)
            for (int xi = 0; xi < 3; xi++)
                Rect(m, xs[xi], ys[yi], xs[xi + 1], ys[yi + 1], us[xi], vs[yi], us[xi + 1], vs[yi + 1], c);
    }
}
