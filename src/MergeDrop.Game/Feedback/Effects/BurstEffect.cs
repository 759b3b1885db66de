namespace MergeDrop.Game;

/// <summary>
/// Sparks flying out from the centre and fading, each time its object is shown (the merge effect).
/// Animated by its own clock rather than tweens: it plays on every merge, and a play allocates nothing.
/// </summary>
public sealed class BurstEffect : Behaviour
{
    public List<Image> sparks = new();
    public Image? flash;
    public float duration = 0.55f;
    public float distance = 150f;
    // Where each spark flies and the scale it starts from, rolled each time the effect is shown.
    Vector2[] ends = Array.Empty<Vector2>();
    float[] startScales = Array.Empty<float>();
    int every = 1;
    float elapsed = -1f;

    protected override void OnEnable()
    {
        if (ends.Length != sparks.Count)
        {
            ends = new Vector2[sparks.Count];
            startScales = new float[sparks.Count];
        }
        // Reduced motion: every other spark stays hidden.
        every = PlayerOptions.ReducedMotion ? 2 : 1;
        for (int i = 0; i < sparks.Count; i++)
        {
            if (i % every != 0)
            {
                sparks[i].Color = sparks[i].Color.WithAlpha(0f);
                continue;
            }
            float angle = i * MathF.Tau / sparks.Count + Random.Range(-0.2f, 0.2f);
            float reach = distance * Random.Range(0.7f, 1.15f);
            ends[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            startScales[i] = Random.Range(0.7f, 1.2f);
        }
        elapsed = 0f;
        Pose(0f);
    }

    protected override void Update()
    {
        if (elapsed < 0f) return;
        elapsed += Time.DeltaTime;
        Pose(elapsed);
        if (elapsed >= duration) elapsed = -1f;
    }

    /// <summary>Everything as it stands <paramref name="time"/> seconds into the play.</summary>
    void Pose(float time)
    {
        float t = duration > 0 ? Math.Clamp(time / duration, 0f, 1f) : 1f;
        float outward = EaseFunctions.Evaluate(Ease.OutCubic, t);
        float fading = EaseFunctions.Evaluate(Ease.InQuad, t);
        for (int i = 0; i < sparks.Count; i += every)
        {
            var spark = sparks[i];
            var rect = spark.RectTransform;
            rect.AnchoredPosition = ends[i] * outward;
            rect.LocalScale = new Vector3(startScales[i] + (0.2f - startScales[i]) * fading);
            spark.Color = spark.Color.WithAlpha(1f - fading);
        }
        if (flash == null) return;
        float f = duration > 0 ? Math.Clamp(time / (duration * 0.6f), 0f, 1f) : 1f;
        flash.Transform.LocalScale = new Vector3(0.4f + 1.2f * EaseFunctions.Evaluate(Ease.OutCubic, f));
        flash.Color = flash.Color.WithAlpha(0.9f * (1f - EaseFunctions.Evaluate(Ease.OutQuad, f)));
    }

    protected override void OnDisable() => elapsed = -1f;
}
