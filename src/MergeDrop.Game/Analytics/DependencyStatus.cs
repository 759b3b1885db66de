namespace MergeDrop.Game.Analytics;

/// <summary>What a service's dependency check found. Only <see cref="Available"/> lets the service be used;
/// the member name is what the game logs for the others.</summary>
public enum DependencyStatus
{
    Available,
    Missing,
    Disabled,
    Invalid,
    PermissionDenied,
    UpdateRequired,
    Updating,
    Other,
}
