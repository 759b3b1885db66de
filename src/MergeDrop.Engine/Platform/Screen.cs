namespace MergeDrop.Engine;

public enum ScreenOrientation { Portrait, LandscapeLeft, LandscapeRight, PortraitUpsideDown }

/// <summary>The drawable area in pixels (origin bottom left, y up), as the host reports it.</summary>
public static class Screen
{
    public static int Width => EngineHost.Require().ScreenWidth;
    public static int Height => EngineHost.Require().ScreenHeight;
    public static float Dpi => EngineHost.Require().ScreenDpi;

    /// <summary>The part of the screen not covered by notches or system bars; all of it on the desktop.</summary>
    public static Rect SafeArea => EngineHost.Require().SafeArea ?? new Rect(0, 0, Width, Height);

    /// <summary>The window fills its monitor; the host follows every change (F11 toggles it too). Headless, only a flag.</summary>
    public static bool FullScreen
    {
        get => EngineHost.Require().FullScreen;
        set => EngineHost.Require().FullScreen = value;
    }

    public static ScreenOrientation Orientation => Width > Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
}
