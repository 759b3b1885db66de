namespace MergeDrop.Game;

/// <summary>Fades a canvas group from one alpha to another each time its object is shown (transition overlays).</summary>
public sealed class OverlayFade : Behaviour
{
    public CanvasGroup? group;
    public float from;
    public float to = 1f;
    public float duration = 0.3f;
    Tween? fade;

    protected override void OnEnable()
    {
        if (group == null) return;
        fade?.Kill();
        group.Alpha = from;
        fade = group.DoFade(to, duration).SetEase(Ease.OutSine);
    }

    protected override void OnDisable() => fade?.Kill();
}
