namespace MergeDrop.Game;

/// <summary>A rating prompt (not on the popup stack); submitting does nothing yet.</summary>
public sealed class RateUsPanel : Behaviour
{
    public Button? closeBtn;
    public Button? submitBtn;

    protected override void Start()
    {
        closeBtn?.OnClick.AddListener(OnCloseBtn);
        submitBtn?.OnClick.AddListener(OnSubmitBtn);
    }

    void OnCloseBtn() => SceneObject.SetActive(false);

    void OnSubmitBtn() { }
}
