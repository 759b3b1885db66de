namespace MergeDrop.Game;

/// <summary>An effect that ends after a fixed lifetime of game time (counted here: a play allocates nothing).</summary>
public sealed class SimpleVfx : Behaviour, IPooledVfx
{
    public float lifetime = 1.5f;
    Action? finished;
    float left;

    public void Play(Action onFinished)
    {
        finished = onFinished;
        left = lifetime;
    }

    protected override void Update()
    {
        if (finished == null) return;
        left -= Time.DeltaTime;
        if (left > 0f) return;
        var done = finished;
        finished = null;
        done();
    }

    // As a coroutine would, the wait ends with the object's activity.
    protected override void OnDisable() => finished = null;
}
