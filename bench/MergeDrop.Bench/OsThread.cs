using System.Runtime.InteropServices;

namespace MergeDrop.Bench;

/// <summary>The operating system's id of the calling thread, as the runtime's events name threads (-1 where unknown).</summary>
internal static class OsThread
{
    public static long Current => OperatingSystem.IsLinux() ? gettid() : -1;

    [DllImport("libc")]
    static extern int gettid();
}
