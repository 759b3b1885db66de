/*
 * Tells SaveSystem whether the live record differs from the one last handed to the file writer:
 * Copy takes that snapshot and Same compares against it. Both list the members of GameData by
 * hand, so a new member must be added to both, or a change to it alone can go unwritten. Lists and
 * theme entries must not be null.
 */
namespace MergeDrop.Game;

/// <summary>Compares and copies records member by member, without allocating once the lists have grown.</summary>
internal static class GameDataCopy
{
    public static bool Same(GameData a, GameData b)
    {
        if (a.coin != b.coin || a.highScore != b.highScore || a.isMusicOn != b.isMusicOn || a.isSoundOn != b.isSoundOn
            || a.isVibrationOn != b.isVibrationOn || a.isFirstPlay != b.isFirstPlay) return false;
        var owned = a.ownedChars;
        var otherOwned = b.ownedChars;
        // Equal counts keep the index into the other list in range; order matters too, so [1, 2]
        // and [2, 1] differ.
        if (owned.Count != otherOwned.Count) return false;
        for (int i = 0; i < owned.Count; i++)
            if (owned[i] != otherOwned[i]) return false;
        var themes = a.themeData.themes;
        var otherThemes = b.themeData.themes;
        if (themes.Count != otherThemes.Count) return false;
        for (int i = 0; i < themes.Count; i++)
        {
            var t = themes[i];
            var o = otherThemes[i];
            if (t.isBuyed != o.isBuyed || t.isSelected != o.isSelected || !string.Equals(t.name, o.name, StringComparison.Ordinal)) return false;
        }
        return true;
    }

    /// <summary>Makes <paramref name="into"/> equal to <paramref name="from"/>; it keeps no reference into it.</summary>
    public static void Copy(GameData from, GameData into)
    {
        into.coin = from.coin;
        into.highScore = from.highScore;
        into.isMusicOn = from.isMusicOn;
        into.isSoundOn = from.isSoundOn;
        into.isVibrationOn = from.isVibrationOn;
        into.isFirstPlay = from.isFirstPlay;
        into.ownedChars.Clear();
        into.ownedChars.AddRange(from.ownedChars);
        var themes = into.themeData.themes;
        // Entries already in the target are reused: with one there and three in the source, two
        // are added and then all three overwritten.
        var source = from.themeData.themes;
        while (themes.Count > source.Count) themes.RemoveAt(themes.Count - 1);
        while (themes.Count < source.Count) themes.Add(new ThemeStatus());
        for (int i = 0; i < source.Count; i++)
        {
            // Values are copied, not the entry itself; a shared entry would change in both records
            // and Same would miss the edit.
            themes[i].name = source[i].name;
            themes[i].isBuyed = source[i].isBuyed;
            themes[i].isSelected = source[i].isSelected;
        }
    }
}
