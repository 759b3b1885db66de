namespace MergeDrop.Engine;

/// <summary>
/// One laid-out line: runs [FirstRun, FirstRun + RunCount) of the layout, characters [Start, Start + Length)
/// of its plain text. X and Top are the line's left and top edge in the text's local space (y up).
/// </summary>
public readonly record struct TextLine(int FirstRun, int RunCount, int Start, int Length, float X, float Top, float Width, float Height);
