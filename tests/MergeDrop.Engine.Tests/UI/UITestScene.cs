namespace MergeDrop.Engine.Tests.UI;

/// <summary>Builds the usual UI test setup: a canvas at scale 1 (canvas units = pixels) and an event system.</summary>
static class UITestScene
{
    public static Canvas PixelCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = UIBuilder.CreateCanvas(name, sortingOrder);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.UIScaleMode = UIScaleMode.ConstantPixelSize;
        scaler.ConstantScaleFactor = 1f;
        return canvas;
    }

    /// <summary>An image anchored at a point of its parent with its pivot at the centre.</summary>
    public static Image Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var image = UIBuilder.CreateImage(name, parent);
        var rt = image.RectTransform;
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return image;
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void AssertNear(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        AssertNear(expected.Min, actual.Min, tolerance);
        AssertNear(expected.Size, actual.Size, tolerance);
    }
}
