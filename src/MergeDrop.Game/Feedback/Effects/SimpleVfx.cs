using System.Collections;

namespace MergeDrop.Game;

/// <summary>An effect that ends after a fixed lifetime of game time.</summary>
public sealed class SimpleVfx : Behaviour, IPooledVfx
{
    public float lifetime = 1.5f;

    public void Play(Action onFinished) => StartCoroutine(Finish(onFinished));

    IEnumerator Finish(Action onFinished)
    {
        yield return new WaitForSeconds(lifetime);
        onFinished?.Invoke();
    }
}
