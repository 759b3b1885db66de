namespace MergeDrop.Game;

/// <summary>
/// Keeps a native ad's picture inside its frame at the picture's own aspect ratio, whatever texture the
/// ad brings (a square icon, a wide banner image). Checks once per frame whether the texture changed.
/// </summary>
public sealed class NativeImageFit : Behaviour
{
    public RawImage? image;
    /// <summary>The area the picture may fill, in the parent's units.</summary>
    public Vector2 frame = new(100, 100);
    Texture2D? fitted;

    protected override void LateUpdate()
    {
        if (image == null || image.Texture == fitted) return;
        fitted = image.Texture;
        if (fitted == null)
        {
            image.RectTransform.SizeDelta = frame;
            return;
        }
        float aspect = (float)fitted.Width / fitted.Height;
        var size = frame.X / frame.Y > aspect ? new Vector2(frame.Y * aspect, frame.Y) : new Vector2(frame.X, frame.X / aspect);
        image.RectTransform.SizeDelta = size;
        image.Color = Color.White;
    }
}
