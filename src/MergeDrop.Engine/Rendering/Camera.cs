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

    public float Aspect => Screen.Width / (float)Screen.Height;

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * Aspect;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        float w = Screen.Width, h = Screen.Height;
        float x = (world.X - p.X) / HalfWidth * (w / 2) + w / 2;
        float y = (world.Y - p.Y) / OrthographicSize * (h / 2) + h / 2;
        return new Vector3(x, y, world.Z - p.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = Transform.Position;
        float w = Screen.Width, h = Screen.Height;
        float x = (screen.X - w / 2) / (w / 2) * HalfWidth + p.X;
        float y = (screen.Y - h / 2) / (h / 2) * OrthographicSize + p.Y;
        return new Vector3(x, y, p.Z + screen.Z);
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
