namespace MergeDrop.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One log line as the logger received it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, float UnscaledTime);

/// <summary>The game's log: console, a rotating file in the data folder, and a capture for tests.</summary>
public static class Debug
{
    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");
    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));
    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(string.Format(format, args));
    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    static void Write(LogLevel level, string message)
    {
        var host = EngineHost.Current;
        if (host != null) host.Log.Write(level, message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}
