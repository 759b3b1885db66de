namespace MergeDrop.Game;

/// <summary>
/// The prompt of a targeted boost while it waits for a tap: a line of text, the hand that tours the
/// characters, and a close button that leaves the wait. It covers the round's buttons meanwhile.
/// </summary>
public sealed partial class BoostPanel : BasePopup
{
    public Text? showTxt;
    public SceneObject? hand;
    public Button? closeBtn;

    bool hideOnRelease;

    /// <summary>Whether the panel is on the popup stack.</summary>
    public bool IsOpen { get; private set; }

    protected override void Start() => closeBtn?.OnClick.AddListener(OnCloseBtn);

    public void ShowText(string info)
    {
        if (showTxt != null) showTxt.Value = info;
    }

    public SceneObject? GetHand() => hand;

    /// <summary>
    /// Shows or hides the touring hand, which goes on touring either way: while the keys choose, the
    /// focus ring is the pointer and a hand over another piece would only mislead.
    /// </summary>
    public void ShowHand(bool shown)
    {
        if (hand != null && hand.ActiveSelf != shown) hand.SetActive(shown);
    }

    public override void OnOpen() => IsOpen = true;

    public override void OnClose() => IsOpen = false;

    public override void Show()
    {
        hideOnRelease = false;
        ShowHand(true);
        base.Show();
    }

    public override void Hide()
    {
        // The tap that ended the boost is still down: keep covering the board until it lifts, or the
        // dropper would take the release for a drop.
        if (Touchscreen.PrimaryTouchPressed && canvasGroup != null && SceneObject.ActiveSelf)
        {
            hideOnRelease = true;
            canvasGroup.Interactable = false;
            return;
        }
        base.Hide();
    }

    protected override void Update()
    {
        if (!hideOnRelease || Touchscreen.PrimaryTouchPressed) return;
        hideOnRelease = false;
        base.Hide();
    }

    protected override void OnDisable() => hideOnRelease = false;

    void OnCloseBtn()
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        if (BoostManager.Exists) BoostManager.Instance!.CancelRunningBoost();
        else if (HUDSystem.Exists) HUDSystem.Instance!.Hide<BoostPanel>();
    }
}
