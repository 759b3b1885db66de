using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MergeDrop.Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Routes Raylib's own log into Debug. Informational lines are mostly start-up chatter; only a few
/// that say which display, GL driver and audio backend were picked get through (all of them when
/// verbose). Lines from other threads (the audio thread) wait for the game thread.
/// </summary>
internal static unsafe class RaylibLog
{
    static readonly string[] interestingInfo =
    {
        "DISPLAY: Device initialized", "GL: OpenGL device information", "    > Vendor", "    > Renderer", "    > Version",
        "AUDIO: Device initialized", "    > Backend",
    };

    // Said once, in the game's own words, by whoever handles the failure.
    static readonly string[] suppressed =
    {
        "AUDIO: Failed to initialize playback device", "AUDIO: Device could not be initialized",
    };

    static readonly ConcurrentQueue<(TraceLogLevel Level, string Text)> pending = new();
    static int mainThread;
    static bool verbose;

    public static void Install(bool verboseInfo)
    {
        verbose = verboseInfo;
        mainThread = Environment.CurrentManagedThreadId;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    /// <summary>Writes lines that arrived on other threads; called once per frame on the game thread.</summary>
    public static void Drain()
    {
        while (pending.TryDequeue(out var line)) Write(line.Level, line.Text);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var lvl = (TraceLogLevel)level;
            if (lvl < TraceLogLevel.Info) return;
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (lvl == TraceLogLevel.Info && !verbose && !StartsWithAny(message, interestingInfo)) return;
            if (StartsWithAny(message, suppressed)) return;
            if (Environment.CurrentManagedThreadId != mainThread) pending.Enqueue((lvl, message));
            else Write(lvl, message);
        }
        catch (Exception)
        {
            // An exception must never cross back into native code.
        }
    }

    static bool StartsWithAny(string message, string[] prefixes)
    {
        foreach (var prefix in prefixes)
            if (message.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }

    static void Write(TraceLogLevel level, string message)
    {
        var line = "Raylib: " + message.TrimEnd();
        if (level >= TraceLogLevel.Error) Debug.LogError(line);
        else if (level == TraceLogLevel.Warning) Debug.LogWarning(line);
        else Debug.Log(line);
    }
}
