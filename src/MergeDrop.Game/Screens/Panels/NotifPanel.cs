using System.Collections;

namespace MergeDrop.Game;

/// <summary>A transient notice: one line of text that closes itself after 1.5 seconds of game time.</summary>
public sealed partial class NotifPanel : BasePopup
{
    public Text? infoTxt;
    Coroutine? closeTimer;

    public void ShowPopUp(string info)
    {
        if (infoTxt != null) infoTxt.Value = info;
        if (closeTimer != null) StopCoroutine(closeTimer);
        closeTimer = StartCoroutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(1.5f);
        HUDSystem.Instance?.Hide<NotifPanel>();
    }

    protected override void OnDisable()
    {
        if (closeTimer != null) StopCoroutine(closeTimer);
        closeTimer = null;
    }
}
