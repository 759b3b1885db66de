namespace MergeDrop.Engine;

/// <summary>Tweens of a camera; the camera is their target.</summary>
public static class CameraTweens
{
    public static Tweener DoOrthoSize(this Camera camera, float endValue, float duration) =>
        Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, endValue, duration).SetTarget(camera);
}
