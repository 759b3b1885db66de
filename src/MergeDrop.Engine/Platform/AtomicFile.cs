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
}
