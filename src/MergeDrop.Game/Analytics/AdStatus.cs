/*
 * Stages of an ad that the units report to AnalyticsTracker.
 */
namespace MergeDrop.Game;

public enum AdStatus
{
    Clicked = 0,
    Success = 1,
    Failed = 2,
    Completed = 3,
}
