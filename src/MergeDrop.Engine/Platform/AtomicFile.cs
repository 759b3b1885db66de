using System.Text;

namespace MergeDrop.Engine;

/// <summary>
/// Writes a file so that a reader sees either the old content or the new, never a torn one:
/// the bytes go to a temporary file in the same folder, which then replaces the target.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) =>
        Write(path, stream =>
        {
            var bytes = new UTF8Encoding(false).GetBytes(text);
            stream.Write(bytes, 0, bytes.Length);
        });

    /// <summary>Runs <paramref name="writer"/> into a temporary file, flushes it to disk and renames it over the target.
    /// On any failure the target is untouched, the temporary file is removed and the exception propagates.</summary>
    public static void Write(string path, Action<Stream> writer)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writer(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Deletes the temporary files a killed process left beside <paramref name="path"/>; those of live processes stay.</summary>
    public static int RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = $".{Path.GetFileName(path)}.";
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var temp in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
            {
                var rest = Path.GetFileName(temp).Substring(prefix.Length);
                int dot = rest.IndexOf('.');
                if (dot > 0 && int.TryParse(rest.AsSpan(0, dot), out var pid) && IsRunning(pid)) continue;
                try { File.Delete(temp); removed++; }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return false; }
    }
}
