using System.Text.Json;

namespace MergeDrop.Game;

/// <summary>Holds the one <see cref="GameData"/> record and keeps it in "save.json" in the data folder.</summary>
public sealed class SaveSystem : Singleton<SaveSystem>
{
    const string fileName = "save.json";

    public GameData Data { get; private set; } = new();

    // What this run last put on disk. A lost round saves on every physics step; an unchanged record
    // is not written (and flushed to disk) again, which would stall the frame sixty times a second.
    string? written;

    string FilePath => Path.Combine(Application.PersistentDataPath, fileName);

    protected override void Awake()
    {
        base.Awake();
        Load();
    }

    public void Load()
    {
        if (File.Exists(FilePath))
        {
            string json;
            try
            {
                json = File.ReadAllText(FilePath);
                Data = Json.FromJson<GameData>(json) ?? throw new JsonException("the file holds no record");
                Data.themeData ??= new ThemeSaveData();
                Data.themeData.themes ??= new List<ThemeStatus>();
                Data.ownedChars ??= new List<int>();
                Debug.Log("Game saved to: <color=yellow>" + FilePath + "</color>\n" + json);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
            {
                // Never lose what the player had: the unreadable file is kept next to the new one.
                var aside = KeepAside();
                Debug.LogError($"[SaveSystem] Could not read {FilePath} ({e.Message}). " +
                               (aside != null ? $"Kept it as {aside}; " : "") + "starting from a new record.");
                Data = new GameData();
                Save();
                return;
            }
        }
        Data = new GameData();
        Save();
        Debug.Log("[SaveSystem] No save file found. Created new one.");
    }

    string? KeepAside()
    {
        var aside = Path.Combine(Path.GetDirectoryName(FilePath)!, $"save.corrupt-{DateTime.Now:yyyyMMdd-HHmmss-fff}.json");
        try
        {
            File.Move(FilePath, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[SaveSystem] Could not keep the unreadable file aside: {e.Message}");
            return null;
        }
    }

    public void Save()
    {
        // A playback runs on the record its round began with; the player's own is on disk already.
        if (ReplayPlayer.IsPlaying) return;
        var json = Json.ToJson(Data);
        try
        {
            if (json != written || !File.Exists(FilePath))
            {
                AtomicFile.WriteAllText(FilePath, json);
                written = json;
            }
            Debug.Log("[SaveSystem] Saved data to: " + FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record stays in memory; the next save tries again.
            Debug.LogError($"[SaveSystem] Could not write {FilePath}: {e.Message}");
        }
    }

    public void ResetData()
    {
        Data = new GameData();
        Save();
        Debug.Log("[SaveSystem] Data reset.");
    }
}
