namespace MergeDrop.Game;

/// <summary>
/// The random source of what a round plays out (the characters to drop), seeded afresh for every
/// round and apart from the host's source, which effects and panels draw from at their own pace: a
/// round played again from its seed meets the same characters.
/// </summary>
public static class RoundRandom
{
    static System.Random source = new(0);
    static System.Random? seeds;

    static RoundRandom() => GameStatics.OnReset(() =>
    {
        Begin(0);
        seeds = null;
    });

    /// <summary>
    /// A seed for the next round, from a source of its own that starts from the host's seed: a run with
    /// a fixed seed meets the same rounds, and the host's source draws exactly what it drew before.
    /// </summary>
    public static int NextSeed()
    {
        seeds ??= new System.Random(unchecked((EngineHost.Current?.Options.Seed ?? 0) * 31 + 17));
        return seeds.Next();
    }

    /// <summary>The seed of the round running now.</summary>
    public static int Seed { get; private set; }

    public static void Begin(int seed)
    {
        Seed = seed;
        source = new System.Random(seed);
    }

    /// <summary>A source of its own for something of the round that draws at its own pace (a held character's shake).</summary>
    public static System.Random Split() => new(source.Next());

    /// <summary>A float in [min, max], both ends included, drawn as the host's source draws it.</summary>
    public static float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        return min + source.Next(0, (1 << 24) + 1) / (float)(1 << 24) * (max - min);
    }
}
