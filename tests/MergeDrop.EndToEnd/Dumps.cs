using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>Readings of a state dump shared by the end-to-end tests.</summary>
static class Dumps
{
    /// <summary>The open panels, bottom to top.</summary>
    public static List<string> Panels(JsonElement dump)
    {
        var list = new List<string>();
        foreach (var p in dump.GetProperty("popups").EnumerateArray()) list.Add(p.GetProperty("panel").GetString()!);
        return list;
    }
}
