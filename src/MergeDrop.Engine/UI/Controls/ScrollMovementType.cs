namespace MergeDrop.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovementType
{
    /// <summary>Content can move anywhere.</summary>
    Unrestricted,
    /// <summary>Content can be pulled past an end and springs back.</summary>
    Elastic,
    /// <summary>Content stops at the ends.</summary>
    Clamped,
}
