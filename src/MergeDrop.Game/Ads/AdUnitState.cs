namespace MergeDrop.Game;

/// <summary>Where an ad unit stands, as the state dump shows it.</summary>
internal enum AdUnitState
{
    Empty,
    Loading,
    Loaded,
    Showing,
}
