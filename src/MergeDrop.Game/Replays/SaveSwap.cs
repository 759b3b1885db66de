using System.Reflection;

namespace MergeDrop.Game;

/// <summary>
/// Puts another record into the one <see cref="GameData"/> object the game holds (field by field, so
/// every reference to it sees the change) and back. A playback runs on the record its round began with.
/// </summary>
public static class SaveSwap
{
    static readonly FieldInfo[] fields = typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Reads <paramref name="json"/> as a record; null when it is not one.</summary>
    public static GameData? Parse(string json)
    {
        try
        {
            var data = Json.FromJson<GameData>(json);
            if (data == null) return null;
            data.themeData ??= new ThemeSaveData();
            data.themeData.themes ??= new List<ThemeStatus>();
            data.ownedChars ??= new List<int>();
            return data;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException)
        {
            return null;
        }
    }

    public static void Into(GameData target, GameData source)
    {
        foreach (var f in fields) f.SetValue(target, f.GetValue(source));
        PlayerCharData.Forget();
    }
}
