namespace MergeDrop.Game.Content.Art;

/// <summary>A tiny seeded generator of our own, so scattered details land in the same place on every run and runtime.</summary>
internal struct ArtNoise
{
    uint state;

    public ArtNoise(int seed) { state = (uint)seed * 2654435761u + 0x9E3779B9u; if (state == 0) state = 1; }

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
