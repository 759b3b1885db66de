namespace MergeDrop.Game;

/// <summary>
/// Runs the boosts: one behaviour object per type, made at creation and kept for the manager's life.
/// A purchase and the revive both call <see cref="SelectBoost"/> then <see cref="UseCurrentBoost"/>.
/// Lives in the play scene, so every round starts with fresh behaviours.
/// </summary>
public sealed class BoostManager : Singleton<BoostManager>
{
    public List<BoostSO> boostList = new();
    public BoostSO? currentSelectedBoost;
    /// <summary>Told of the balance when a boost that was not used gives its price back.</summary>
    public CoinEC? CoinEC;
    /// <summary>The camera size the play scene rests at; the shake zooms out from there.</summary>
    public float restingCameraSize;
    Dictionary<BoostType, IBoostAction> boostActions = new();

    // The targeted boost that holds the tap wait now; a boost that was taken over is no longer here.
    TargetedBoost? waitingBoost;

    protected override void Awake()
    {
        base.Awake();
        boostActions = new Dictionary<BoostType, IBoostAction>();
        foreach (var boost in boostList)
        {
            if (boost == null) continue;
            var action = boost.createAction?.Invoke(this);
            boost.action = action;
            if (action == null) Debug.LogError("BoostManager: No action for boost type " + (int)boost.boostType);
            else if (!boostActions.TryAdd(boost.boostType, action)) Debug.LogError("BoostManager: Boost type listed twice: " + boost.boostType);
        }
    }

    protected override void OnDestroy()
    {
        // A round that ends mid-boost must not let old tweens reach into the next one.
        foreach (var action in boostActions.Values) action.Stop();
        waitingBoost = null;
    }

    public void SelectBoost(BoostSO boost)
    {
        currentSelectedBoost = boost;
        var name = boost.boostType.ToString();
        AnalyticsTracker.TrackFirstBoostUsage(name);
        AnalyticsTracker.TrackBoostUsageCount(name);
        Debug.Log("Boost selected: " + name);
    }

    public void UseCurrentBoost()
    {
        var boost = currentSelectedBoost;
        if (boost == null)
        {
            Debug.LogWarning("No boost selected");
            return;
        }
        if (!boostActions.TryGetValue(boost.boostType, out var action))
        {
            Debug.LogError("BoostManager: No action for boost type " + (int)boost.boostType);
            currentSelectedBoost = null;
            return;
        }
        if (action.Targeted) action.Start();
        else action.Execute();
        currentSelectedBoost = null;
    }

    public void ClearCurrentBoost() => currentSelectedBoost = null;

    /// <summary>Leaves a running tap wait as its boost's own end would (the boost panel's close button).</summary>
    public void CancelRunningBoost() => waitingBoost?.Cancel();

    internal IBoostAction GetAction(BoostType type) => boostActions[type];

    /// <summary>The targeted boost waiting for a tap, or null.</summary>
    internal TargetedBoost? WaitingBoost => waitingBoost;

    internal void BeginWait(TargetedBoost boost)
    {
        if (waitingBoost != null && waitingBoost != boost)
        {
            // The one taken over never acts: it costs nothing.
            waitingBoost.StopTour();
            waitingBoost.Refund();
        }
        waitingBoost = boost;
    }

    /// <summary>A purchase's price, kept by the boost it started while that boost waits for a tap.</summary>
    internal void NotePaid(BoostType type, int price)
    {
        if (waitingBoost != null && waitingBoost.Type == type) waitingBoost.paid = price;
    }

    internal void EndWait(TargetedBoost boost)
    {
        if (waitingBoost == boost) waitingBoost = null;
    }

    /// <summary>
    /// Gives the dropper back unless another boost still holds it (a tap wait, or a shake still
    /// running): each boost keeps the dropper blocked for its whole run.
    /// </summary>
    internal static void ReleaseDropper()
    {
        var manager = Exists ? Instance : null;
        if (manager != null && (manager.waitingBoost != null || manager.AnyRunning())) return;
        if (ThrowCharController.Exists) ThrowCharController.Instance!.canThrow = true;
    }

    bool AnyRunning()
    {
        // A foreach over the dictionary's values does not allocate; this runs once per boost end.
        foreach (var action in boostActions.Values)
            if (action.IsRunning) return true;
        return false;
    }

    /// <summary>
    /// A dropped piece removed before its first contact would never hand the dropper its next
    /// character; do what that contact would have done.
    /// </summary>
    internal static void HandOverIfInFlight(CharInfo piece)
    {
        var contact = piece.GetComponent<ColliderInfomation>();
        if (contact == null || contact.WasCombinedIn || !ThrowCharController.Exists) return;
        var thrower = ThrowCharController.Instance!;
        if (thrower.currentChar.IsAlive()) return;
        var selector = CharSelector.Exists ? CharSelector.Instance : null;
        thrower.SpawnAChar(selector?._nextChar);
        selector?.PickNextChar();
        ReleaseDropper();
    }

    /// <summary>The running boosts, the tap wait and the loss zone, for the state dump.</summary>
    internal object DumpState()
    {
        var running = new List<string>();
        if (waitingBoost != null) running.Add(waitingBoost.Type.ToString());
        foreach (var (type, action) in boostActions)
            if (action.IsRunning && action != waitingBoost) running.Add(type.ToString());
        var clicks = InputClickHandler.Exists ? InputClickHandler.Instance : null;
        var zone = TriggerLoss.Exists ? TriggerLoss.Instance : null;
        return new Dictionary<string, object?>
        {
            ["runningBoosts"] = running,
            ["selectedBoost"] = currentSelectedBoost?.boostType.ToString(),
            ["selectionWait"] = clicks?.isWaiting ?? false,
            ["lossZone"] = zone == null ? null : new Dictionary<string, object?>
            {
                ["canLoss"] = zone.canLoss,
                ["time"] = Math.Round(zone.time, 3),
            },
        };
    }
}
