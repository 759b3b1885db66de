namespace MergeDrop;

/// <summary>One parsed script line. Positions are screen pixels, origin bottom left.</summary>
public sealed record ScriptAction(int Line, float At, string Do)
{
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    public float Seconds { get; init; }
    public Key Key { get; init; }
    /// <summary>The button's scene-object name (click) or the file (screenshot, dump).</summary>
    public string Argument { get; init; } = string.Empty;
    /// <summary>A screenshot of the whole window, the bars beside the content included.</summary>
    public bool Window { get; init; }
}
