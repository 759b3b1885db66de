/*
 * Per-axis choice for ContentSizeFitter, where Unconstrained leaves the size untouched.
 */
namespace MergeDrop.Engine;

public enum FitMode { Unconstrained, MinSize, PreferredSize }
