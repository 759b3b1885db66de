namespace MergeDrop.Engine;

/// <summary>The host's tweens. (Placeholder until the tween library lands.)</summary>
internal sealed class TweenRunner
{
    readonly EngineHost host;

    public TweenRunner(EngineHost host) => this.host = host;

    public void Update(float deltaTime, float unscaledDeltaTime) { }
}
