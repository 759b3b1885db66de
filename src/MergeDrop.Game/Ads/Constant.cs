/*
 * Holds the string keys under which ad events are dispatched and listened for. The controllers
 * pass them to AdLayer.Dispatch when a load, open or close happens.
 */
namespace MergeDrop.Game;

/// <summary>Event names of the ad layer.</summary>
public static class Constant
{
    public const string AOA_LOADED = "AOA_LOADED";
    public const string AOA_CLOSED = "AOA_CLOSED";
    public const string AOA_OPEN = "AOA_OPEN";
    public const string INTER_LOADED = "INTER_LOADED";
    public const string INTER_CLOSED = "INTER_CLOSED";
    public const string INTER_OPEN = "INTER_OPEN";
    public const string BANNER_LOADED = "BANNER_LOADED";
    public const string REWARD_LOADED = "REWARD_LOADED";
    public const string REWARD_CLOSED = "REWARD_CLOSED";
    public const string REWARD_OPEN = "REWARD_OPEN";
    public const string BANNER_DISPLAYED = "BANNER_DISPLAYED";
    /// <summary>
    /// The spelling is part of the key, so a listener using a literal must match it exactly.
    /// </summary>
    public const string REMOTE_FEATCHED = "REMOTE_FEATCHED";
}
