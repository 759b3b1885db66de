namespace MergeDrop.Game;

/// <summary>A ring that grows and fades each time its object is shown (the touch effect).</summary>
public sealed class RippleEffect : Behaviour
{
    public Image? ring;
    public float duration = 0.45f;
    public float endScale = 1.8f;
    Sequence? play;

    protected override void OnEnable()
    {
        if (ring == null) return;
        play?.Kill();
        var t = ring.Transform;
        t.LocalScale = new Vector3(0.3f);
        ring.Color = ring.Color.WithAlpha(0.85f);
        play = Tweens.Sequence();
        play.Join(t.DoScale(endScale, duration).SetEase(Ease.OutCubic));
        play.Join(ring.DoFade(0f, duration).SetEase(Ease.InQuad));
    }

    protected override void OnDisable() => play?.Kill();
}
