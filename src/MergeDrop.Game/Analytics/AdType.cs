/*
 * Separates rewarded from interstitial ads in the tracked ad events.
 */
namespace MergeDrop.Game;

public enum AdType
{
    Reward = 0,
    Interstitial = 1,
}
