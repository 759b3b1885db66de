namespace MergeDrop.Game;

/// <summary>
/// Zooms the camera to <see cref="zoomOutSize"/>, shakes the box so jammed characters settle and
/// meet, and zooms back, with the dropper blocked throughout: 0.5 s out, 3 s of shaking, 0.5 s back.
/// </summary>
public sealed class ShakeBoost : IBoostAction
{
    public Camera? mainCamera;
    public readonly float zoomOutSize;
    public readonly float zoomDuration;
    public readonly float shakeDuration;

    // Sequences still running; each one releases the dropper only when it is the last.
    readonly List<Sequence> running = new();
    Tween? boxShake;
    float restSize;

    public ShakeBoost(float zoomOutSize, float zoomDuration, float shakeDuration)
    {
        this.zoomOutSize = zoomOutSize;
        this.zoomDuration = zoomDuration;
        this.shakeDuration = shakeDuration;
    }

    public bool Targeted => false;

    public bool IsRunning => running.Count > 0;

    public void Start() => mainCamera = Camera.Main;

    public void Execute()
    {
        if (!mainCamera.IsAlive()) mainCamera = Camera.Main;
        var camera = mainCamera;
        if (camera == null)
        {
            Debug.LogWarning("ShakeBoost: Main camera not found!");
            return;
        }
        // A shake bought during another zooms back to where the camera rests, not to a size caught mid-zoom.
        if (running.Count == 0) restSize = camera.OrthographicSize;
        float startSize = restSize;
        var box = CharTracker.Exists ? CharTracker.Instance!.GetBox() : null;
        if (box == null)
        {
            Debug.LogWarning("ShakeBoost: Box not found!");
            return;
        }
        if (ThrowCharController.Exists) ThrowCharController.Instance!.canThrow = false;
        var sequence = Tweens.Sequence();
        // Reduced motion keeps the camera still; the box shakes and the timing stays the same.
        float outSize = PlayerOptions.ReducedMotion ? startSize : zoomOutSize;
        sequence.Append(camera.DoOrthoSize(outSize, zoomDuration).SetEase(Ease.OutQuad));
        sequence.AppendCallback(() => ShakeBox(box));
        sequence.AppendInterval(shakeDuration);
        sequence.Append(camera.DoOrthoSize(startSize, zoomDuration).SetEase(Ease.InQuad));
        sequence.OnComplete(() =>
        {
            running.Remove(sequence);
            BoostManager.ReleaseDropper();
            Debug.Log("Shake boost completed");
        });
        sequence.OnKill(() =>
        {
            if (running.Remove(sequence)) BoostManager.ReleaseDropper();
        });
        running.Add(sequence);
    }

    void ShakeBox(SceneObject box)
    {
        if (!box.IsAlive()) return;
        // A shake still running is settled first, so the new one starts from the resting place and returns to it.
        if (boxShake != null && boxShake.IsActive()) boxShake.Kill(true);
        // The box's path moves the characters: it draws from the round's source.
        boxShake = box.Transform.DoShakePosition(shakeDuration, new Vector3(0.1f, 0.5f, 0f), 10, 30f, false, true, RoundRandom.Split());
    }

    /// <summary>Stops every shake where it stands, without giving the dropper back (the round is going away).</summary>
    public void Stop()
    {
        var stopping = running.ToArray();
        running.Clear();
        foreach (var sequence in stopping) sequence.Kill();
        if (boxShake != null && boxShake.IsActive()) boxShake.Kill();
        boxShake = null;
    }
}
