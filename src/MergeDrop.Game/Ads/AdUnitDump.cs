/*
 * Turns an ad unit's flags and ids into the ordered key-value record shown in the state dump. Unit
 * controllers pass the result of StateOf into Of, which leaves out optional keys that are null.
 */
namespace MergeDrop.Game;

/// <summary>The state dump's record of one ad unit.</summary>
internal static class AdUnitDump
{
    public static Dictionary<string, object?> Of(string unitId, AdUnitState state, int? retries = null, string? adsID = null)
    {
        var entry = new Dictionary<string, object?>();
        if (adsID != null) entry["adsID"] = adsID;
        entry["unitId"] = unitId;
        entry["state"] = Name(state);
        if (retries.HasValue) entry["retries"] = retries.Value;
        return entry;
    }

    /// <summary>
    /// The first true flag wins, in the order showing, loaded, loading: a unit on screen that still
    /// holds its ad reports Showing, not Loaded.
    /// </summary>
    public static AdUnitState StateOf(bool showing, bool loaded, bool loading) =>
        showing ? AdUnitState.Showing : loaded ? AdUnitState.Loaded : loading ? AdUnitState.Loading : AdUnitState.Empty;

    static string Name(AdUnitState state) => state switch
    {
        AdUnitState.Loading => "loading",
        AdUnitState.Loaded => "loaded",
        AdUnitState.Showing => "showing",
        _ => "empty",
    };
}
