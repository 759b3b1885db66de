namespace MergeDrop.Engine;

/// <summary>The host's audio: the device and a global mute.</summary>
internal sealed class AudioSystem : IDisposable
{
    public AudioSystem(IAudioDevice device) => Device = device;

    public IAudioDevice Device { get; }

    public bool Muted { get; set; }

    public void Update() => Device.Update();

    public void Dispose() => Device.Dispose();
}
