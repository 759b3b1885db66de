namespace MergeDrop.Game;

/// <summary>One complete character set; element i of <see cref="characters"/> is level i.</summary>
public sealed class ThemeData : ConfigAsset
{
    /// <summary>Joins with the saved theme status and the shop entry by exact equality.</summary>
    public string themeName = "";
    public List<CharData> characters = new();
    /// <summary>Seconds a held character waits before it starts to shake.</summary>
    public float timeToShake;

    public ThemeData(string? name = null) : base(name) { }
}
