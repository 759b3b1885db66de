namespace MergeDrop.Game;

/// <summary>
/// The last chance after a lost round: revive through a rewarded advertisement, which switches the
/// loss zone off and runs <see cref="boostForRevive"/> for free, or decline and see the game over.
/// </summary>
public sealed partial class LastChangePanel : BasePopup
{
    public Button? closeBtn;
    public Button? reviveBtn;
    public Button? noBtn;
    public BoostSO? boostForRevive;

    protected override void Start()
    {
        closeBtn?.OnClick.AddListener(OnCloseBtn);
        reviveBtn?.OnClick.AddListener(OnReviveBtn);
        noBtn?.OnClick.AddListener(OnNoBtn);
    }

    void OnCloseBtn()
    {
        HUDSystem.Instance?.Show<OverPanel>();
        if (closeBtn != null) AnalyticsTracker.TrackFirstButtonClick("LastChange_" + closeBtn.Name);
        SoundManager.Instance?.Play(SoundManager.CLICK);
    }

    void OnReviveBtn()
    {
        if (AdManager.Exists()) AdManager.Instance!.ShowReward(OnRewardResult, "LastChangePanel");
        if (reviveBtn != null) AnalyticsTracker.TrackFirstButtonClick(reviveBtn.Name);
        SoundManager.Instance?.Play(SoundManager.CLICK);
    }

    void OnNoBtn()
    {
        HUDSystem.Instance?.Show<OverPanel>();
        if (noBtn != null) AnalyticsTracker.TrackFirstButtonClick(noBtn.Name);
        SoundManager.Instance?.Play(SoundManager.CLICK);
    }

    // A reward that comes once the offer is no longer the player's screen (declined meanwhile: the game
    // over lies over it, or a new round began) revives nothing.
    void OnRewardResult(bool success)
    {
        if (success && HUDSystem.Exists && HUDSystem.Instance!.GetTopInputPopup() == this) RewardAfterAD();
    }

    void RewardAfterAD()
    {
        HUDSystem.Instance?.Hide<LastChangePanel>();
        if (TriggerLoss.Exists) TriggerLoss.Instance!.canLoss = false;
        if (boostForRevive == null)
        {
            Debug.LogError("LastChangePanel: boostForRevive is not set; the revive runs no boost.");
            return;
        }
        if (!BoostManager.Exists)
        {
            Debug.LogError("LastChangePanel: No BoostManager in the scene; the revive runs no boost.");
            return;
        }
        var manager = BoostManager.Instance!;
        manager.SelectBoost(boostForRevive);
        manager.UseCurrentBoost();
    }
}
