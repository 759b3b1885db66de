namespace MergeDrop.Game;

/// <summary>What a boost does. Board-wide boosts act in <see cref="Execute"/>, targeted boosts begin
/// their prompt and tap wait in <see cref="Start"/>; the manager calls only the one that fits the type.</summary>
public interface IBoostAction
{
    void Execute();

    void Start();
}
