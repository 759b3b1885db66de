using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Encodings.Web;
using System.Text.Json;
using MergeDrop.Game.Analytics;

namespace MergeDrop.Services;

/// <summary>
/// The desktop's analytics service: every event becomes one JSON line in "analytics/events.jsonl" in the
/// data folder, {"time": ISO-8601 UTC, "name": ..., "params": {name: value, ...}} with the parameters in
/// the order given. Logging only queues the event; a background thread owns the file and everything
/// queued (it writes, flushes when idle, and rotates past a size to "events.1.jsonl"). If the folder cannot
/// be written, that is reported once on the game thread and the events of the run are dropped.
/// </summary>
public sealed class FileAnalyticsService : IAnalyticsService, IDisposable
{
    public const string FolderName = "analytics";
    public const string FileName = "events.jsonl";
    public const string RotatedFileName = "events.1.jsonl";
    /// <summary>Where a last line cut short (the process was killed while writing it) is set aside.</summary>
    public const string TornFileName = "events.torn.jsonl";
    public const long DefaultMaxFileBytes = 5 * 1024 * 1024;

    static readonly TimeSpan FlushWait = TimeSpan.FromSeconds(2);
    static readonly byte[] NewLine = { (byte)'\n' };
    // Room for the parameters of any event the game logs; a list this long goes back to the spares once written.
    const int KeptLength = 8;

    readonly BlockingCollection<Entry> queue = new();
    readonly ConcurrentQueue<AnalyticsParameter[]> spareParameters = new();
    readonly Thread writer;
    readonly DependencyStatus dependencyStatus;
    readonly long maxFileBytes;
    readonly ArrayBufferWriter<byte> line = new(512);
    readonly Utf8JsonWriter json;
    FileStream? file;
    long fileBytes;
    volatile string? failure;
    int failureReported;
    bool disposed;

    public FileAnalyticsService(string dataPath, DependencyStatus dependencyStatus = DependencyStatus.Available,
        long maxFileBytes = DefaultMaxFileBytes)
    {
        FolderPath = Path.Combine(dataPath, FolderName);
        FilePath = Path.Combine(FolderPath, FileName);
        RotatedFilePath = Path.Combine(FolderPath, RotatedFileName);
        this.dependencyStatus = dependencyStatus;
        this.maxFileBytes = Math.Max(1, maxFileBytes);
        json = new Utf8JsonWriter(line, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "Analytics writer" };
        writer.Start();
    }

    public string FolderPath { get; }
    public string FilePath { get; }
    public string RotatedFilePath { get; }

    public TimeSpan SessionTimeout { get; private set; } = TimeSpan.FromMinutes(30);

    /// <summary>True once the folder proved unwritable: events are dropped from then on.</summary>
    public bool Failed => failure != null;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(dependencyStatus);

    public void SetSessionTimeout(TimeSpan timeout) => SessionTimeout = timeout;

