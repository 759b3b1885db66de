namespace MergeDrop.Engine;

/// <summary>
/// Named providers of extra sections for a state dump (the scripted "dump" action). Whoever knows
/// something worth showing adds a section; providers return plain data (records, lists,
/// dictionaries) that serialises to JSON. Cleared whenever a new host is created.
/// </summary>
public static class DumpSections
{
    static readonly List<(string Name, Func<object?> Provider)> sections = new();

    static DumpSections() => EngineHost.Created += sections.Clear;

    /// <summary>Adds (or replaces) a section.</summary>
    public static void Add(string name, Func<object?> provider)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(provider);
        Remove(name);
        sections.Add((name, provider));
    }

    public static bool Remove(string name) => sections.RemoveAll(s => s.Name == name) > 0;

    public static IReadOnlyList<(string Name, Func<object?> Provider)> All => sections;

    /// <summary>Every section's current value, in the order added; a failing provider yields its error text.</summary>
    public static List<KeyValuePair<string, object?>> Collect()
    {
        var result = new List<KeyValuePair<string, object?>>(sections.Count);
        foreach (var (name, provider) in sections)
        {
            object? value;
            try { value = provider(); }
            catch (Exception e)
            {
                Debug.LogError($"Dump section '{name}' failed: {e.Message}");
                value = "error: " + e.Message;
            }
            result.Add(new(name, value));
        }
        return result;
    }
}
