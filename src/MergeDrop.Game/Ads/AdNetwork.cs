namespace MergeDrop.Game;

/// <summary>Which ad back-end serves the game.</summary>
public enum AdNetwork
{
    MAX = 0,
    GOOGLE_ADMOB = 1,
    IRONSOURCE = 2,
}
