using System.Text;

namespace MergeDrop.Engine;

/// <summary>
/// The host's log sink. Lines go to the console (unless quiet), to "log.txt" in the data folder
/// (rotated to "log.1.txt" past a size), and to <see cref="Lines"/> when capture is on. Any thread
/// may write: lines are taken one at a time.
/// </summary>
public sealed class Logger : IDisposable
{
    const long MaxFileBytes = 2 * 1024 * 1024;
    // Level names padded as the file's column wants them, by the enum's value.
    static readonly string[] Names = Enum.GetNames<LogLevel>();
    static readonly string[] PaddedNames = Names.Select(n => n.PadRight(7)).ToArray();
    readonly List<LogEntry> lines = new();
    readonly object gate = new();
    readonly Func<float> clock;
    StreamWriter? file;
    string? filePath;
    long written;
    bool fileFailed;

    internal Logger(Func<float> clock) => this.clock = clock;

    /// <summary>Echo to the console (standard error for warnings and errors).</summary>
    public bool Console { get; set; } = true;

    /// <summary>Keep every line in memory for inspection (tests, dumps).</summary>
    public bool Capture { get; set; }

    public IReadOnlyList<LogEntry> Lines => lines;

    public event Action<LogEntry>? LineWritten;

    public void Clear() => lines.Clear();

    public bool Contains(string text, LogLevel? level = null)
    {
        foreach (var l in lines)
            if ((level == null || l.Level == level) && l.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public int Count(string text, LogLevel? level = null)
    {
        int n = 0;
        foreach (var l in lines)
            if ((level == null || l.Level == level) && l.Message.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Starts writing to "log.txt" in <paramref name="folder"/>. A folder that cannot be written is reported once.</summary>
    public void OpenFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            filePath = Path.Combine(folder, "log.txt");
            if (File.Exists(filePath) && new FileInfo(filePath).Length > MaxFileBytes) Rotate();
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));
            written = file.BaseStream.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileFailed = true;
            System.Console.Error.WriteLine($"[Warning] Log file unavailable in {folder}: {e.Message}");
        }
    }

    void Rotate()
    {
        file?.Dispose();
        file = null;
        var old = Path.ChangeExtension(filePath!, ".1.txt");
        File.Move(filePath!, old, overwrite: true);
    }

    internal void Write(LogLevel level, string message) => Write(level, message.AsSpan(), message);

    /// <summary>Writes <paramref name="message"/>; <paramref name="text"/> is the same as a string when the caller has one,
    /// else one is made only when a capture or a listener keeps the line.</summary>
    internal void Write(LogLevel level, ReadOnlySpan<char> message, string? text)
    {
        lock (gate) WriteLine(level, message, text);
    }

    void WriteLine(LogLevel level, ReadOnlySpan<char> message, string? text)
    {
        float time = clock();
        if (Console)
        {
            var w = level == LogLevel.Info ? System.Console.Out : System.Console.Error;
            if (level != LogLevel.Info)
            {
                w.Write('[');
                w.Write(Names[(int)level]);
                w.Write("] ");
            }
            w.WriteLine(message);
        }
        if (file != null && !fileFailed)
        {
            try
            {
                // Written in pieces: a line logged in play allocates nothing here.
                Span<char> stamp = stackalloc char[16];
                DateTime.Now.TryFormat(stamp, out int length, "HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
                file.Write(stamp[..length]);
                file.Write(' ');
                var name = PaddedNames[(int)level];
                file.Write(name);
                file.Write(' ');
                file.WriteLine(message);
                written += length + name.Length + message.Length + 3;
                if (written > MaxFileBytes)
                {
                    Rotate();
                    file = new StreamWriter(filePath!, append: false, new UTF8Encoding(false));
                    written = 0;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                fileFailed = true;
                System.Console.Error.WriteLine($"[Warning] The log file could not be written ({e.Message}); logging to the console only.");
            }
        }
        var listener = LineWritten;
        if (!Capture && listener == null) return;
        var entry = new LogEntry(level, text ?? message.ToString(), time);
        if (Capture) lines.Add(entry);
        listener?.Invoke(entry);
    }

    /// <summary>Called once per frame: the file is flushed in batches rather than per line.</summary>
    internal void Flush()
    {
        lock (gate) FlushFile();
    }

    void FlushFile()
    {
        if (fileFailed) return;
        try { file?.Flush(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileFailed = true;
            System.Console.Error.WriteLine($"[Warning] The log file could not be written ({e.Message}); logging to the console only.");
        }
    }

    /// <summary>Quitting always succeeds: a log file that cannot take its last lines (a full disk) is let go.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            FlushFile();
            var f = file;
            file = null;
            if (f == null) return;
            try { f.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
