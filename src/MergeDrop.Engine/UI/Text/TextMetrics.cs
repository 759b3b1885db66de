namespace MergeDrop.Engine;

/// <summary>The text measurer every <see cref="Text"/> lays out with; the window backend sets its font's one.</summary>
public static class TextMetrics
{
    static ITextMeasurer measurer = new HeadlessTextMeasurer();

    public static ITextMeasurer Measurer
    {
        get => measurer;
        set
        {
            measurer = value ?? new HeadlessTextMeasurer();
            Version++;
        }
    }

    static float scale = 1f;

    /// <summary>
    /// How much larger than designed texts are drawn, for players who want bigger type. A text grows
    /// only as far as it still fits its rectangle, so a larger scale never makes texts overlap.
    /// </summary>
    public static float Scale
    {
        get => scale;
        set
        {
            value = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
            if (value == scale) return;
            scale = value;
            Version++;
        }
    }

    /// <summary>Changes with every new measurer or scale, so cached layouts know to measure again.</summary>
    public static int Version { get; private set; } = 1;
}
