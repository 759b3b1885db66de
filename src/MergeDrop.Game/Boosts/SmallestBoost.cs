using System.Globalization;

namespace MergeDrop.Game;

/// <summary>Removes at once every character of the lowest level on the board (a character without data counts as -1).</summary>
public sealed class SmallestBoost : IBoostAction
{
    public bool Targeted => false;

    public bool IsRunning => false;

    public void Start() { }

    public void Stop() { }

    public void Execute()
    {
        var chars = FindAllChars();
        if (chars.Count == 0) return;
        int minIndex = int.MaxValue;
        foreach (var c in chars) minIndex = Math.Min(minIndex, c.CharIndex);
        foreach (var c in chars)
        {
            if (c.CharIndex != minIndex) continue;
            BoostManager.HandOverIfInFlight(c);
            Object.Destroy(c.SceneObject);
        }
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Smallest: Đã xoá toàn bộ mảnh có index {0}", minIndex));
    }

    List<CharInfo> FindAllChars() => CharTracker.Exists ? CharTracker.Instance!.GetAllChars() : new List<CharInfo>();
}
