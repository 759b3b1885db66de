namespace MergeDrop.Game;

/// <summary>
/// The limit line across the box, the warning before a loss: calm while nothing rests in the loss
/// zone; while the zone's timer runs it turns red and pulses, redder, wider and faster as the timer
/// nears the limit; it calms again within half a second once the zone clears. With reduced motion it
/// grows and reddens without pulsing.
/// </summary>
public sealed class DangerLine : Behaviour
{
    public LineRenderer? line;
    public TriggerLoss? zone;
    public Color calmColor = Color.White;
    public Color dangerColor = Color.White;
    public float calmWidth = 0.12f;
    /// <summary>Pulses per second when the timer starts and when it is about to run out.</summary>
    public float slowPulse = 1.2f;
    public float fastPulse = 4.5f;
    /// <summary>How fast the shown danger falls back once the timer has stopped (levels per second).</summary>
    public float calmRate = 2f;

    float shown;
    float phase;

    /// <summary>How near the loss timer is to its limit: 0 while it does not run, 1 at the limit.</summary>
    public float Danger
    {
        get
        {
            if (!zone.IsAlive() || !zone!.canLoss || zone.time <= 0) return 0;
            float limit = GameManager.Exists ? GameManager.Instance!.timeStillGameOver : 0;
            return limit > 0 ? Math.Clamp(zone.time / limit, 0, 1) : 1;
        }
    }

    /// <summary>The danger the line shows now: it jumps up with the timer and eases down after it.</summary>
    public float Shown => shown;

    protected override void Update()
    {
        if (line == null) return;
        float target = Danger;
        shown = target >= shown ? target : MathF.Max(target, shown - Time.DeltaTime * calmRate);
        if (shown <= 0)
        {
            phase = 0;
            line.Color = calmColor;
            line.Width = calmWidth;
            return;
        }
        phase = (phase + Time.DeltaTime * (slowPulse + (fastPulse - slowPulse) * shown)) % 1f;
        // Reduced motion: as red and as wide, but steady.
        float pulse = PlayerOptions.ReducedMotion ? 0.5f : 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);
        // Red from the first moment, so any danger reads as danger; the pulse swells with it.
        line.Color = Color.Lerp(calmColor, dangerColor, 0.55f + 0.45f * shown);
        line.Width = calmWidth * (1f + shown * (0.35f + 0.9f * pulse));
    }
}
