namespace MergeDrop.Engine;

/// <summary>How a scaler fits the reference resolution to the screen.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between fitting the width and fitting the height (logarithmically).</summary>
    MatchWidthOrHeight,
    /// <summary>The whole reference area stays visible (the canvas grows on one axis).</summary>
    Expand,
    /// <summary>The reference area fills the screen (the canvas is cropped on one axis).</summary>
    Shrink,
}
