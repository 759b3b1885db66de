namespace MergeDrop.Game;

/// <summary>The list of keys and gamepad buttons, opened from the options.</summary>
public sealed partial class KeysPanel : BasePopup
{
    public Button? closeBtn;

    protected override void Start() => closeBtn?.OnClick.AddListener(() =>
    {
        SoundManager.Instance?.Play(SoundManager.CLICK);
        HUDSystem.Instance?.Hide<KeysPanel>();
    });
}
