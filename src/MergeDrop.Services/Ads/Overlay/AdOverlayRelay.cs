namespace MergeDrop.Services;

/// <summary>Hands the window's focus changes, which the engine delivers to behaviours, to the overlay.</summary>
internal sealed class AdOverlayRelay : Behaviour
{
    public AdOverlay? Overlay;

    protected override void OnApplicationPause(bool paused) => Overlay?.RelayPause(paused);
}
