using System.Runtime.InteropServices;

namespace MergeDrop.Engine.Raylib;

/// <summary>
/// Raylib crashes inside InitWindow when its window system cannot start, so on Linux the X display
/// is opened once beforehand, the way the window library will open it, to fail with a message instead.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return "libX11 is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
                return null;
            var handle = ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)open)(null);
            if (handle == IntPtr.Zero) return $"the X display '{display}' cannot be opened";
            ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(handle);
            return null;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
