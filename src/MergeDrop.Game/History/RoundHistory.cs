using System.Text.Json;

namespace MergeDrop.Game;

/// <summary>
/// The player's rounds over time, in "history.json" of the data folder: a small versioned file with
/// one line per finished round. It is read with the care of the save: a file that cannot be read (or
/// comes from a newer game) is kept aside under another name and the history starts again; lines
/// that make no sense are skipped; nothing here ever stops the game.
/// </summary>
public static class RoundHistory
{
    public const int Version = 1;
    public const int MaxRounds = 1000;
    const string fileName = "history.json";

    /// <summary>One finished round.</summary>
    public sealed class Round
    {
        public DateTime at;
        public int score;
        public int topLevel;
        public int merges;
        public int drops;
        public float seconds;
    }

    /// <summary>The file's shape.</summary>
    public sealed class HistoryFile
    {
        public int version = Version;
        public List<Round> rounds = new();
    }

    public static string FilePath => Path.Combine(Application.PersistentDataPath, fileName);

    /// <summary>The rounds, oldest first. Temporary files a killed game left beside the history go first.</summary>
    public static List<Round> Load()
    {
        var path = FilePath;
        AtomicFile.RemoveLeftovers(path);
        if (!File.Exists(path)) return new List<Round>();
        HistoryFile? file;
        try
        {
            file = Json.FromJson<HistoryFile>(File.ReadAllText(path)) ?? throw new JsonException("the file holds no history");
            if (file.version > Version) throw new JsonException($"it was written by a newer game (version {file.version})");
            if (file.version < 1) throw new JsonException($"its version {file.version} is unknown");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            var aside = KeepAside(path);
            Debug.LogError($"[History] Could not read {path} ({e.Message}). " +
                           (aside != null ? $"Kept it as {aside}; " : "") + "the history starts again.");
            return new List<Round>();
        }
        var rounds = new List<Round>();
        int skipped = 0;
        foreach (var r in file.rounds ?? new List<Round>())
        {
            if (r == null || r.score < 0 || r.topLevel < 0 || r.merges < 0 || r.drops < 0 || !float.IsFinite(r.seconds) || r.seconds < 0) { skipped++; continue; }
            rounds.Add(r);
        }
        if (skipped > 0) Debug.LogWarning($"[History] Skipped {skipped} round(s) of {path} that make no sense.");
        return rounds;
    }

    /// <summary>Adds a finished round and writes the file (atomically); the oldest go past <see cref="MaxRounds"/>.</summary>
    public static void Append(Round round)
    {
        var rounds = Load();
        rounds.Add(round);
        if (rounds.Count > MaxRounds) rounds.RemoveRange(0, rounds.Count - MaxRounds);
        try
        {
            AtomicFile.WriteAllText(FilePath, Json.ToJson(new HistoryFile { rounds = rounds }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[History] Could not write {FilePath}: {e.Message}");
        }
    }

    static string? KeepAside(string path)
    {
        var aside = Path.Combine(Path.GetDirectoryName(path)!, $"history.corrupt-{DateTime.Now:yyyyMMdd-HHmmss-fff}.json");
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[History] Could not keep the unreadable file aside: {e.Message}");
            return null;
        }
    }
}
