using System.Numerics;

namespace MergeDrop.Engine;

/// <summary>The host's one seeded random source.</summary>
public static class Random
{
    static System.Random Source => EngineHost.Require().RandomSource;

    public static void InitState(int seed) => EngineHost.Require().RandomSource = new System.Random(seed);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        return min + Unit() * (max - min);
    }

    /// <summary>An int in [min, max); returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Unit();

    static float Unit() => Unit(Source);

    /// <summary>A float in [0, 1] from <paramref name="source"/>: 24 bits spread with both ends reachable.</summary>
    internal static float Unit(System.Random source) => source.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float angle = (float)(Source.NextDouble() * Math.PI * 2);
            float r = MathF.Sqrt((float)Source.NextDouble());
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    public static Vector2 OnUnitCircle
    {
        get
        {
            float angle = (float)(Source.NextDouble() * Math.PI * 2);
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }
}
