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

    internal void SetViewport(Letterbox box) => viewport = box;

    public void Render(EngineHost host)
    {
        var camera = Camera.Main;
        BeginContent(camera?.BackgroundColor ?? E.Color.Black);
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

    void BeginContent(E.Color background)
    {
        Rlgl.DrawRenderBatchActive();
        // Clearing is far cheaper than a quad over the whole screen for a software rasteriser.
        bool bars = viewport.Width != viewport.FramebufferWidth || viewport.Height != viewport.FramebufferHeight;
        if (bars) Raylib.ClearBackground(Raylib_cs.Color.Black);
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
