namespace MergeDrop.Game.Analytics;

/// <summary>Outcome of the remote configuration's latest fetch.</summary>
public enum FetchStatus
{
    NoFetchYet,
    Pending,
    Success,
    Failure,
}
