using System.Numerics;

namespace MergeDrop.Engine.Raylib;

/// <summary>
/// Where the content sits in the window's framebuffer: a rectangle of the content's aspect ratio,
/// centred, as large as fits. X/Y are the bottom-left corner in framebuffer pixels, y up (as GL has it).
/// </summary>
internal readonly struct Letterbox
{
    public readonly int X, Y, Width, Height, FramebufferWidth, FramebufferHeight;

    /// <summary>Framebuffer pixels per window coordinate (above 1 on high-DPI screens).</summary>
    public readonly float PixelScaleX, PixelScaleY;

    public Letterbox(int framebufferWidth, int framebufferHeight, int windowWidth, int windowHeight, float aspect)
    {
        FramebufferWidth = Math.Max(1, framebufferWidth);
        FramebufferHeight = Math.Max(1, framebufferHeight);
        if (FramebufferWidth >= FramebufferHeight * aspect)
        {
            Height = FramebufferHeight;
            Width = Math.Max(1, (int)MathF.Round(FramebufferHeight * aspect));
        }
        else
        {
            Width = FramebufferWidth;
            Height = Math.Max(1, (int)MathF.Round(FramebufferWidth / aspect));
        }
        X = (FramebufferWidth - Width) / 2;
        Y = (FramebufferHeight - Height) / 2;
        PixelScaleX = windowWidth > 0 ? FramebufferWidth / (float)windowWidth : 1f;
        PixelScaleY = windowHeight > 0 ? FramebufferHeight / (float)windowHeight : 1f;
    }

    /// <summary>A window point (origin top left, y down) as content pixels (origin bottom left, y up).</summary>
    public Vector2 WindowToContent(Vector2 window)
    {
        float fx = window.X * PixelScaleX;
        float fy = FramebufferHeight - window.Y * PixelScaleY;
        return new Vector2(fx - X, fy - Y);
    }

    /// <summary>Top row of the content counted from the framebuffer's top.</summary>
    public int TopRow => FramebufferHeight - Y - Height;
}
