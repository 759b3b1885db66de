namespace MergeDrop.Game;

/// <summary>What a boost does and how it runs. A targeted boost begins its prompt and tap wait in
/// <see cref="Start"/>, any other acts in <see cref="Execute"/>; the manager calls the one <see cref="Targeted"/> picks.</summary>
public interface IBoostAction
{
    /// <summary>Waits for a tap on a character before it acts.</summary>
    bool Targeted { get; }

    /// <summary>Holds the dropper while true (a tap wait, a shake still moving); the state dump lists it as running.</summary>
    bool IsRunning { get; }

    void Execute();

    void Start();

    /// <summary>Stops where it stands because the round goes away, without giving the dropper back.</summary>
    void Stop();
}
