namespace MergeDrop.Engine;

/// <summary>A stretch of tag-free text with one style: characters [Start, Start + Length) of the plain text.</summary>
public readonly record struct RichTextSpan(int Start, int Length, bool HasColor, Color Color, bool Bold)
{
    public bool SameStyle(RichTextSpan o) => HasColor == o.HasColor && Bold == o.Bold && (!HasColor || Color == o.Color);
}
