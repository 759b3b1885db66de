namespace MergeDrop.Game;

/// <summary>
/// What the two tap-on-a-character boosts share: the prompt panel, the blocked dropper, the hand
/// that tours the characters on the board, the tap wait, and the end that gives everything back.
/// On an empty board they end at once and a notice follows 50 ms later.
/// </summary>
public abstract class TargetedBoost : IBoostAction
{
    protected SceneObject? handObject;
    protected RectTransform? handRectTransform;
    protected Canvas? canvas;
    protected Sequence? moveSequence;

    readonly Action<CharInfo> onCharSelected;

    /// <summary>Coins taken for this run; given back when the run ends without acting, kept once it acts.</summary>
    internal int paid;

    protected TargetedBoost() => onCharSelected = OnCharSelected;

    public abstract BoostType Type { get; }

    public bool Targeted => true;

    public bool IsRunning => BoostManager.Exists && BoostManager.Instance!.WaitingBoost == this;

    public void Stop() => StopTour();

    protected abstract string Prompt { get; }

    public abstract void Execute();

    public void Start()
    {
        var manager = BoostManager.Exists ? BoostManager.Instance : null;
        if (CharTracker.Exists ? CharTracker.Instance!.GetAllChars().Count == 0 : true)
        {
            // A wait taken over earlier could never be served on an empty board either.
            if (manager?.WaitingBoost is { } other && other != this) other.Cancel();
            End();
            ShowNotif();
            return;
        }
        var panel = HUDSystem.Exists ? HUDSystem.Instance!.Show<BoostPanel>() : null;
        if (panel != null)
        {
            if (panel.showTxt != null) panel.showTxt.Value = Prompt;
            handObject = panel.hand;
            handRectTransform = handObject?.Transform as RectTransform;
            canvas = panel.SceneObject.GetComponentInParent<Canvas>();
        }
        if (ThrowCharController.Exists) ThrowCharController.Instance!.canThrow = false;
        manager?.BeginWait(this);
        if (InputClickHandler.Exists) InputClickHandler.Instance!.WaitForCharSelection(onCharSelected);
        else Debug.LogWarning("TargetedBoost: No InputClickHandler in the scene; no tap can be taken.");
        StartTour();
    }

    /// <summary>Acts on the tapped character; a boost that wants another tap calls <see cref="WaitAgain"/>.</summary>
    protected abstract void OnCharSelected(CharInfo charInfo);

    /// <summary>What this boost gives back at its end besides the panel and the dropper.</summary>
    protected virtual void OnEnd() { }

    /// <summary>Keeps the prompt and the blocked dropper and takes the next tap on a character.</summary>
    protected void WaitAgain()
    {
        if (InputClickHandler.Exists) InputClickHandler.Instance!.WaitForCharSelection(onCharSelected);
    }

    /// <summary>Leaves the wait without acting, as the end after a tap does, and gives the price back.</summary>
    internal void Cancel()
    {
        if (InputClickHandler.Exists) InputClickHandler.Instance!.StopWaiting(onCharSelected);
        Refund();
        End();
    }

    /// <summary>Gives back what this run cost, once: nothing was done for it.</summary>
    internal void Refund()
    {
        int price = paid;
        paid = 0;
        if (price > 0 && Wallet.Add(price, BoostManager.Exists ? BoostManager.Instance!.CoinEC : null))
            Debug.Log($"{Type}: not used; {price} coins given back.");
    }

    protected void End()
    {
        paid = 0;
        if (HUDSystem.Exists)
        {
            var hud = HUDSystem.Instance!;
            // A passing notice over the prompt (the upgrade's "highest level") goes with it: it answered
            // this boost, and would otherwise linger over the board after the prompt is gone.
            if (hud.GetTopPopup() is NotifPanel && hud.GetActive<BoostPanel>() is { IsOpen: true }) hud.Hide<NotifPanel>();
            hud.Hide<BoostPanel>();
        }
        var manager = BoostManager.Exists ? BoostManager.Instance : null;
        manager?.EndWait(this);
        if (manager != null) manager.currentSelectedBoost = null;
        OnEnd();
        BoostManager.ReleaseDropper();
        StopTour();
    }

    internal void StopTour()
    {
        if (moveSequence != null && moveSequence.IsActive()) moveSequence.Kill();
    }

    /// <summary>The running hand tour, or null (for tests).</summary>
    internal Sequence? Tour => moveSequence != null && moveSequence.IsActive() ? moveSequence : null;

    /// <summary>Sends the hand over every character where it stands now, 1 s to get there and 1 s of rest each, forever.</summary>
    void StartTour()
    {
        if (!CharTracker.Exists) return;
        var chars = CharTracker.Instance!.GetAllChars();
        if (chars.Count == 0) return;
        // Two tours must never drive one hand.
        StopTour();
        if (handRectTransform == null || canvas == null) return;
        var sequence = Tweens.Sequence();
        int stops = 0;
        foreach (var c in chars)
        {
            if (!c.IsAlive()) continue;
            var target = WorldToCanvasPosition(canvas, c.Transform.Position);
            sequence.Append(handRectTransform.DoAnchorPos(target, 1f).SetEase(Ease.InOutSine));
            sequence.AppendInterval(1f);
            stops++;
        }
        if (stops == 0)
        {
            sequence.Kill();
            return;
        }
        sequence.SetLoops(-1, LoopType.Restart);
        moveSequence = sequence;
    }

    protected static Vector2 WorldToCanvasPosition(Canvas canvas, Vector3 worldPos)
    {
        var camera = Camera.Main;
        var screen = camera != null ? camera.WorldToScreenPoint(worldPos) : worldPos;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas.SceneObject.RectTransform, new Vector2(screen.X, screen.Y), null, out var local);
        return local;
    }

    static async void ShowNotif()
    {
        try
        {
            await MainThread.DelayRealtime(0.05f);
            if (HUDSystem.Exists) HUDSystem.Instance!.Show<NotifPanel>()?.ShowPopUp("No object in box");
        }
        catch (Exception e)
        {
            Debug.LogWarning("TargetedBoost: The notice could not be shown: " + e.Message);
        }
    }
}
