namespace MergeDrop.Game;

/// <summary>The registry of the characters on the board, in order of registration.</summary>
public sealed class CharTracker : Singleton<CharTracker>
{
    /// <summary>Room for a box fuller than play makes, so a growing board does not grow the list.</summary>
    public const int RoomFor = 256;

    readonly List<CharInfo> chars = new(RoomFor);
    public SceneObject? box;

    public void Register(CharInfo charInfo)
    {
        if (!chars.Contains(charInfo)) chars.Add(charInfo);
    }

    public void Unregister(CharInfo charInfo) => chars.Remove(charInfo);

    /// <summary>A new list the caller may change freely.</summary>
    public List<CharInfo> GetAllChars() => new(chars);

    public SceneObject? GetBox() => box;

    public void ClearAll() => chars.Clear();

    /// <summary>The live registry for per-frame readers (autoplay, dumps); never changed by them.</summary>
    internal IReadOnlyList<CharInfo> Chars => chars;
}
