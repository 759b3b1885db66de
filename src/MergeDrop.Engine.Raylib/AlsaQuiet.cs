using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MergeDrop.Engine.Raylib;

/// <summary>
/// On a machine without a sound card, ALSA prints a screenful of configuration errors to stderr
/// while the audio device is probed. The game reports the missing device in one log line instead,
/// so ALSA's own error printer is replaced by one that prints nothing.
/// </summary>
internal static unsafe class AlsaQuiet
{
    static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux()) return;
        installed = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
