namespace MergeDrop.Game;

/// <summary>Sparks flying out from the centre and fading, each time its object is shown (the merge effect).</summary>
public sealed class BurstEffect : Behaviour
{
    public List<Image> sparks = new();
    public Image? flash;
    public float duration = 0.55f;
    public float distance = 150f;
    Sequence? play;

    protected override void OnEnable()
    {
        play?.Kill();
        play = Tweens.Sequence();
        // Reduced motion: every other spark stays hidden.
        int every = PlayerOptions.ReducedMotion ? 2 : 1;
        for (int i = 0; i < sparks.Count; i++)
        {
            var spark = sparks[i];
            if (i % every != 0)
            {
                spark.Color = spark.Color.WithAlpha(0f);
                continue;
            }
            var rect = spark.RectTransform;
            float angle = i * MathF.Tau / sparks.Count + Random.Range(-0.2f, 0.2f);
            float reach = distance * Random.Range(0.7f, 1.15f);
            rect.AnchoredPosition = Vector2.Zero;
            rect.LocalScale = new Vector3(Random.Range(0.7f, 1.2f));
            spark.Color = spark.Color.WithAlpha(1f);
            play.Join(rect.DoAnchorPos(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, duration).SetEase(Ease.OutCubic));
            play.Join(spark.DoFade(0f, duration).SetEase(Ease.InQuad));
            play.Join(rect.DoScale(0.2f, duration).SetEase(Ease.InQuad));
        }
        if (flash != null)
        {
            flash.Transform.LocalScale = new Vector3(0.4f);
            flash.Color = flash.Color.WithAlpha(0.9f);
            play.Join(flash.Transform.DoScale(1.6f, duration * 0.6f).SetEase(Ease.OutCubic));
            play.Join(flash.DoFade(0f, duration * 0.6f));
        }
    }

    protected override void OnDisable() => play?.Kill();
}
