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
    readonly FileWriteQueue files;
    bool dirty;
    long seenAttempt;
    bool failureTold;

    internal PreferenceStore(string? folder, FileWriteQueue files)
    {
        this.files = files;
        if (folder == null) return;
        path = Path.Combine(folder, "prefs.json");
        AtomicFile.RemoveLeftovers(path);
        if (!File.Exists(path)) return;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[PlayerPrefs] Could not read {path} ({e.Message}); starting empty.");
            return;
        }
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind == System.Text.Json.JsonValueKind.Null) return;
            if (root.ValueKind != System.Text.Json.JsonValueKind.Object) throw new System.Text.Json.JsonException("not an object");
            int dropped = 0;
            foreach (var member in root.EnumerateObject())
            {
                if (member.Value.ValueKind == System.Text.Json.JsonValueKind.Number && member.Value.TryGetInt32(out var v)) values[member.Name] = v;
                else
                {
                    Debug.LogWarning($"[PlayerPrefs] '{member.Name}' in {path} is not a whole number; dropped.");
                    dropped++;
                }
            }
            if (dropped == 0) return;
            // The good keys are kept and written back clean; the file as it was stays beside it.
            var copy = KeepAside(keepOriginal: true);
            if (copy != null) Debug.LogWarning($"[PlayerPrefs] The file as it was is kept as {copy}.");
            dirty = true;
            Save();
        }
        catch (System.Text.Json.JsonException e)
        {
            var aside = KeepAside(keepOriginal: false);
            Debug.LogError($"[PlayerPrefs] Could not read {path} ({e.Message}); " +
                           (aside != null ? $"kept it as {aside} and " : "") + "started empty.");
        }
    }

    /// <summary>Copies or moves the file aside; null (and one error line) when the folder does not allow it.</summary>
    string? KeepAside(bool keepOriginal)
    {
        var aside = path + $".corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
        try
        {
            if (keepOriginal) File.Copy(path!, aside, overwrite: true);
            else File.Move(path!, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[PlayerPrefs] Could not keep {path} aside: {e.Message}");
            return null;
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

    /// <summary>Hands the changed values to the file writer. A folder that cannot be written is told once
    /// (and once when it can be again); the values stay in memory and go out with the next save.</summary>
    public void Save()
    {
        if (path == null) return;
        Review();
        if (!dirty) return;
        files.Submit(path, System.Text.Encoding.UTF8.GetBytes(Json.ToJson(values)));
        dirty = false;
        Review();
    }

    /// <summary>Tells what the writer has done with the last values (a failure once, a recovery once).</summary>
    internal void Review()
    {
        if (path == null) return;
        var status = files.StatusOf(path!);
        if (status.Attempted == seenAttempt) return;
        seenAttempt = status.Attempted;
        if (status.Failing)
        {
            dirty = true;
            if (!failureTold) Debug.LogError($"[PlayerPrefs] Could not write {path}: {status.Failure}");
            failureTold = true;
        }
        else if (failureTold)
        {
            failureTold = false;
            Debug.Log($"[PlayerPrefs] {path} can be written again.");
        }
    }
}
