namespace MergeDrop.Engine;

/// <summary>How a grid chooses its number of columns: as many as fit, a fixed number of columns, or a fixed number of rows.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
