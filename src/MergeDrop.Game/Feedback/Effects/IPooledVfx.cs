namespace MergeDrop.Game;

/// <summary>An effect that reports its own end, so the pool can take it back.</summary>
public interface IPooledVfx
{
    void Play(Action onFinished);
}
