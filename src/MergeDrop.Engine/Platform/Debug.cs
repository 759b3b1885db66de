using System.Runtime.CompilerServices;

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

    // An interpolated line is formatted into pooled memory and written from there: it makes no string
    // unless something keeps the lines (a capture, a listener).
    public static void Log(ref LogText message) => Write(LogLevel.Info, ref message);
    public static void LogWarning(ref LogText message) => Write(LogLevel.Warning, ref message);
    public static void LogError(ref LogText message) => Write(LogLevel.Error, ref message);

    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));
    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(string.Format(format, args));
    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    static void Write(LogLevel level, string message) => Write(level, message.AsSpan(), message);

    static void Write(LogLevel level, ref LogText message)
    {
        try { Write(level, message.Text, null); }
        finally { message.Clear(); }
    }

    static void Write(LogLevel level, ReadOnlySpan<char> message, string? text)
    {
        var host = EngineHost.Current;
        if (host != null) host.Log.Write(level, message, text);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}

/// <summary>The text of an interpolated log line, formatted as string interpolation would (current culture).</summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    DefaultInterpolatedStringHandler inner;

    public LogText(int literalLength, int formattedCount) => inner = new DefaultInterpolatedStringHandler(literalLength, formattedCount);

    public void AppendLiteral(string value) => inner.AppendLiteral(value);
    public void AppendFormatted<T>(T value) => inner.AppendFormatted(value);
    public void AppendFormatted<T>(T value, string? format) => inner.AppendFormatted(value, format);
    public void AppendFormatted<T>(T value, int alignment) => inner.AppendFormatted(value, alignment);
    public void AppendFormatted<T>(T value, int alignment, string? format) => inner.AppendFormatted(value, alignment, format);
    public void AppendFormatted(ReadOnlySpan<char> value) => inner.AppendFormatted(value);
    public void AppendFormatted(ReadOnlySpan<char> value, int alignment = 0, string? format = null) => inner.AppendFormatted(value, alignment, format);
    public void AppendFormatted(string? value) => inner.AppendFormatted(value);
    public void AppendFormatted(string? value, int alignment = 0, string? format = null) => inner.AppendFormatted(value, alignment, format);
    public void AppendFormatted(object? value, int alignment = 0, string? format = null) => inner.AppendFormatted(value, alignment, format);

    internal readonly ReadOnlySpan<char> Text => inner.Text;

    /// <summary>Gives the pooled memory back; the text is gone after this.</summary>
    internal void Clear() => inner.Clear();

    public override string ToString() => inner.Text.ToString();
}
