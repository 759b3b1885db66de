/*
 * Holds a fixed table of invented apps, read by position. AdSimulation.NextCreative draws a random
 * number below Count and passes it to Get, then has AdArt prepare the icons of the result.
 */
namespace MergeDrop.Services;

/// <summary>The invented apps the simulated networks advertise, and the look of their pictures.</summary>
internal static class AdCreatives
{
    /// <summary>
    /// The first argument equals the entry's position and must stay unique: AdArt keys its shared
    /// icons by it, so a repeat could show another app's icon.
    /// </summary>
    static readonly AdCreative[] all =
    {
        new(0, "Pebble Garden", "Grow a calm garden, one stone at a time.", "Play free", "Pebble Works",
            Color.Hex("#2F8F6B"), Color.Hex("#9BE3B8"), Color.Hex("#FFCF4D")),
        new(1, "Orbit Courier", "Deliver parcels across tiny planets.", "Install", "Little Orbit Studio",
            Color.Hex("#28306B"), Color.Hex("#6C7BFF"), Color.Hex("#FF8A3D")),
        new(2, "Lantern Lane", "Light up a sleepy town of puzzles.", "Play now", "Warm Wick Games",
            Color.Hex("#5A2A4E"), Color.Hex("#F2A65A"), Color.Hex("#FFE27A")),
        new(3, "Tidy Burrow", "Sort, stack and decorate a rabbit's home.", "Get it", "Burrow & Co.",
            Color.Hex("#8A5A3B"), Color.Hex("#F3D2A2"), Color.Hex("#5CC8FF")),
        new(4, "Cloud Bakery", "Bake fluffy treats for picky clouds.", "Install", "Soft Oven",
            Color.Hex("#3B7FC4"), Color.Hex("#CFE9FF"), Color.Hex("#FF7EB6")),
        new(5, "Moss & Mortar", "Build a village that grows back.", "Try it", "Green Hollow",
            Color.Hex("#3E5B2E"), Color.Hex("#B8D98A"), Color.Hex("#F26B4F")),
    };

    public static int Count => all.Length;

    /// <summary>
    /// Wraps an index of either sign: 7 gives 1, and -1 gives -1 + 6 = 5.
    /// </summary>
    public static AdCreative Get(int index) => all[((index % all.Length) + all.Length) % all.Length];
}
