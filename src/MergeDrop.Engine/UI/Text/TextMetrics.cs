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

    /// <summary>Changes with every new measurer, so cached layouts know to measure again.</summary>
    public static int Version { get; private set; } = 1;
}
