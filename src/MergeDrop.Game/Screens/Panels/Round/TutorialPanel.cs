namespace MergeDrop.Game;

/// <summary>The hint at the start of every game; its button drops the first character, and so does a drag
/// on the board around it, which closes the hint as the button would.</summary>
public sealed partial class TutorialPanel : BasePopup
{
    public Text? descTxt;
    public Button? closeBtn;

    protected override void Start() => closeBtn?.OnClick.AddListener(OnButtonCLick);

    void OnButtonCLick()
    {
        ThrowCharController.Instance?.LogicSpawnObj();
        HUDSystem.Instance?.Hide<TutorialPanel>();
    }

    // The card says "drag to aim, let go to drop"; a player who does so must not keep it over the box.
    protected override void LateUpdate()
    {
        if (!ThrowCharController.Exists || ThrowCharController.Instance!.lastDropFrame != Time.FrameCount) return;
        var hud = HUDSystem.Instance;
        if (hud != null && hud.GetTopPopup() == this) hud.Hide<TutorialPanel>();
    }
}
