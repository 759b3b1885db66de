namespace MergeDrop.Engine;

/// <summary>The host's physics world. (Placeholder until the Aether adapter lands.)</summary>
internal sealed class PhysicsWorld : IDisposable
{
    readonly EngineHost host;

    public PhysicsWorld(EngineHost host) => this.host = host;

    public void Step(float dt) { }

    public void DeliverCallbacks() { }

    public void Dispose() { }
}
