namespace MergeDrop.Game;

/// <summary>A transient notice: shows a text and closes itself after 1.5 seconds.</summary>
public sealed class NotifPanel : BasePopup
{
    public Text? notifTxt;

    public void ShowPopUp(string text)
    {
        if (notifTxt != null) notifTxt.Value = text;
    }
}
