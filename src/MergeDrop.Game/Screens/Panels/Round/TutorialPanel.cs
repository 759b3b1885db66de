namespace MergeDrop.Game;

/// <summary>The hint at the start of every game; its button drops the first character.</summary>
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
}
