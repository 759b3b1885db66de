namespace MergeDrop.Engine;

/// <summary>How a canvas maps to the screen. Both modes lay out in screen pixels here; the camera mode only remembers its camera.</summary>
public enum CanvasRenderMode { ScreenSpaceOverlay, ScreenSpaceCamera }
