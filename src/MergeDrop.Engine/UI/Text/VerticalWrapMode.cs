namespace MergeDrop.Engine;

/// <summary>Truncate drops the lines that do not fit the rectangle's height; Overflow keeps them.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
