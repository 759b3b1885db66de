/*
 * Offers a choice between fixed-pixel and screen-relative UI scaling.
 */
namespace MergeDrop.Engine;

/// <summary>
/// ConstantPixelSize is 0, so default(UIScaleMode) selects it; reordering changes that.
/// </summary>
public enum UIScaleMode { ConstantPixelSize, ScaleWithScreenSize }
