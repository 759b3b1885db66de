namespace MergeDrop.Game;

/// <summary>What a round's end is checked by: the characters on the board and the levels owned.</summary>
public static class ReplayBoard
{
    public static List<ReplayPiece> Pieces()
    {
        var list = new List<ReplayPiece>();
        if (!CharTracker.Exists) return list;
        var chars = CharTracker.Instance!.Chars;
        for (int i = 0; i < chars.Count; i++)
        {
            var p = chars[i].Transform.Position;
            list.Add(new ReplayPiece(chars[i].CharIndex, p.X, p.Y));
        }
        return list;
    }

    public static List<int> Owned(GameData data)
    {
        var owned = new List<int>(data.ownedChars);
        owned.Sort();
        return owned;
    }
}
