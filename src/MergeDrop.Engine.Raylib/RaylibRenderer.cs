using E = MergeDrop.Engine;

namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Draws the host's scenes into the letterboxed content area: the main camera's background, world
/// sprites and lines through that camera, then every root canvas by sorting order. Content pixels
/// have the origin at the bottom left, y up, the engine's one screen convention.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    readonly TextureCache textures = new();
    readonly WorldPass world;
    readonly CanvasPass canvases;
    readonly List<Renderer> worldItems = new(256);
    Letterbox viewport;

    internal RaylibRenderer(FontLibrary fonts)
    {
        world = new WorldPass(textures);
        canvases = new CanvasPass(textures, fonts);
    }

    /// <summary>World renderers drawn in the last frame.</summary>
    public int LastWorldCount { get; private set; }

    /// <summary>Canvas items drawn in the last frame.</summary>
    public int LastCanvasItemCount => canvases.LastItemCount;

    internal TextureCache Textures => textures;

    /// <summary>Atlas pages in use on the GPU (they must not grow with the pictures that come and go).</summary>
    public int AtlasPages => textures.PageCount;

    internal void SetViewport(Letterbox box) => viewport = box;

    public void Render(EngineHost host)
    {
        var camera = Camera.Main;
        BeginContent(camera?.BackgroundColor ?? E.Color.Black, host.LetterboxArt);
        world.Clear();
        worldItems.Clear();
        Renderer.CollectWorldDrawItems(worldItems);
        for (int i = 0; i < worldItems.Count; i++) world.Add(worldItems[i]);
        worldItems.Clear();
        LastWorldCount = world.Count;
        canvases.Collect(viewport);
        world.PrepareTextures();
        textures.Commit();
        if (camera != null) world.Draw(camera, host.ScreenWidth, host.ScreenHeight);
        else world.Clear();
        canvases.Draw();
        EndContent();
        textures.Tick();
    }

    /// <summary>How dark the bars' art is drawn, so the content stands out from it.</summary>
    const float BarDim = 0.45f;

    void BeginContent(E.Color background, E.Texture2D? barArt)
    {
        Rlgl.DrawRenderBatchActive();
        // Clearing is far cheaper than a quad over the whole screen for a software rasteriser.
        bool bars = viewport.Width != viewport.FramebufferWidth || viewport.Height != viewport.FramebufferHeight;
        if (bars) Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (bars && barArt != null) DrawBars(barArt);
        if (bars)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        }
        Raylib.ClearBackground(new Raylib_cs.Color(background.R8, background.G8, background.B8, (byte)255));
        if (bars) Rlgl.DisableScissorTest();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, viewport.Width, 0, viewport.Height, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>The art over the whole framebuffer, filling it with its proportions kept, dimmed.</summary>
    void DrawBars(E.Texture2D art)
    {
        int w = viewport.FramebufferWidth, h = viewport.FramebufferHeight;
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, 0, h, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        var slot = textures.Get(art);
        float scale = MathF.Max(w / (float)art.Width, h / (float)art.Height);
        float dw = art.Width * scale, dh = art.Height * scale;
        float x0 = (w - dw) / 2, y0 = (h - dh) / 2;
        Quads.Texture(slot.Id);
        var dim = new Rgba((byte)(255 * BarDim), (byte)(255 * BarDim), (byte)(255 * BarDim), 255);
        Quads.Quad(new System.Numerics.Vector2(x0, y0), new System.Numerics.Vector2(x0 + dw, y0),
            new System.Numerics.Vector2(x0 + dw, y0 + dh), new System.Numerics.Vector2(x0, y0 + dh),
            new System.Numerics.Vector2(slot.U(0), slot.V(1)), new System.Numerics.Vector2(slot.U(1), slot.V(1)),
            new System.Numerics.Vector2(slot.U(1), slot.V(0)), new System.Numerics.Vector2(slot.U(0), slot.V(0)), dim);
        Rlgl.DrawRenderBatchActive();
    }

    void EndContent()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, viewport.FramebufferWidth, viewport.FramebufferHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, viewport.FramebufferWidth, viewport.FramebufferHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    public void Dispose() => textures.Dispose();
}
