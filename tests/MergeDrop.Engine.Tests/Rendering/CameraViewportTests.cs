using System.Numerics;

namespace MergeDrop.Engine.Tests.Rendering;

public class CameraViewportTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    [Theory]
    // The whole screen: the camera's position at the centre, the size half the height.
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 270f, 480f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 8f, 270f, 960f)]
    // The lower half: half as many pixels per unit, centred a quarter up.
    [InlineData(0f, 0f, 1f, 0.5f, 0f, 8f, 270f, 480f)]
    [InlineData(0f, 0f, 1f, 0.5f, 4f, -8f, 390f, 0f)]
    // A viewport reaching past the top edge still maps linearly.
    [InlineData(0f, 0.25f, 1f, 1f, 0f, 0f, 270f, 720f)]
    public void A_viewport_places_and_scales_the_world_and_the_way_back_matches(float vx, float vy, float vw, float vh, float wx, float wy, float sx, float sy)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 8;
        camera.Viewport = new Rect(vx, vy, vw, vh);

        var screen = camera.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        var back = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10));
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }
}
