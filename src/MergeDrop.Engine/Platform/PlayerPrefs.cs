namespace MergeDrop.Engine;

/// <summary>Integer key-value store kept in "prefs.json" in the data folder.</summary>
public static class PlayerPrefs
{
    static PreferenceStore Store => EngineHost.Require().Prefs;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}

/// <summary>The host's preferences. Changes are kept in memory and written at <see cref="Save"/>, pause and quit.</summary>
public sealed class PreferenceStore
{
    readonly Dictionary<string, int> values = new();
    readonly string? path;
    bool dirty;

    internal PreferenceStore(string? folder)
    {
        if (folder == null) return;
        path = Path.Combine(folder, "prefs.json");
        if (!File.Exists(path)) return;
        try
        {
            var read = Json.FromJson<Dictionary<string, int>>(File.ReadAllText(path));
            if (read != null) foreach (var kv in read) values[kv.Key] = kv.Value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            var aside = path + $".corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
            try { File.Move(path, aside); } catch (IOException) { }
            Debug.LogError($"[PlayerPrefs] Could not read {path} ({e.Message}); kept it as {aside} and started empty.");
        }
    }

    public IReadOnlyDictionary<string, int> Values => values;

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }

    public void DeleteAll() { values.Clear(); dirty = true; }

    public void Save()
    {
        if (!dirty || path == null) return;
        try
        {
            AtomicFile.WriteAllText(path, Json.ToJson(values));
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[PlayerPrefs] Could not write {path}: {e.Message}");
        }
    }
}
