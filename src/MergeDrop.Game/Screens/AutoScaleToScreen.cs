/*
 * Sizes the sprite once, at start, from the main camera's view, and leaves it unchanged if camera
 * or sprite is missing.
 */
namespace MergeDrop.Game;

/// <summary>Scales a background sprite to a fraction of the camera's visible area.</summary>
public sealed class AutoScaleToScreen : Behaviour
{
    public float widthRatio = 0.8f;
    public float heightRatio = 0.8f;

    protected override void Start()
    {
        var sr = GetComponent<SpriteRenderer>();
        var camera = Camera.Main;
        if (camera == null || sr?.Sprite == null) return;
        float visibleHeight = 2 * camera.OrthographicSize;
        float visibleWidth = visibleHeight * camera.Aspect;
        var size = sr.Sprite.WorldSize;
        // With orthographic size 8 and ratio 0.8, the sprite becomes 12.8 units high.
        Transform.LocalScale = new Vector3(visibleWidth * widthRatio / size.X, visibleHeight * heightRatio / size.Y, 1);
    }
}
