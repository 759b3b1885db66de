namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// The window's size, place and fullscreen state, kept in the preferences so the game reopens where
/// the player left it. A place that no longer fits the monitor (another screen, another resolution)
/// is pulled back onto it.
/// </summary>
internal static class WindowPlace
{
    const string XKey = "window.x", YKey = "window.y", WidthKey = "window.width", HeightKey = "window.height";
    const string FullScreenKey = "window.fullScreen";
    const int MinWidth = 180, MinHeight = 320;
    // How much of a restored window must stay on its monitor to be grabbed again.
    const int KeepVisible = 80;

    public static void Restore(PreferenceStore prefs, EngineHost host)
    {
        host.FullScreen = prefs.GetInt(FullScreenKey, 0) == 1;
        if (!prefs.HasKey(WidthKey) || !prefs.HasKey(HeightKey)) return;
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        int w = prefs.GetInt(WidthKey, 0), h = prefs.GetInt(HeightKey, 0);
        if (w < MinWidth || h < MinHeight || w > 16384 || h > 16384)
        {
            Debug.LogWarning($"Window size {w}x{h} in the preferences is out of range; opening at the default size.");
            return;
        }
        if (mw > 0 && mh > 0) { w = Math.Min(w, mw); h = Math.Min(h, mh); }
        Raylib.SetWindowSize(w, h);
        if (!prefs.HasKey(XKey) || !prefs.HasKey(YKey) || mw <= 0 || mh <= 0) return;
        int x = Math.Clamp(prefs.GetInt(XKey, 0), (int)origin.X - w + KeepVisible, (int)origin.X + mw - KeepVisible);
        int y = Math.Clamp(prefs.GetInt(YKey, 0), (int)origin.Y, (int)origin.Y + mh - KeepVisible);
        Raylib.SetWindowPosition(x, y);
    }

    /// <summary>Writes the state down; a fullscreen window keeps the windowed size and place it came from.</summary>
    public static void Keep(PreferenceStore prefs, bool fullScreen)
    {
        prefs.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        if (!fullScreen)
        {
            var pos = Raylib.GetWindowPosition();
            prefs.SetInt(XKey, (int)pos.X);
            prefs.SetInt(YKey, (int)pos.Y);
            prefs.SetInt(WidthKey, Raylib.GetScreenWidth());
            prefs.SetInt(HeightKey, Raylib.GetScreenHeight());
        }
        prefs.Save();
    }
}
