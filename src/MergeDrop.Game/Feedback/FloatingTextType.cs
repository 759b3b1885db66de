/*
 * Selects a floating label's colour and growth; longer combos also share X6.
 */
namespace MergeDrop.Game;

public enum FloatingTextType
{
    Gold = 0,
    XP = 1,
    Damage = 2,
    Heal = 3,
    X2 = 4,
    X3 = 5,
    X4 = 6,
    X5 = 7,
    X6 = 8,
}
