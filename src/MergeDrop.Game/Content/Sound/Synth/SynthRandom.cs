namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// Seeded generator for synthesis and composition. Independent of the engine's random source so a
/// clip never depends on what the game rolled before it was built.
/// </summary>
internal struct SynthRandom
{
    ulong state;

    public SynthRandom(ulong seed) => state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public ulong NextBits()
    {
        // splitmix64: cheap, well mixed, no bad seeds
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextBits() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>Uniform integer in [0, max).</summary>
    public int Next(int max) => max <= 1 ? 0 : (int)((NextBits() >> 33) % (ulong)max);

    public bool Chance(float probability) => NextFloat() < probability;
}
