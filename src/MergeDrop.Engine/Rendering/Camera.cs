using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>
/// An orthographic camera. Screen points are pixels with the origin at the bottom left, y up —
/// the one screen convention of the engine; only the backend flips.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw in ascending depth; the main camera is the first enabled one tagged "MainCamera".</summary>
    public float Depth { get; set; }

    public static Camera? Main
    {
        get
        {
            var cams = EngineHost.Current?.Cameras;
            if (cams == null || cams.Count == 0) return null;
            foreach (var c in cams) if (c.SceneObject.Tag == "MainCamera") return c;
            return cams[0];
        }
    }

    /// <summary>
    /// Where on the screen the camera draws, in fractions of the screen (x, y from the bottom left,
    /// width, height); the whole screen by default. The orthographic size is half the viewport's
    /// height. Nothing is clipped: world objects outside the viewport still draw where they fall,
    /// so a viewport may also reach past the screen's edges.
    /// </summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public float Aspect => Screen.Width * Viewport.Width / MathF.Max(1e-4f, Screen.Height * Viewport.Height);

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height * Viewport.Height / 2f / MathF.Max(1e-4f, OrthographicSize);

    /// <summary>The screen point (pixels) the camera's position maps to: the viewport's centre.</summary>
    public Vector2 ScreenCentre => new(Screen.Width * (Viewport.X + Viewport.Width / 2), Screen.Height * (Viewport.Y + Viewport.Height / 2));

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        float ppu = PixelsPerUnit;
        var c = ScreenCentre;
        return new Vector3((world.X - p.X) * ppu + c.X, (world.Y - p.Y) * ppu + c.Y, world.Z - p.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = Transform.Position;
        float ppu = PixelsPerUnit;
        var c = ScreenCentre;
        return new Vector3((screen.X - c.X) / ppu + p.X, (screen.Y - c.Y) / ppu + p.Y, p.Z + screen.Z);
    }

    /// <summary>World-space rectangle the camera shows.</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - HalfWidth, p.Y - OrthographicSize, HalfWidth * 2, OrthographicSize * 2);
        }
    }

    protected internal override void OnEnable() => EngineHost.Require().Cameras.Add(this);

    protected internal override void OnDisable() => EngineHost.Current?.Cameras.Remove(this);
}
