namespace MergeDrop.Game;

/// <summary>Conditions from outside a round that change how it plays out. The numbers are in the file: add, never renumber.</summary>
public enum ReplayFlag
{
    /// <summary>A full-screen ad covers the window: the round stands still.</summary>
    AdOnScreen = 0,
    /// <summary>The player's reduced-motion option: the held character does not shake.</summary>
    ReducedMotion = 1,
}
