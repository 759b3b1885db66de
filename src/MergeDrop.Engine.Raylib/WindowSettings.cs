namespace MergeDrop.Engine.Raylib;

/// <summary>How the window host opens its window and devices.</summary>
public sealed record WindowSettings
{
    /// <summary>Initial window size in screen coordinates.</summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>The smallest window the player can make; a smaller initial size is raised to it.</summary>
    public int MinWidth { get; init; } = 180;
    public int MinHeight { get; init; } = 320;

    /// <summary>Width over height of the content; wider or taller windows get bars around it.</summary>
    public float ContentAspect { get; init; } = 9f / 16f;

    public string Title { get; init; } = "MergeDrop";

    /// <summary>Wait for the display's refresh when no target frame rate is set.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>
    /// Multisampling. Off by default: sprites and glyphs are anti-aliased textures already, and on a
    /// software rasteriser it costs more than anything else in the frame.
    /// </summary>
    public bool Msaa { get; init; }

    /// <summary>No audio device at all: every sound is silent.</summary>
    public bool Mute { get; init; }

    /// <summary>A TrueType font file; null finds one on the system.</summary>
    public string? FontPath { get; init; }

    /// <summary>Reopen with the size, place and fullscreen state the window had when it was last closed.</summary>
    public bool RememberPlace { get; init; }

    /// <summary>Pass Raylib's informational lines to the log.</summary>
    public bool VerboseBackendLog { get; init; }
}
