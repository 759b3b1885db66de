namespace MergeDrop.Engine;

/// <summary>The host's input state: reads the source once per frame and latches presses and releases.</summary>
internal sealed class InputSystem
{
    readonly EngineHost host;
    public readonly RawInputState Current = new();
    public readonly RawInputState Previous = new();
    readonly RawInputState Real = new();

    /// <summary>What the devices reported this frame, also while <see cref="EngineHost.InputOverride"/> withholds it.</summary>
    public RawInputState Devices => host.InputOverride == null ? Current : Real;

    public InputSystem(EngineHost host) => this.host = host;

    public void BeginFrame()
    {
        Previous.PointerPosition = Current.PointerPosition;
        Previous.PointerDown = Current.PointerDown;
        Previous.KeysDown.Clear();
        Previous.KeysDown.UnionWith(Current.KeysDown);
        Previous.ButtonsDown.Clear();
        Previous.ButtonsDown.UnionWith(Current.ButtonsDown);
        Previous.LeftStick = Current.LeftStick;
        Current.ScrollDelta = 0;
        host.Input.Read(Current);
        if (host.InputOverride == null) return;
        Real.CopyFrom(Current);
        host.InputOverride.Read(Current);
    }
}