    public void LogAppOpen() => LogEvent("app_open");

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        ReportFailure();
        if (failure != null || disposed) return;
        var kept = parameters.Length <= KeptLength && spareParameters.TryDequeue(out var spare)
            ? spare
            : new AnalyticsParameter[Math.Max(parameters.Length, KeptLength)];
        parameters.CopyTo(kept);
        var entry = new Entry(DateTime.UtcNow, name ?? "", kept, parameters.Length, null);
        try { queue.Add(entry); }
        catch (InvalidOperationException) { } // disposed meanwhile
    }

    /// <summary>Waits (at most two seconds) until everything logged so far is on disk.</summary>
    public void Flush()
    {
        if (!disposed)
        {
            // Not disposed: after a timed-out wait the writer may still set it.
            var done = new ManualResetEventSlim();
            try
            {
                queue.Add(new Entry(default, "", Array.Empty<AnalyticsParameter>(), 0, done));
                done.Wait(FlushWait);
            }
            catch (InvalidOperationException) { }
        }
        ReportFailure();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        queue.CompleteAdding();
        writer.Join(FlushWait);
        ReportFailure();
    }

    // Game thread: the writer only records what went wrong.
    void ReportFailure()
    {
        var message = failure;
        if (message == null || Interlocked.Exchange(ref failureReported, 1) != 0) return;
        Debug.LogError($"Analytics: cannot write {FilePath}: {message.TrimEnd('.')}. Analytics events are dropped for this run.");
    }

    void WriteLoop()
    {
        foreach (var entry in queue.GetConsumingEnumerable())
        {
            if (entry.Done != null)
            {
                FlushFile();
                entry.Done.Set();
                continue;
            }
            if (failure == null)
            {
                try { WriteEvent(entry); }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException)
                {
                    // Text that cannot be encoded (a lone surrogate): that event is skipped.
                    json.Reset(line);
                }
            }
            Recycle(entry.Parameters);
            if (queue.Count == 0) FlushFile();
        }
        FlushFile();
        file?.Dispose();
        file = null;
    }

    void WriteEvent(in Entry entry)
    {
        line.ResetWrittenCount();
        json.Reset(line);
        json.WriteStartObject();
        json.WriteString("time", entry.Time);
        json.WriteString("name", entry.Name);
        json.WriteStartObject("params");
        foreach (var p in entry.Parameters.AsSpan(0, entry.Count))
        {
            var name = p.Name ?? "";
            switch (p.Kind)
            {
                case AnalyticsParameterKind.Integer:
                    json.WriteNumber(name, p.Integer);
                    break;
                case AnalyticsParameterKind.Floating:
                    // JSON has no NaN or infinity: those go out as their text.
                    if (double.IsFinite(p.Floating)) json.WriteNumber(name, p.Floating);
                    else json.WriteString(name, p.Floating.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteString(name, p.Text ?? "");
                    break;
            }
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();

        try
        {
            long size = line.WrittenCount + 1;
            if (file == null) Open();
            else if (fileBytes > 0 && fileBytes + size > maxFileBytes) Rotate();
            file!.Write(line.WrittenSpan);
            file.Write(NewLine);
            fileBytes += size;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(e.Message);
        }
    }

    void Open()
    {
        Directory.CreateDirectory(FolderPath);
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= maxFileBytes)
            File.Move(FilePath, RotatedFilePath, overwrite: true);
        SetAsideTornLine();
        file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        fileBytes = file.Length;
    }

    /// <summary>A last line without its newline would glue the next event onto it: it moves to its own file.</summary>
    void SetAsideTornLine()
    {
        if (!File.Exists(FilePath)) return;
        using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        long length = stream.Length;
        if (length == 0) return;
        stream.Position = length - 1;
        if (stream.ReadByte() == '\n') return;
        // Look back for the end of the last whole line; a torn line is at most one event long.
        const int Window = 64 * 1024;
        long start = Math.Max(0, length - Window);
        var tail = new byte[length - start];
        stream.Position = start;
        stream.ReadExactly(tail);
        int cut = Array.LastIndexOf(tail, (byte)'\n') + 1;
        if (cut == 0 && start > 0)
        {
            // No line end close by: the line is completed rather than moved.
            stream.Position = length;
            stream.Write(NewLine);
            return;
        }
        using (var torn = new FileStream(Path.Combine(FolderPath, TornFileName), FileMode.Append, FileAccess.Write))
        {
            torn.Write(tail, cut, tail.Length - cut);
            torn.Write(NewLine);
        }
        stream.SetLength(start + cut);
    }

    void Rotate()
    {
        file!.Dispose();
        file = null;
        File.Move(FilePath, RotatedFilePath, overwrite: true);
        Open();
    }

    void FlushFile()
    {
        if (file == null) return;
        try { file.Flush(); }
        catch (IOException e) { Fail(e.Message); }
    }

    void Fail(string message)
    {
        failure = message;
        try { file?.Dispose(); }
        catch (IOException) { }
        file = null;
        // Reported on the game thread in a coming frame, or at the next call from the game.
        try { if (EngineHost.Current != null) MainThread.Post(ReportFailure); }
        catch (InvalidOperationException) { }
    }

    void Recycle(AnalyticsParameter[] parameters)
    {
        if (parameters.Length != KeptLength) return;
        Array.Clear(parameters);
        spareParameters.Enqueue(parameters);
    }

    readonly record struct Entry(DateTime Time, string Name, AnalyticsParameter[] Parameters, int Count, ManualResetEventSlim? Done);
}
