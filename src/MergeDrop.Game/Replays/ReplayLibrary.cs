using System.Globalization;
using System.Text.RegularExpressions;

namespace MergeDrop.Game;

/// <summary>
/// The "replays" folder of the data folder: one file per round, named by when it was played and its
/// score. The best round and the <see cref="KeepRecent"/> latest are kept; older ones are removed
/// when a new one arrives. Files of other names are left alone.
/// </summary>
public static partial class ReplayLibrary
{
    public const int KeepRecent = 5;
    const string TimeFormat = "yyyyMMdd-HHmmss-fff";

    /// <summary>A kept replay: its file, when the round began, its final score, whether it is the best.</summary>
    public sealed record Entry(string Path, DateTime PlayedAt, int Score, bool IsBest);

    [GeneratedRegex(@"^round-(\d{8}-\d{6}-\d{3})-s(\d{1,9})\.mdr$")]
    private static partial Regex FileName();

    public static string Folder => System.IO.Path.Combine(Application.PersistentDataPath, "replays");

    /// <summary>Writes a finished round (atomically) and prunes; returns its path, or null when it could not be written.</summary>
    public static string? Save(byte[] file, DateTime playedAt, int score)
    {
        var name = $"round-{playedAt.ToString(TimeFormat, CultureInfo.InvariantCulture)}-s{Math.Max(0, score)}{ReplayFile.Extension}";
        var path = System.IO.Path.Combine(Folder, name);
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(path, s => s.Write(file));
            Debug.Log($"Round recorded: {path} ({file.Length} bytes).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not write the replay {path}: {e.Message}");
            return null;
        }
        Prune();
        return path;
    }

    /// <summary>The kept replays, newest first.</summary>
    public static List<Entry> List()
    {
        var found = new List<(string Path, DateTime At, int Score)>();
        try
        {
            if (!Directory.Exists(Folder)) return new List<Entry>();
            foreach (var path in Directory.EnumerateFiles(Folder, "round-*" + ReplayFile.Extension))
            {
                var m = FileName().Match(System.IO.Path.GetFileName(path));
                if (!m.Success) continue;
                if (!DateTime.TryParseExact(m.Groups[1].Value, TimeFormat, CultureInfo.InvariantCulture,
                        DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at)) continue;
                if (!int.TryParse(m.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int score)) continue;
                found.Add((path, at, score));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not list the replays in {Folder}: {e.Message}");
        }
        found.Sort((a, b) => b.At.CompareTo(a.At));
        int best = -1;
        for (int i = 0; i < found.Count; i++)
            if (best < 0 || found[i].Score > found[best].Score) best = i;
        var entries = new List<Entry>(found.Count);
        for (int i = 0; i < found.Count; i++) entries.Add(new Entry(found[i].Path, found[i].At, found[i].Score, i == best));
        return entries;
    }

    static void Prune()
    {
        var entries = List();
        for (int i = 0; i < entries.Count; i++)
        {
            if (i < KeepRecent || entries[i].IsBest) continue;
            try { File.Delete(entries[i].Path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Could not remove the old replay {entries[i].Path}: {e.Message}");
            }
        }
    }
}
