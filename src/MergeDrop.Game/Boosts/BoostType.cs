namespace MergeDrop.Game;

/// <summary>The four boosts; the member name is the boost's name in logs and analytics.</summary>
public enum BoostType
{
    Hammer = 0,
    Shake = 1,
    Smallest = 2,
    Upgrade = 3,
}
