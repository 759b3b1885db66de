namespace MergeDrop.Game.Content;

/// <summary>The numbers every theme shares: sizes, points, masses and first-reach rewards by level.</summary>
public static class CharacterTable
{
    public const int LevelCount = 11;

    /// <summary>Points of a merge of two characters of a level.</summary>
    public static readonly int[] Points = { 1, 3, 6, 10, 15, 21, 28, 36, 45, 55, 66 };

    /// <summary>Coins offered the first time a level is reached (level 0 is held from the start).</summary>
    public static readonly float[] Rewards = { 0, 5, 10, 15, 20, 30, 40, 60, 80, 100, 150 };

    /// <summary>Diameter in world units: from 0.5 up to 3.5 in a box 6.4 wide, growing faster at the top.</summary>
    public static float Diameter(int level) => 0.5f + 3.0f * MathF.Pow(level / 10f, 1.35f);

    /// <summary>Mass grows with the area, so big characters push small ones aside.</summary>
    public static float Mass(int level) => Diameter(level) * Diameter(level);

    /// <summary>Texture size that stays crisp at the diameter on a full-HD portrait screen.</summary>
    public static int Pixels(int level) => Math.Clamp((int)(Diameter(level) * 140), 96, 512);
}
